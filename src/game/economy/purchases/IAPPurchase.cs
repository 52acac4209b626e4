using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.ShopItemPurchasing.Analytics;

namespace CorvaneModules.ShopItemPurchasing;

public interface IIAPPurchase
{
    IEnumerator Purchase(IAPPurchaseInfo info);
}

/// <summary>
/// Buys in the store, with a stored record of what is bought written before the store is asked. The record stays until
/// the items are handed out, so that a kill after the payment still hands them out at the next start.
/// </summary>
public sealed class IAPPurchase(
    IProducts products,
    IPurchaseFlowFactory purchaseFlowFactory,
    IPersistedPendingIapPurchases pending,
    CompletedPurchases completedPurchases,
    IAnalyticsReporter analytics
) : IIAPPurchase
{
    public IEnumerator Purchase(IAPPurchaseInfo info)
    {
        if (products.GetProductFromIdentifier(info.iapIdentifier) is not { } product)
            yield break;
        // The record names the attempt, and the store purchase runs under the same id, so that a late answer is matched
        // to this record only, and a record left by a kill before the payment is never matched to another attempt.
        var attempt = PurchaseSession.NewId();
        var record = pending.Add(info.iapIdentifier, info.gameItems, info.analyticsTag, attempt);
        var result = new EnumeratorResult<IPurchaseResult>();
        yield return purchaseFlowFactory.CreatePurchaseFlow().DoPurchase(product, result, attempt);
        info.status?.value = result.value.Status;
        switch (result.value.Status)
        {
            case PurchaseStatus.Succeeded:
                info.wasSuccessful.value = true;
                Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchasePaid);
                analytics.LogPurchaseCompleted(
                    info.analyticsTag,
                    record.GameItems,
                    record.IapIdentifier,
                    0,
                    false,
                    result.value.SessionId,
                    result.value.TransactionData.Id
                );
                pending.MarkCompleted(record);
                completedPurchases.Add(
                    new CompletedPurchase(
                        record.GameItems,
                        new(info.analyticsTag, result.value.TransactionData, result.value.SessionId)
                    )
                    {
                        Pending = record,
                    }
                );
                break;
            case PurchaseStatus.Failed or PurchaseStatus.Cancelled or PurchaseStatus.AnotherPurchaseInProgress:
                pending.Remove(record);
                break;
        }
        // Initiated and Deferred keep the record: the store's later answer settles it through the deferred road.
    }
}
