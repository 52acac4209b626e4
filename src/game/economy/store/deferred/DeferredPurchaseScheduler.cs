using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase;

/// <summary>
/// Collects store successes of products whose purchase was started here, and releases them once the boot has completed
/// and no purchase is running. A transaction is released once: one already answered to its caller, or already released,
/// is not released again when the store reports it a second time.
/// </summary>
public sealed class DeferredPurchaseScheduler : IDeferredPurchaseScheduler, IActivePurchaseCompletedObserver
{
    private readonly IPurchaser purchaser;
    private readonly IStoreEventListener listener;
    private readonly IAnalyticsReporter analytics;
    private readonly IApplicationLifeCycleEvents lifeCycle;
    private readonly IActivePurchases activePurchases;
    private readonly IGivenPurchases? given;
    private readonly List<PurchaseEventData> unprocessed = [];
    private readonly HashSet<string> released = new(StringComparer.Ordinal);
    private bool bootCompleted;

    public DeferredPurchaseScheduler(
        IPurchaser purchaser,
        IStoreEventListener listener,
        IAnalyticsReporter analytics,
        IApplicationLifeCycleEvents lifeCycle,
        IActivePurchaseCompletedNotifier completionNotifier,
        IActivePurchases activePurchases,
        IGivenPurchases? given = null
    )
    {
        this.given = given;
        (this.purchaser, this.listener, this.analytics, this.lifeCycle, this.activePurchases) = (
            purchaser,
            listener,
            analytics,
            lifeCycle,
            activePurchases
        );
        listener.PurchaseSucceededEvent += PurchaseSucceeded;
        lifeCycle.BootCompleted += OnBootCompleted;
        completionNotifier.Register(this);
    }

    ~DeferredPurchaseScheduler() => listener.PurchaseSucceededEvent -= PurchaseSucceeded;

    public event Action<PurchaseEventData> DeferredPurchaseReady = delegate { };

    public void PurchaseSucceeded(PurchaseEventData purchase)
    {
        if (!activePurchases.HasActivePurchase(purchase.ProductIdentifier) || IsKnown(purchase))
            return;
        // Its items were handed out, and the record that still calls it active is older than that: a damaged save
        // took it back. It is settled without being given again, so that the store may consume it.
        if (given?.WasGiven(purchase.TransactionData.Id) == true)
        {
            EngineLog.Warning(
                $"The store purchase of {purchase.ProductIdentifier} was handed out already; it is not given again."
            );
            activePurchases.Remove(purchase.ProductIdentifier, purchase.SessionId ?? "");
            return;
        }
        analytics.LogUnvalidatedPurchase(purchase);
        if (!bootCompleted || purchaser.IsProcessing)
            unprocessed.Add(purchase);
        else
            Release(purchase);
    }

    // The one with the same transaction is the purchase that just completed on the normal road; its caller has it.
    public void OnActivePurchaseCompleted(PurchaseEventData completed)
    {
        var completedId = completed.TransactionData.Id;
        if (completed.Status == PurchaseStatus.Succeeded && completedId.Length > 0)
            released.Add(completedId);
        var held = unprocessed.ToList();
        unprocessed.Clear();
        foreach (var purchase in held.Where(purchase => purchase.TransactionData.Id != completedId))
            Release(purchase);
    }

    private void OnBootCompleted()
    {
        bootCompleted = true;
        lifeCycle.BootCompleted -= OnBootCompleted;
        var held = unprocessed.ToList();
        unprocessed.Clear();
        foreach (var purchase in held)
            Release(purchase);
    }

    private bool IsKnown(PurchaseEventData purchase) =>
        purchase.TransactionData.Id is { Length: > 0 } id
        && (released.Contains(id) || unprocessed.Exists(held => held.TransactionData.Id == id));

    private void Release(PurchaseEventData purchase)
    {
        if (purchase.TransactionData.Id is { Length: > 0 } id && !released.Add(id))
            return;
        DeferredPurchaseReady(purchase);
    }
}
