/*
 * Watches the inventory for granted unlimited variants, moves their amount as seconds onto a timer
 * and consumes them again, so they do not pile up in the stock. The time left is read from the
 * time tracker and not kept here. Expiry comes back from the tracker by timer id and is passed on
 * as the base item.
 */
using CorvaneModules.TimeTracking;

namespace CorvaneModules.PuzzleGame.Inventory;

/// <summary>Turns each grant of an unlimited variant into time on its base item's timer.</summary>
public sealed class UnlimitedItems : IUnlimitedItems
{
    private readonly IInventoryManager inventory;
    private readonly ITimeTracker timeTracker;
    private readonly IUnlimitedItemsProvider provider;
    private readonly IUnlimitedItemsAnalytics analytics;
    private readonly Dictionary<InventoryItem, string> timerIds;

    public UnlimitedItems(
        IInventoryManager inventory,
        ITimeTracker timeTracker,
        IUnlimitedItemsProvider provider,
        IUnlimitedItemsAnalytics analytics
    )
    {
        (this.inventory, this.timeTracker, this.provider, this.analytics) = (
            inventory,
            timeTracker,
            provider,
            analytics
        );
        // Timers belong to base items, so variants sharing a base share its time. Distinct is
        // needed because ToDictionary throws on a repeated key.
        timerIds = provider
            .GetItemsThatCouldBeUnlimited()
            .Distinct()
            .ToDictionary(item => item, item => $"{item}_TimeStamp");
        inventory.InventoryChanged += OnInventoryChanged;
        timeTracker.TimerExpired += OnTimerExpired;
    }

    public event Action<InventoryItem> TimeExpired = delegate { };
    public event Action<InventoryItem> UnlimitedItemActivated = delegate { };

    public bool HasUnlimitedTime(InventoryItem baseItem) => GetTimeLeftInSeconds(baseItem) > 0;

    public bool IsUnlimitedType(InventoryItem item) => provider.IsUnlimitedType(item);

    /// <summary>
    /// An item that has no timer simply has 0 seconds left.
    /// </summary>
    public int GetTimeLeftInSeconds(InventoryItem baseItem) =>
        timerIds.TryGetValue(baseItem, out var id) ? timeTracker.SecondsLeft(id) : 0;

    public InventoryItem GetCorrespondingNonUnlimitedItem(InventoryItem unlimitedItem) =>
        provider.GetCorrespondingNonUnlimitedItem(unlimitedItem);

    private void OnInventoryChanged(InventoryManager.ItemChangeInfo change)
    {
        // Also ends the recursion: the Consume below raises this event again with a negative
        // change, which returns here.
        if (change.ChangeByAmount <= 0 || !IsUnlimitedType(change.Item))
            return;
        // Extend gives back the seconds left before the grant. The lookup throws if the provider
        // calls an item unlimited but does not list its base item.
        var leftBefore = timeTracker.Extend(
            timerIds[GetCorrespondingNonUnlimitedItem(change.Item)],
            change.ChangeByAmount
        );
        analytics.LogUnlimitedItemActivated(change, leftBefore);
        UnlimitedItemActivated(change.Item);
        // The grant now lives on the timer: 900 granted adds 900 seconds, and the stock returns to
        // what it was.
        inventory.Consume(change.Item, change.ChangeByAmount, change.ProductOrCause);
    }

    private void OnTimerExpired(ITimer timer)
    {
        // Expiries of timers with other ids match nothing and are ignored.
        foreach (var (item, id) in timerIds)
            if (id == timer.GetIdentifier())
                TimeExpired(item);
    }
}
