/*
 * Listens to InventoryChanged and turns a change into an analytics event chosen by its item and
 * its sign. Coins have their own pair of events, and spending them is also tracked externally. The
 * decorator works apart from this, reading the lives at the moment an event is decorated.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Inventory;

/// <summary>Reports every change of the inventory that has a cause.</summary>
public sealed class InventoryEventLogger
{
    private readonly IAnalytics analytics;
    private readonly IExternalAnalytics externalAnalytics;

    public InventoryEventLogger(InventoryManager inventory, IAnalytics analytics, IExternalAnalytics externalAnalytics)
    {
        (this.analytics, this.externalAnalytics) = (analytics, externalAnalytics);
        inventory.InventoryChanged += Report;
    }

    private void Report(InventoryManager.ItemChangeInfo change)
    {
        // A null cause is how a caller keeps a change out of the reports. Zero changes do arrive,
        // for instance when consuming from an empty stock or merging equal amounts.
        if (change.ProductOrCause == null || change.ChangeByAmount == 0)
            return;

        var received = change.ChangeByAmount > 0;
        if (change.Item.Value != InventoryItem.Coin)
            analytics.LogEvent(received ? new ItemsReceivedEvent(change) : new ItemsUsedEvent(change));
        else if (received)
            analytics.LogEvent(new CoinsReceivedEvent(change));
        else
        {
            analytics.LogEvent(new CoinsUsedEvent(change));
            externalAnalytics.Track("coins_used", change.ChangeByAmount);
        }
    }
}

/// <summary>Adds the player's lives to every event.</summary>
public sealed class InventoryManagerBasicEventDecorator(InventoryManager inventory) : IEventDecorator<BasicEvent>
{
    public void Decorate(BasicEvent eventObject) => eventObject.SetInventoryManagerParameters(inventory.Lives);
}
