using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>Buys in the store, one purchase at a time.</summary>
public interface IStore
{
    event Action<SucceededPurchase> PurchaseSucceededEvent;
    bool IsSessionActive { get; }
    IEnumerator Purchase(InAppProduct product, EnumeratorResult<IPurchaseResult> result);
    IEnumerator UpdateStoreProducts(EnumeratorResult<IResult> result);
}

/// <summary>
/// Runs a store purchase from start to completion. A purchase that has not been answered (deferred) keeps its product
/// among the active purchases, so that the store's later answer still reaches the player.
/// </summary>
public sealed class Store(
    IStoreInitializer initializer,
    IStoreRequestFactory requests,
    IProducts products,
    IActivePurchases activePurchases,
    IReadOnlyList<IActivePurchaseCompletedObserver> observers,
    PurchaseAnalyticsReporter analytics
) : IStore
{
    public const float MAX_WAIT_TIME = 15.0f;
    public const string InProgressError = "In App Purchase already in progress.";

    private IPurchaseSession? session;

    public event Action<SucceededPurchase> PurchaseSucceededEvent = delegate { };

    public bool IsSessionActive => session is not null;
    public string ActiveSessionId => session?.Id ?? "";

    public IEnumerator Purchase(InAppProduct product, EnumeratorResult<IPurchaseResult> result)
    {
        if (session is not null)
        {
            result.value = PurchaseResult.Failure(PurchaseStatus.AnotherPurchaseInProgress, InProgressError);
            yield break;
        }
        var current = session = new PurchaseSession(product);
        yield return new Fiber.OnExit(() => session = null);
        analytics.PurchaseStarted(current.Id, product);

        var ready = new EnumeratorResult<IResult>();
        yield return initializer.WaitForStoreInitialization(MAX_WAIT_TIME, ready);
        if (ready.value is not { Succeeded: true })
        {
            Fail(current, result, ready.value?.Error);
            yield break;
        }
        var listed = new EnumeratorResult<IResult>();
        yield return EnsureStoreProducts(listed);
        if (listed.value is not { Succeeded: true })
        {
            Fail(current, result, listed.value?.Error);
            yield break;
        }

        activePurchases.Add(product.Identifier);
        var request = new EnumeratorResult<IPurchaseResult>();
        yield return requests.CreatePurchaseRequest().Execute(current, request);
        result.value = request.value;
        analytics.PurchaseEnded(current.Id, product, request.value);

        // A paid purchase stays ours until whoever hands it out settles it, and an unanswered one until the store speaks
        // (the deferred road settles it), so that a kill in between still finds it at the next start.
        if (
            request.value.Status
            is not (PurchaseStatus.Succeeded or PurchaseStatus.Deferred or PurchaseStatus.Initiated)
        )
            activePurchases.Remove(product.Identifier);
        var completed = new PurchaseEventData(
            product.Identifier,
            request.value.SessionId,
            request.value.TransactionData,
            request.value.Status
        );
        foreach (var observer in observers)
            observer.OnActivePurchaseCompleted(completed);
        if (request.value.Status == PurchaseStatus.Succeeded)
            PurchaseSucceededEvent(new(product.Identifier, (float)product.CorvaneInfo.Price, request.value.SessionId));
    }

    public IEnumerator UpdateStoreProducts(EnumeratorResult<IResult> result)
    {
        var ready = new EnumeratorResult<IResult>();
        yield return initializer.WaitForStoreInitialization(MAX_WAIT_TIME, ready);
        if (ready.value is not { Succeeded: true })
        {
            result.value = new Result(false, ready.value?.Error);
            yield break;
        }
        var received = new EnumeratorResult<RequestProductsResult>();
        yield return requests.CreateProductsRequest().Execute(products.GetExpectedIdentifiers(), received);
        if (received.value.Succeeded)
            products.AddStoreInfo(received.value.StoreProductsReceived);
        result.value = received.value;
    }

    private IEnumerator EnsureStoreProducts(EnumeratorResult<IResult> result)
    {
        if (products.HasStoreReadyProducts)
        {
            result.value = new Result(true, "");
            yield break;
        }
        yield return UpdateStoreProducts(result);
    }

    private void Fail(IPurchaseSession current, EnumeratorResult<IPurchaseResult> result, string? error)
    {
        analytics.PurchaseFailed(current.Id, current.Product, error ?? "");
        result.value = PurchaseResult.Failure(PurchaseStatus.Failed, error, current.Id);
    }
}
