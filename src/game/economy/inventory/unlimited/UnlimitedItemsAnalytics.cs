/*
 * Wraps the start of unlimited time in an UnlimitedItemActivatedEvent, for both UnlimitedItems and
 * LivesManager.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Inventory;

namespace CorvaneModules.PuzzleGame.Inventory;

public interface IUnlimitedItemsAnalytics
{
    /// <summary>
    /// The seconds must be those left before the extension. The event adds the grant itself, so
    /// passing the new total would count it twice.
    /// </summary>
    void LogUnlimitedItemActivated(InventoryManager.ItemChangeInfo info, int previouslyAvailableUnlimitedSeconds);
}

/// <summary>Reports unlimited time, for boosters and lives alike.</summary>
public sealed class UnlimitedItemsAnalytics(IAnalytics analytics) : IUnlimitedItemsAnalytics
{
    public void LogUnlimitedItemActivated(
        InventoryManager.ItemChangeInfo info,
        int previouslyAvailableUnlimitedSeconds
    ) => analytics.LogEvent(new UnlimitedItemActivatedEvent(info, previouslyAvailableUnlimitedSeconds));
}
