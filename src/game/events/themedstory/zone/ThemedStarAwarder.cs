using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Gives a themed star for each level won while a themed storyline runs, as long as the player holds fewer than the
/// day's tasks still to buy cost; beyond that a win gives the garden's star alone.
/// </summary>
public sealed class ThemedStarAwarder
{
    public const string AnalyticsTag = "ThemedStoryLevelWon";

    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IInventoryManager inventory;
    private int farthest;

    public ThemedStarAwarder(
        IThemedStoryOrchestrator orchestrator,
        IInventoryManager inventory,
        IMainLevelsManager mainLevels
    )
    {
        (this.orchestrator, this.inventory) = (orchestrator, inventory);
        farthest = mainLevels.GetFarthestUnlockedLevelIndex();
        // The play button's other changes (an override, a new level database) come this way too: only a win moves
        // the farthest level on.
        mainLevels.ProgressChanged += (_, _) =>
        {
            var now = mainLevels.GetFarthestUnlockedLevelIndex();
            if (now > farthest)
                AwardIfNeeded();
            farthest = Math.Max(farthest, now);
        };
    }

    /// <summary>Stars the running storyline's day still asks for: the prices of its tasks not yet bought.</summary>
    public int StarsStillNeeded() =>
        orchestrator.GetActiveStorylineProgression() is { } progression
            ? progression.AllTasks.Where(task => !progression.IsTaskCompleted(task)).Sum(task => task.StarsRequired)
            : 0;

    public bool AwardIfNeeded()
    {
        if (
            !orchestrator.HasActiveStoryline()
            || inventory.GetAmount(Corvane.InventoryItem.ThemedStar) >= StarsStillNeeded()
        )
            return false;
        inventory.Add(Corvane.InventoryItem.ThemedStar, 1, AnalyticsTag);
        return true;
    }
}
