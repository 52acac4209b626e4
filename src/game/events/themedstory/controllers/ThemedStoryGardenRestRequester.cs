using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Story;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>
/// Brings the garden to rest again once a storyline played on it is finished and the views of its last task (its
/// list, with the ending text) hand the garden back, so that the rest gives its final prize then, as a zone's rest does
/// when its list closes. Those views lie over the garden without taking the screen from it, so no change of screen
/// would tell the garden's rest to run before the next start or level.
/// </summary>
public sealed class ThemedStoryGardenRestRequester
{
    private readonly IFlowStack flowStack;
    private readonly Func<string, bool> playsOnGarden;
    private readonly Action requestRest;
    private bool finishedOnGarden;

    public ThemedStoryGardenRestRequester(
        IFlowStack flowStack,
        IThemedStorylineCompletionEvents completionEvents,
        Func<string, bool> playsOnGarden,
        Action requestRest
    )
    {
        (this.flowStack, this.playsOnGarden, this.requestRest) = (flowStack, playsOnGarden, requestRest);
        completionEvents.StorylineCompleted += OnStorylineCompleted;
        flowStack.Changed += OnFlowStackChanged;
    }

    private void OnStorylineCompleted(string storylineId) => finishedOnGarden |= playsOnGarden(storylineId);

    // The storyline is finished as its last task ends on the garden, which opens the list over it in that call: the
    // garden on top again with no list left in the stack is the moment the player is done with the task's views. A
    // flow beneath the list that hands the top back first (the task's own) leaves the list still to come.
    private void OnFlowStackChanged(IFlow? newFlow, IFlow? oldFlow)
    {
        if (
            !finishedOnGarden
            || newFlow is not IMainMapState
            || oldFlow is null
            || flowStack.IsFlowInStack<IBrowseTasksFlow>()
        )
            return;
        finishedOnGarden = false;
        requestRest();
    }
}
