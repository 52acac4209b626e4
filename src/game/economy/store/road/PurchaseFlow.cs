/*
 * Wraps a store purchase in a waiting view. DoPurchase shows the view, holds it for half a second
 * and then lets the store run the purchase and fill the result. Flows from one factory share its
 * store, so a session started through one of them makes the others refuse.
 */
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

public interface IPurchaseFlow
{
    /// <summary>The store purchase runs under <paramref name="sessionId"/> when one is given, else under a new id.</summary>
    IEnumerator DoPurchase(InAppProduct product, EnumeratorResult<IPurchaseResult> result, string? sessionId = null);
}

public interface IPurchaseFlowFactory
{
    IPurchaseFlow CreatePurchaseFlow();
}

/// <summary>What features buy through: a store purchase behind a short "Please wait..." view.</summary>
public sealed class PurchaseFlow(IStore store, IViewControllerFactory viewControllers) : IPurchaseFlow
{
    public const float MIN_AMOUNT_OF_PROGRESS_VIEW_TIME = 0.5f;

    public IEnumerator DoPurchase(
        InAppProduct product,
        EnumeratorResult<IPurchaseResult> result,
        string? sessionId = null
    )
    {
        // Tested before the view is made, so a refused purchase shows nothing. The store tests
        // again, since another session can begin during the wait below.
        if (store.IsSessionActive)
        {
            result.value = PurchaseResult.Failure(PurchaseStatus.AnotherPurchaseInProgress, Store.InProgressError);
            yield break;
        }
        var shown = viewControllers.CreateProgressViewController();
        shown.ShowView();
        yield return new Fiber.OnExit(shown.CloseView);
        yield return new Fiber.Wait(MIN_AMOUNT_OF_PROGRESS_VIEW_TIME);
        yield return store.Purchase(product, result, sessionId);
    }
}

public sealed class PurchaseFlowFactory(IStore store, IViewControllerFactory viewControllers) : IPurchaseFlowFactory
{
    public IPurchaseFlow CreatePurchaseFlow() => new PurchaseFlow(store, viewControllers);
}
