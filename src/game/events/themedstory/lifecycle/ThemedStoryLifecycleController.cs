using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Controllers;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>At the garden's rest, ends the themed story event once its time is up; its views count as the placement's.</summary>
public sealed class ThemedStoryLifecycleController(
    IFlowStack flowStack,
    IThemedStoryActivation activation,
    IThemedStoryControllerFactory controllers
) : IPlacementRunnableCanBreak
{
    public string ID => "ThemedStoryPopups";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (flowStack.Top is not IMainMapState || !activation.ShouldDeactivateFeature())
            yield break;
        yield return flowStack.PushAndWait(controllers.BuildFeatureEndFlow(placementViewMediator));
    }
}
