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
public sealed class DeferredIapPurchases(
    IPersistedPendingIapPurchases pending,
    CompletedPurchases completedPurchases,
    IAnalyticsReporter analytics,
    Action distributeCompletedPurchases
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

    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) => null;
}
