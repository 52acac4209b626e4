using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.ShopItemPurchasing.Analytics;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>
/// Takes store purchases that completed outside a running purchase and that the entry has a stored record of, and
/// puts them among the completed purchases, to be handed out at the next distribution of any feature.
/// </summary>
public sealed class DeferredIapPurchases(
    IPersistedPendingIapPurchases pending,
    CompletedPurchases completedPurchases,
    IAnalyticsReporter analytics
) : IDeferredPurchaseObserver
{
    public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) =>
        pending.Get(purchase.ProductIdentifier) is not null;

    public void GivePurchaseRewards(PurchaseEventData purchase)
    {
        if (pending.Get(purchase.ProductIdentifier) is not { } record)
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
    }

    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) => null;
}
