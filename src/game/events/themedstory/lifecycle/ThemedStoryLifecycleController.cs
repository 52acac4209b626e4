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
        // A themed task list keeps the screen, also one just pushed while the garden still counts as the top as it
        // animates out: the event ends at a later rest, once the list is gone.
        if (flowStack.IsFlowInStack<IThemedBrowseTasksFlow>())
            yield break;
        if (flowStack.Top is not IMainMapState || !activation.ShouldDeactivateFeature())
            yield break;
        yield return flowStack.PushAndWait(controllers.BuildFeatureEndFlow(placementViewMediator));
    }
}
