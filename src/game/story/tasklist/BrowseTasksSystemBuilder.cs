using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tooltips;

namespace Moravel.BrowseTasks;

/// <summary>What the task list offers: the controllers of hub openings.</summary>
public sealed record BrowseTasksSystem(IBrowseTasksDisplayControllerFactory BrowseTasksDisplayControllerFactory)
    : ISystem;

/// <summary>Builds the task list's controllers over the rewards, the inventories and the story's events.</summary>
public sealed class BrowseTasksSystemBuilder(
    IStoryRewardsFactory storyRewardsFactory,
    IVisualInventory visualInventory,
    IFlowStack flowStack,
    IStoryEventNotifier storyEventNotifier,
    IInventoryManager inventoryManager,
    ITooltipListener tooltipListener
) : SystemBuilder<BrowseTasksSystem>
{
    public override BrowseTasksSystem Build() =>
        new(
            new BrowseTasksDisplayControllerFactory(
                storyRewardsFactory,
                visualInventory,
                inventoryManager,
                flowStack,
                storyEventNotifier,
                tooltipListener
            )
        );
}
