using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>Buys in the store, one purchase at a time.</summary>
public interface IStore
{
    event Action<SucceededPurchase> PurchaseSucceededEvent;
    bool IsSessionActive { get; }
    IUser User { get; }

    /// <summary>The purchase runs under <paramref name="sessionId"/> when one is given, else under a new id.</summary>
    IEnumerator Purchase(InAppProduct product, EnumeratorResult<IPurchaseResult> result, string? sessionId = null);
    IEnumerator UpdateStoreProducts(EnumeratorResult<IResult> result);
}

/// <summary>
/// Runs a store purchase from start to completion. A paid purchase keeps its product among the active purchases until
/// whoever hands it out settles it, and an unanswered one until the store speaks, so that a kill at any point still
/// finds it at the next start.
/// </summary>
public sealed class Store(
    IStoreInitializer initializer,
    IPurchaser purchaser,
    IProductUpdater productUpdater,
    IProducts products,
    IUser user,
    IAnalyticsReporter analytics,
    IActivePurchases activePurchases,
    IActivePurchaseCompletedNotifier completionNotifier,
    IActiveSessionId activeSessionId
) : IStore
{
    public const float MAX_WAIT_TIME = 15.0f;
    public const string InProgressError = "In App Purchase already in progress.";

    /// <summary>Stands for the error of a store that never answered, which would otherwise be no text at all.</summary>
    public const string NoAnswerError = "The store did not answer in time.";

    /// <summary>Why a purchase was not asked for while the game cannot save.</summary>
    public const string UnsavedError = "Your progress could not be saved, so the store was not asked for a payment.";

    private IPurchaseSession? session;

    public event Action<SucceededPurchase> PurchaseSucceededEvent = delegate { };

    public bool IsSessionActive => session is not null;
    public IUser User => user;

    public IEnumerator Purchase(
        InAppProduct product,
        EnumeratorResult<IPurchaseResult> result,
        string? sessionId = null
    )
    {
        if (session is not null)
        {
            result.value = PurchaseResult.Failure(PurchaseStatus.AnotherPurchaseInProgress, InProgressError);
            yield break;
        }
        var current = session = new PurchaseSession(product, sessionId);
        activeSessionId.Set(current.Id);
        yield return new Fiber.OnExit(() =>
        {
            session = null;
            activeSessionId.Set("");
        });
        analytics.LogPurchaseStarted(current.Id, product);

        var ready = new EnumeratorResult<IResult>();
        yield return initializer.WaitForStoreInitialization(MAX_WAIT_TIME, ready);
        if (ready.value is not { Succeeded: true })
        {
            Fail(current, result, ready.value?.Error);
            yield break;
        }
        var listed = new EnumeratorResult<IResult>();
        yield return productUpdater.EnsureStoreProductsIsReceived(MAX_WAIT_TIME, listed);
        if (listed.value is not { Succeeded: true })
        {
            Fail(current, result, listed.value?.Error);
            yield break;
        }

        // A product that was active already has an earlier purchase not yet settled, as a deferred one whose answer
        // has not come: this attempt failing leaves it active, or the store would consume that purchase at the next
        // start and never report it.
        if (!activePurchases.Add(product.Identifier, current.Id))
        {
            // Paid now and killed before the disk had the record, the purchase would be no longer known as ours at
            // the next start, which lets the store use it up without handing it out.
            activePurchases.Withdraw(product.Identifier, current.Id);
            Fail(current, result, UnsavedError);
            yield break;
        }
        yield return purchaser.Purchase(current, result);
        var status = result.value.Status;
        if (status == PurchaseStatus.Succeeded)
            activePurchases.Answered(current.Id);
        else if (status is not (PurchaseStatus.Deferred or PurchaseStatus.Initiated))
            activePurchases.Withdraw(product.Identifier, current.Id);
        if (status == PurchaseStatus.Succeeded && !user.IsPayingUser)
            user.MarkAsPayingUser();
        completionNotifier.NotifyAll(product, result.value);
        if (status == PurchaseStatus.Succeeded)
            PurchaseSucceededEvent(new(product.Identifier, (float)product.CorvaneInfo.Price, result.value.SessionId));
    }

    public IEnumerator UpdateStoreProducts(EnumeratorResult<IResult> result)
    {
        var ready = new EnumeratorResult<IResult>();
        yield return initializer.WaitForStoreInitialization(MAX_WAIT_TIME, ready);
        if (ready.value is not { Succeeded: true })
        {
            result.value = new Result(false, ready.value?.Error ?? NoAnswerError);
            yield break;
        }
        // An update that runs already is as good as a new one: its answer is waited for, rather than reported as a failure.
        if (productUpdater.InProgress)
        {
            var waited = 0f;
            while (productUpdater.InProgress && waited < MAX_WAIT_TIME)
            {
                yield return null;
                waited += Time.UnscaledDelta;
            }
            result.value = products.HasStoreReadyProducts()
                ? new Result(true, "")
                : new Result(false, ProductUpdater.TimedOutError);
            yield break;
        }
        yield return productUpdater.UpdateProducts(result);
    }

    private void Fail(IPurchaseSession current, EnumeratorResult<IPurchaseResult> result, string? error)
    {
        error = string.IsNullOrEmpty(error) ? NoAnswerError : error;
        analytics.LogPurchaseFailed(current.Id, current.Product, error);
        result.value = PurchaseResult.Failure(PurchaseStatus.Failed, error, current.Id);
    }
}
