/*
 * Stands in for a store without contacting one. The initializer reports itself ready, the products
 * request answers from the configured products, and the purchase request ends with a status set
 * beforehand. DevelopmentRequestFactory returns the same two instances on each call, so a status
 * set on the purchase request holds for later purchases. Separately, DevelopmentStoreEventListener
 * raises store successes that no purchase request is waiting for.
 */
using System.Globalization;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase.DevelopmentStore;

/// <summary>The empty transaction of a development purchase.</summary>
public sealed class DevelopmentStoreTransactionData : ITransactionData
{
    /// <summary>
    /// DeferredPurchaseScheduler compares only non-empty ids, so two simulated successes of one
    /// product are not taken for the same transaction.
    /// </summary>
    public string Id => "";
    public string Receipt => "";
    public string Signature => "";
    public string OrderId => "";
    public string Info => "";
}

/// <summary>Always ready; nothing to bring up.</summary>
public sealed class DevelopmentStoreInitializer : IStoreInitializer
{
    private readonly InitializerStatus status = new();

    public IInitializerStatus Status => status;

    public void Initialize() { }

    public void Destroy() { }

    public bool IsInitialized() => true;

    public bool IsPurchasesEnabled() => true;

    public IEnumerator WaitForStoreInitialization(float maxWaitTime, EnumeratorResult<IResult> result)
    {
        // Set before the one yield, so the answer is there when the caller resumes; maxWaitTime
        // plays no part.
        result.value = new Result(true, "");
        yield return null;
    }
}

/// <summary>Makes every configured product store-ready, at the configured prices.</summary>
public sealed class DevelopmentProductsRequest(IProducts products) : IStoreProductsRequest, IUnhandledPurchasesNotifier
{
    public IEnumerator Execute(List<string> expectedProductIds, EnumeratorResult<IRequestProductsResult> result)
    {
        // The answer covers the configured products and ignores expectedProductIds. The price text
        // follows the current culture: 4.99 becomes "4,99" where the comma is the decimal
        // separator.
        result.value = new RequestProductsResult(
            true,
            "",
            [
                .. products
                    .GetConfigDefinedProducts()
                    .Select(product => new ProductStoreInfo(
                        product.Identifier,
                        product.Title,
                        product.CorvaneInfo.Description,
                        product.CorvaneInfo.Price.ToString("G", CultureInfo.CurrentCulture),
                        "",
                        product.CorvaneInfo.CurrencyCode,
                        product.FormattedPrice
                    )),
            ]
        );
        yield return null;
    }

    /// <summary>
    /// Keeps no observer, as Notify passes nothing on.
    /// </summary>
    public void Register(IUnhandledPurchasesObserver observer) { }

    public void Notify(PurchaseEventData purchase) { }
}

/// <summary>Ends every purchase at once with the status the developer chose.</summary>
public sealed class DevelopmentPurchaseRequest(IIAPLogger logger) : IStorePurchaseRequest
{
    private PurchaseStatus returnStatus = PurchaseStatus.Succeeded;

    public void SetReturnPurchaseStatus(PurchaseStatus status) => returnStatus = status;

    /// <summary>
    /// Ends on its first step without yielding a frame; the status is read then, so a change made
    /// before that step still counts.
    /// </summary>
    public IEnumerator Execute(IPurchaseSession session, EnumeratorResult<IPurchaseResult> result)
    {
        var id = Guid.NewGuid().ToString("D");
        logger.Log("[Editor Purchase Request] with id: " + id);
        result.value = new PurchaseResult(returnStatus, "", id, new DevelopmentStoreTransactionData());
        yield break;
    }
}

/// <summary>Hands out the same two requests on every call.</summary>
public sealed class DevelopmentRequestFactory(DevelopmentProductsRequest products, DevelopmentPurchaseRequest purchases)
    : IStoreRequestFactory
{
    public IStoreProductsRequest CreateProductsRequest() => products;

    public IStorePurchaseRequest CreatePurchaseRequest() => purchases;
}

/// <summary>Lets a developer simulate a store success outside any running purchase.</summary>
public sealed class DevelopmentStoreEventListener : IStoreEventListener
{
    public event Action<PurchaseEventData> PurchaseSucceededEvent = delegate { };

    /// <summary>
    /// DeferredPurchaseScheduler drops a success whose product has no active purchase, so this has
    /// an effect there only for a product whose purchase was started and not yet settled.
    /// </summary>
    public void TriggerPurchaseSucceededEvent(InAppProduct product) =>
        PurchaseSucceededEvent(
            new(
                product.Identifier,
                Guid.NewGuid().ToString("D"),
                new DevelopmentStoreTransactionData(),
                PurchaseStatus.Succeeded
            )
        );
}
