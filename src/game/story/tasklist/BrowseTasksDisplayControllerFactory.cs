/*
 * Builds a controller for a hub opening together with the listener that reports its tooltips. Both
 * get the same context, so the listener counts the rewards of the storyline that the controller
 * shows. The remaining services are held by the factory and shared by the controllers it builds.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.Tooltips;

namespace CorvaneModules.RurezeStory;

/// <inheritdoc/>
public sealed class BrowseTasksDisplayControllerFactory(
    IStoryRewardsFactory storyRewardsFactory,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IFlowStack flowStack,
    IStoryEventNotifier eventNotifier,
    ITooltipListener tooltipListener
) : IBrowseTasksDisplayControllerFactory
{
    public IBrowseTasksDisplayController Build(IBrowseTasksFlowContext context) =>
        new BrowseTasksDisplayController(
            context,
            storyRewardsFactory,
            visualInventory,
            inventoryManager,
            flowStack,
            eventNotifier,
            new BrowseTasksTooltipListener(tooltipListener, context, storyRewardsFactory)
        );
}

/// <summary>Reports a reward marker's tooltip, with how many rewards the bar still shows.</summary>
public sealed class BrowseTasksTooltipListener(
    ITooltipListener tooltipListener,
    IBrowseTasksFlowContext context,
    IStoryRewardsFactory storyRewardsFactory
) : IBrowseTasksTooltipListener
{
    public const string FeatureType = "Story";

    public void OnTooltipShown(int rewardID)
    {
        // The rewards are created again for each tooltip, so the count follows the storyline's
        // progression at that moment.
        var visible = storyRewardsFactory.CreateStoryRewards(context.StorylineProgression).GetVisibleChapterRewards();
        // The ID goes out one higher than it came in: 0 is reported as 1.
        tooltipListener.TooltipShown(new TooltipShownDTO.Builder(FeatureType, rewardID + 1, visible.Count).Build());
    }
}
