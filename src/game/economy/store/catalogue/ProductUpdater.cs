using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.InAppPurchase.Utils;

namespace CorvaneModules.InAppPurchase;

/// <summary>Asks the store about the configured products and merges its answer into the catalogue.</summary>
public interface IProductUpdater
{
    bool InProgress { get; }

    IEnumerator UpdateProducts(EnumeratorResult<IResult> result);

    /// <summary>Succeeds at once when the store has confirmed products, else asks and waits at most that long.</summary>
    IEnumerator EnsureStoreProductsIsReceived(float maxWaitTime, EnumeratorResult<IResult> result);
}

public sealed class ProductUpdater(
    IStoreRequestFactory requestFactory,
    IProducts products,
    ITimeout timeout,
    IIAPLogger logger
) : IProductUpdater
{
    public const string InProgressError = "Is already in progress of updating products.";
    public const string TimedOutError = "Timed out. Failed to request product data from In App Purchase provider.";

    public bool InProgress { get; private set; }

    public IEnumerator UpdateProducts(EnumeratorResult<IResult> result)
    {
        if (InProgress)
        {
            logger.Log("[ProductUpdater::UpdateProducts] Is already in progress of updating products => Break.");
            result.value = new Result(false, InProgressError);
            yield break;
        }
        InProgress = true;
        yield return new Fiber.OnExit(() => InProgress = false);
        var expected = products.GetConfigDefinedProducts().Select(product => product.Identifier).ToList();
        var received = new EnumeratorResult<IRequestProductsResult>();
        yield return requestFactory.CreateProductsRequest().Execute(expected, received);
        if (received.value is not { Succeeded: true } answer)
        {
            result.value = new Result(false, received.value?.Error);
            yield break;
        }
        products.UpdateFromStoreInfo(answer.StoreProductsReceived);
        result.value = new Result(true, "");
    }

    public IEnumerator EnsureStoreProductsIsReceived(float maxWaitTime, EnumeratorResult<IResult> result)
    {
        if (products.HasStoreReadyProducts())
        {
            result.value = new Result(true, "");
            yield break;
        }
        // An update that is already running is waited for as well: failing at once would call a store that is about to
        // answer unreachable.
        if (!InProgress)
            FiberCtrl.Pool.Run(UpdateProducts(new EnumeratorResult<IResult>()), stepOneTime: true);
        timeout.CountDownSeconds(maxWaitTime);
        while (InProgress && !timeout.TimedOut())
            yield return null;
        result.value = products.HasStoreReadyProducts() ? new Result(true, "") : new Result(false, TimedOutError);
    }
}
