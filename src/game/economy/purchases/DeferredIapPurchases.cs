using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.ShopItemPurchasing.Analytics;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>
/// Takes store purchases that completed outside a running purchase and that the entry has a stored record of (the record
/// of the very attempt the answer names: one left by an attempt killed before it was paid never takes another's), puts them
/// among the completed purchases and hands them out at once: the feature that bought one is gone, and waiting for another
/// feature's distribution could keep a purchase paid before a kill from the player for a whole session. A purchase paid
/// by another account than the one whose progress is on the device now waits, unsettled, until that account is back.
/// </summary>
/// <param name="shopBusy">Whether the shop runs a purchase, whose own completed purchase a hand-out must not take.</param>
public sealed class DeferredIapPurchases(
    IPersistedPendingIapPurchases pending,
    CompletedPurchases completedPurchases,
    IAnalyticsReporter analytics,
    Action distributeCompletedPurchases,
    Func<bool>? shopBusy = null
) : IDeferredPurchaseObserver
{
    // The store's answers for purchases of another account's, kept until that account's progress is on the device.
    private readonly List<PurchaseEventData> waiting = [];
    private readonly Fiber fiber = new();

    /// <summary>Also while its account is away: a purchase that no observer takes is settled, and would be lost.</summary>
    public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) =>
        pending.Get(purchase.ProductIdentifier, purchase.SessionId) is not null;

    public void GivePurchaseRewards(PurchaseEventData purchase)
    {
        if (pending.Get(purchase.ProductIdentifier, purchase.SessionId) is not { } record)
            return;
        if (pending.IsOfThisPlayer(record))
        {
            Give(record, purchase);
            return;
        }
        EngineLog.Info(
            $"The store purchase of {purchase.ProductIdentifier} was paid for by another account; it waits until that account's progress is back."
        );
        if (!waiting.Exists(held => held.SessionId == purchase.SessionId))
            waiting.Add(purchase);
        if (fiber.IsTerminated)
            fiber.Start(WaitForTheirAccounts());
    }

    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) => null;

    private void Give(PendingIapPurchase record, PurchaseEventData purchase)
    {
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
    /// Each frame, the held purchases whose account is back are handed out, one at a time and never inside another
    /// purchase of the shop's; one that another road settled meanwhile is let go.
    /// </summary>
    private IEnumerator WaitForTheirAccounts()
    {
        while (waiting.Count > 0)
        {
            yield return null;
            if (shopBusy?.Invoke() == true)
                continue;
            foreach (var purchase in waiting.ToList())
            {
                if (pending.Get(purchase.ProductIdentifier, purchase.SessionId) is not { } record)
                    waiting.Remove(purchase);
                else if (pending.IsOfThisPlayer(record))
                {
                    waiting.Remove(purchase);
                    Give(record, purchase);
                    break;
                }
            }
        }
    }
}
