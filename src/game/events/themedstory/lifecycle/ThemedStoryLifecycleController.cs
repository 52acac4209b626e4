using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>At the garden's rest, ends the themed story event once its time is up.</summary>
public sealed class ThemedStoryLifecycleController(
    IFlowStack flowStack,
    IThemedStoryActivation activation,
    Func<IFlow> buildFeatureEndFlow
) : IPlacementRunnableCanBreak
{
    public string ID => "ThemedStoryPopups";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (flowStack.Top is not IMainMapState || !activation.ShouldDeactivateFeature())
            yield break;
        var flow = buildFeatureEndFlow();
        flowStack.Push(flow);
        while (flowStack.Find<ThemedStoryEndFlow>() != null)
            yield return null;
    }
}
