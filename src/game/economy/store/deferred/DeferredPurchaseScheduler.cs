using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase;

/// <summary>
/// Collects store successes of products whose purchase was started here and never answered to its caller, and hands
/// them to the deferred-purchase observers once the boot has completed and no purchase is running.
/// </summary>
public sealed class DeferredPurchaseScheduler
    : IDeferredPurchaseNotifier,
        IUnhandledPurchasesNotifier,
        IPurchaseSettlement,
        IActivePurchaseCompletedObserver
{
    private readonly List<IDeferredPurchaseObserver> observers = [];
    private readonly List<PurchaseEventData> waiting = [];
    private readonly IActivePurchases activePurchases;
    private readonly HashSet<string> answeredTokens;
    private readonly IProducts products;
    private readonly PurchaseAnalyticsReporter analytics;
    private readonly Fiber fiber = new();
    private ConsumptionQueue? queue;
    private IStore? store;
    private bool bootCompleted;

    public DeferredPurchaseScheduler(
        IActivePurchases activePurchases,
        HashSet<string> answeredTokens,
        IProducts products,
        PurchaseAnalyticsReporter analytics,
        IApplicationLifeCycleEvents lifeCycle
    )
    {
        (this.activePurchases, this.answeredTokens, this.products, this.analytics) = (
            activePurchases,
            answeredTokens,
            products,
            analytics
        );
        lifeCycle.BootCompleted += () =>
        {
            bootCompleted = true;
            Schedule();
        };
    }

    public IReadOnlyList<CompletedDeferredPurchase> CompletedPurchases => completed;

    private readonly List<CompletedDeferredPurchase> completed = [];

    public void Connect(IStore purchaseStore, ConsumptionQueue consumption, IStoreEventListener listener)
    {
        (store, queue) = (purchaseStore, consumption);
        listener.PurchaseSucceededEvent += Notify;
    }

    public void Register(IDeferredPurchaseObserver observer)
    {
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    public void Notify(PurchaseEventData purchase)
    {
        if (purchase.Status != PurchaseStatus.Succeeded || waiting.Exists(queued => SameTransaction(queued, purchase)))
            return;
        waiting.Add(purchase);
        Schedule();
    }

    public void Settle(string productId)
    {
        activePurchases.Remove(productId);
        queue?.ProcessQueue();
    }

    // A purchase that ends here was answered to its caller; a later success event of the same transaction is not deferred.
    public void OnActivePurchaseCompleted(PurchaseEventData purchase)
    {
        if (purchase.Status == PurchaseStatus.Succeeded)
            answeredTokens.Add(purchase.TransactionData.Id);
        Schedule();
    }

    private static bool SameTransaction(PurchaseEventData a, PurchaseEventData b) =>
        a.TransactionData.Id.Length > 0 && a.TransactionData.Id == b.TransactionData.Id;

    private void Schedule()
    {
        if (bootCompleted && waiting.Count > 0 && fiber.IsTerminated)
            fiber.Start(Release());
    }

    private IEnumerator Release()
    {
        while (store?.IsSessionActive == true)
            yield return null;
        foreach (var purchase in waiting.ToList())
        {
            waiting.Remove(purchase);
            // Ours only while its product is still active; others were settled here and are only consumed.
            if (
                answeredTokens.Contains(purchase.TransactionData.Id)
                || !activePurchases.HasActivePurchase(purchase.ProductIdentifier)
            )
                continue;
            // Later registrations are the more specific features (the purchase entry's own records after the coin shop's
            // items), so they are asked first; one observer gives a purchase, never two.
            var observer = observers.LastOrDefault(candidate => candidate.IsPurchaseRelevantForObserver(purchase));
            IAPLog.Info(
                $"[Deferred] {purchase.ProductIdentifier} {purchase.TransactionData.Info} -> {observer?.GetType().Name ?? "nobody"}"
            );
            if (observer is null)
                continue;
            answeredTokens.Add(purchase.TransactionData.Id);
            if (observer.GetCompletedPurchaseInfo(purchase) is { } info)
                completed.Add(info);
            observer.GivePurchaseRewards(purchase);
            analytics.PurchaseDeferred(purchase, products.GetProductFromIdentifier(purchase.ProductIdentifier), 1);
        }
    }
}
