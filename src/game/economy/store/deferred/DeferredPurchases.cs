using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;

namespace CorvaneModules.InAppPurchase;

/// <summary>A feature that gives what was bought in a store purchase that completed outside a running purchase.</summary>
public interface IDeferredPurchaseObserver
{
    bool IsPurchaseRelevantForObserver(PurchaseEventData purchase);

    /// <summary>Gives the rewards; the observer settles the purchase once they are safe on disk.</summary>
    void GivePurchaseRewards(PurchaseEventData purchase);

    CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase);
}

public interface IDeferredPurchaseNotifier
{
    /// <summary>A second registration of the same observer is ignored.</summary>
    void Register(IDeferredPurchaseObserver observer);
}

/// <summary>Collects store successes of purchases started here and releases them when it is safe.</summary>
public interface IDeferredPurchaseScheduler
{
    event Action<PurchaseEventData> DeferredPurchaseReady;
    void PurchaseSucceeded(PurchaseEventData purchase);
}

/// <summary>Ends a store purchase for good once its items are given: it is no longer active, and may be consumed.</summary>
public interface IPurchaseSettlement
{
    /// <param name="givenToken">The store's token of the purchase whose items were just handed out, if any.</param>
    /// <param name="attemptId">The session the purchase was made under, if known.</param>
    void Settle(string productId, string? givenToken = null, string? attemptId = null);
}

/// <param name="given">Where a handed-out purchase is marked, in the same write as its items; none in some tests.</param>
/// <param name="unsaved">Where a settlement that could not be saved waits, which the consumptions ask; none in some tests.</param>
public sealed class PurchaseSettlement(
    IActivePurchases activePurchases,
    IConsumableQueueProcessor processor,
    IGivenPurchases? given = null,
    UnsavedSettlements? unsaved = null
) : IPurchaseSettlement
{
    public void Settle(string productId, string? givenToken = null, string? attemptId = null)
    {
        if (givenToken is { Length: > 0 })
            given?.Add(givenToken);
        activePurchases.Remove(productId, attemptId ?? "");
        // Once consumed, the store never reports the purchase again, and a start whose newest save cannot be read goes
        // on from the copy before it: what was handed out, with the marks above, stands in both before the store may
        // consume it, or the copy before would know neither the items nor that they are owed.
        // A save that did not reach both leaves the purchase with the store: it is consumed at the store's next
        // purchase or product query that finds the save in both, not by the query that may have reported it just now.
        // No longer active here, it is not handed out again when the store reports it in this run; a start whose disk
        // never took the save finds it still active, and hands it out once.
        if (CorvanePlayerPrefs.SaveInBothCopies())
        {
            unsaved?.Saved();
            processor.ProcessQueue();
        }
        else
            unsaved?.Add(productId);
    }
}
