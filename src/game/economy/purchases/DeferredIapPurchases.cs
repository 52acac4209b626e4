using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.ShopItemPurchasing.Analytics;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>
/// Takes store purchases that completed outside a running purchase and that the entry has a stored record of (the record
/// of the very attempt the answer names: one left by an attempt killed before it was paid never takes another's), puts them
/// among the completed purchases and hands them out at once: the feature that bought one is gone, and waiting for another
/// feature's distribution could keep a purchase paid before a kill from the player for a whole session. The records are
/// the device's: each goes to whoever plays when it is handed out, whichever account was on the device when it was paid.
/// </summary>
/// <param name="products">The catalogue, which names a purchase for the notice of what was handed out; none in some tests.</param>
public sealed class DeferredIapPurchases(
    IPersistedPendingIapPurchases pending,
    CompletedPurchases completedPurchases,
    IAnalyticsReporter analytics,
    Action distributeCompletedPurchases,
    IProducts? products = null
) : IDeferredPurchaseObserver
{
    public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) =>
        pending.Get(purchase.ProductIdentifier, purchase.SessionId) is not null;

    public void GivePurchaseRewards(PurchaseEventData purchase)
    {
        if (pending.Get(purchase.ProductIdentifier, purchase.SessionId) is not { } record)
            return;
        analytics.LogPurchaseCompleted(
            record.AnalyticsTag,
            record.GameItems,
            record.IapIdentifier,
            0,
            true,
            purchase.SessionId,
            purchase.TransactionData.Id
        );
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchasePaid);
        // The record stays stored until the items are handed out: a quit before that finds it again at the next start.
        pending.MarkCompleted(record);
        completedPurchases.Add(
            new CompletedPurchase(
                record.GameItems,
                new(record.AnalyticsTag, purchase.TransactionData, purchase.SessionId, DeferredPurchase: true)
            )
            {
                Pending = record,
            }
        );
        distributeCompletedPurchases();
    }

    /// <summary>
    /// A purchase of inventory items alone, such as coins bought in a level or a gift's double-up, reaches the inventory
    /// with no view of a feature to show it: the player is told of it at the garden's rest, as of a coin pack. Any other
    /// goes to a feature that shows what it gives, and asks for no notice.
    /// </summary>
    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) =>
        products is not null
        && pending.Get(purchase.ProductIdentifier, purchase.SessionId) is { GameItems: [_, ..] items }
        && items.TrueForAll(item => item.ItemType == GameItem.InventoryType)
            ? new(
                purchase.ProductIdentifier,
                products
                    .GetConfigDefinedProducts()
                    .FirstOrDefault(product => product.CorvaneInfo.FullIdentifier == purchase.ProductIdentifier)
                    ?.Title
                    ?? "",
                [.. items.Select(item => new ItemAmount(item.ItemId, item.Amount))],
                ""
            )
            : null;
}
