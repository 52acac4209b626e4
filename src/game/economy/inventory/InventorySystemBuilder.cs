/*
 * Wires the inventory to its analytics and to the unlimited-item timers, and returns them as one
 * system. Each Build replaces InventoryManager.Instance.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.TimeTracking;

namespace CorvaneModules.Inventory;

public sealed record InventorySystem(
    IInventoryManager InventoryManager,
    IUnlimitedItems UnlimitedItems,
    IUnlimitedItemsAnalytics UnlimitedItemsAnalytics
) : ISystem;

/// <summary>Builds the inventory, its analytics and the timers of unlimited items.</summary>
public sealed class InventorySystemBuilder(
    IAnalytics analytics,
    IExternalAnalytics externalAnalytics,
    ITimeTracker timeTracker,
    IUnlimitedItemsProvider unlimitedItemsProvider
) : SystemBuilder<InventorySystem>
{
    public override InventorySystem Build()
    {
        var inventory = InventoryManager.CreateInstance();
        analytics.RegisterDecorator(new InventoryManagerBasicEventDecorator(inventory));
        // The logger must subscribe before UnlimitedItems does. Handlers run in that order, and
        // UnlimitedItems consumes a granted variant inside its handler, so the other way round the
        // use would be logged before the receipt.
        _ = new InventoryEventLogger(inventory, analytics, externalAnalytics);
        var reporter = new UnlimitedItemsAnalytics(analytics);
        return new(inventory, new UnlimitedItems(inventory, timeTracker, unlimitedItemsProvider, reporter), reporter);
    }
}
