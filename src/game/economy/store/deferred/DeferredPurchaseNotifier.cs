using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;

namespace CorvaneModules.InAppPurchase;

/// <summary>
/// Hands each released purchase to the features that observe deferred purchases. One of them gives it, never two: the
/// last registered that finds it relevant, since later registrations are the more specific features (the purchase
/// entry's own records after the coin shop's items).
/// </summary>
public sealed class DeferredPurchaseNotifier : IDeferredPurchaseNotifier
{
    public const string NoObserverError =
        "No Deferred IAP Observer is registered, please add one or more through the IDeferredPurchaseNotifier.Regiser().";

    private readonly IPersistedCompletedDeferredPurchases completedPurchases;
    private readonly IPurchaseSettlement settlement;
    private readonly IAnalyticsReporter analytics;
    private readonly IIAPLogger logger;
    private readonly IApplicationLifeCycleEvents lifeCycle;
    private readonly List<IDeferredPurchaseObserver> observers = [];

    public DeferredPurchaseNotifier(
        IDeferredPurchaseScheduler scheduler,
        IApplicationLifeCycleEvents lifeCycle,
        IPersistedCompletedDeferredPurchases completedPurchases,
        IPurchaseSettlement settlement,
        IAnalyticsReporter analytics,
        IIAPLogger logger
    )
    {
        (this.completedPurchases, this.settlement, this.analytics, this.logger, this.lifeCycle) = (
            completedPurchases,
            settlement,
            analytics,
            logger,
            lifeCycle
        );
        scheduler.DeferredPurchaseReady += NotifyAllObservers;
        lifeCycle.BootCompleted += OnBootCompleted;
    }

    public void Register(IDeferredPurchaseObserver observer)
    {
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    public void NotifyAllObservers(PurchaseEventData purchase)
    {
        var relevant = observers.Where(observer => observer.IsPurchaseRelevantForObserver(purchase)).ToList();
        logger.Log(
            $"[Deferred] {purchase.ProductIdentifier} {purchase.TransactionData.Info} -> {(relevant.Count > 0 ? relevant[^1].GetType().Name : "nobody")}"
        );
        if (relevant.Count == 0)
            // Nobody will ever hand it out: it is no longer ours, and may be consumed.
            settlement.Settle(purchase.ProductIdentifier, attemptId: purchase.SessionId);
        else
        {
            // The description first, so that the popup can name what the observer is about to give.
            var giver = relevant[^1];
            completedPurchases.SaveCompletedPurchase(giver, purchase);
            giver.GivePurchaseRewards(purchase);
        }
        analytics.LogDeferredPurchase(purchase, relevant.Count);
    }

    private void OnBootCompleted()
    {
        lifeCycle.BootCompleted -= OnBootCompleted;
        if (observers.Count == 0)
            throw new InvalidOperationException(NoObserverError);
    }
}
