/*
 * Runs a session through a newly created store request, passes the outcome to the caller and then
 * reports it to analytics. IsProcessing covers the whole run, from before the request until the
 * exit action clears it.
 */
using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>Hands one purchase session to the store's purchase request.</summary>
public interface IPurchaser
{
    bool IsProcessing { get; }
    IEnumerator Purchase(IPurchaseSession session, EnumeratorResult<IPurchaseResult> result);
}

public sealed class Purchaser(IStoreRequestFactory requestFactory, IAnalyticsReporter analytics) : IPurchaser
{
    public const string AlreadyInProgressError = "A purchase is already in progress.";

    public bool IsProcessing { get; private set; }

    public IEnumerator Purchase(IPurchaseSession session, EnumeratorResult<IPurchaseResult> result)
    {
        // The refusal leaves before the exit action is registered, so it cannot clear the flag of
        // the purchase still running.
        if (IsProcessing)
        {
            result.value = PurchaseResult.Failure(PurchaseStatus.Failed, AlreadyInProgressError, session.Id);
            yield break;
        }
        IsProcessing = true;
        yield return new Fiber.OnExit(() => IsProcessing = false);
        // A separate holder keeps the analytics below on this purchase's outcome, even if the
        // caller reuses its own during the extra frame.
        var own = new EnumeratorResult<IPurchaseResult>();
        yield return requestFactory.CreatePurchaseRequest().Execute(session, own);
        result.value = own.value;
        yield return null;
        // A Deferred purchase matches no case and logs nothing, as its outcome is still open.
        switch (own.value.Status)
        {
            case PurchaseStatus.Succeeded:
                analytics.LogPurchaseSucceeded(own.value.SessionId, session.Product, own.value.TransactionData.Id);
                break;
            case PurchaseStatus.Failed:
                analytics.LogPurchaseFailed(own.value.SessionId, session.Product, own.value.Error ?? "");
                break;
            case PurchaseStatus.Cancelled:
                analytics.LogPurchaseCancelled(own.value.SessionId, session.Product, own.value.Error ?? "");
                break;
        }
    }
}
