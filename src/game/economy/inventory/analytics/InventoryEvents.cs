/*
 * Defines the analytics events for items gained, items used and unlimited time started. Each
 * copies its values from an ItemChangeInfo when it is constructed, and the base class adds the
 * total by asking the live inventory. The sign of the change is not checked here, so the caller
 * has to pick the matching received or used event.
 */
using CorvaneModules.Analytics;
using static Corvane.InventoryManager;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Inventory;

/// <summary>What every report of a changed amount says: the new total, and why.</summary>
public abstract class BasicItemsChangedEvent(ItemChangeInfo change) : BasicEvent
{
    /// <summary>
    /// Read while the event is built, after the stock was written, so it includes the change: 100
    /// coins plus 50 reports 150. Reserved items are not counted.
    /// </summary>
    public RequiredParam<int> TotalAmount { get; } = InventoryManager.Instance.GetAmount(change.Item);
    public RequiredParam<string> ShopItemProduct { get; } = change.ProductOrCause;
}

/// <summary>A change of anything but coins.</summary>
public abstract class ItemsChangedEvent(ItemChangeInfo change) : BasicItemsChangedEvent(change)
{
    public RequiredParam<string> ItemType { get; } = change.Item.Value;
}

[Event("coinsReceived")]
public sealed class CoinsReceivedEvent(ItemChangeInfo change) : BasicItemsChangedEvent(change)
{
    public RequiredParam<int> AmountReceived { get; } = change.ChangeByAmount;
    /// <summary>
    /// Null unless the grant came through the Add overload that takes purchase ids.
    /// </summary>
    public OptionalParam<string> TransactionId { get; } = change.TransactionId;
    public OptionalParam<string> PurchaseSessionId { get; } = change.PurchaseSessionId;
}

[Event("coinsUsed")]
public sealed class CoinsUsedEvent(ItemChangeInfo change) : BasicItemsChangedEvent(change)
{
    /// <summary>
    /// Spending arrives as a negative change, so -30 is reported as 30.
    /// </summary>
    public RequiredParam<int> AmountUsed { get; } = Math.Abs(change.ChangeByAmount);
}

[Event("itemsReceived")]
public sealed class ItemsReceivedEvent(ItemChangeInfo change) : ItemsChangedEvent(change)
{
    public RequiredParam<int> AmountReceived { get; } = change.ChangeByAmount;
    public OptionalParam<string> TransactionId { get; } = change.TransactionId;
    public OptionalParam<string> PurchaseSessionId { get; } = change.PurchaseSessionId;
}

[Event("itemsUsed")]
public sealed class ItemsUsedEvent(ItemChangeInfo change) : ItemsChangedEvent(change)
{
    public RequiredParam<int> AmountUsed { get; } = Math.Abs(change.ChangeByAmount);
}

[Event("unlimitedItemActivated")]
public sealed class UnlimitedItemActivatedEvent(ItemChangeInfo change, int secondsLeftBefore) : BasicEvent
{
    public RequiredParam<string> ItemType { get; } = change.Item.Value;
    public RequiredParam<int> TimeUnlimited { get; } = change.ChangeByAmount;
    /// <summary>
    /// Judged by the time left before the grant, so it tells an extension from a fresh start.
    /// </summary>
    public RequiredParam<bool> CurrentlyActive { get; } = secondsLeftBefore > 0;
    /// <summary>
    /// With 600 seconds left and 900 granted, this is 1500 while TimeUnlimited is 900.
    /// </summary>
    public RequiredParam<int> TotalTimeUnlimited { get; } = secondsLeftBefore + change.ChangeByAmount;
    /// <summary>
    /// Unlimited time can start without a cause, and the parameter is required, so null becomes an
    /// empty text.
    /// </summary>
    public RequiredParam<string> ShopItemProduct { get; } = change.ProductOrCause ?? "";
}
