using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>Waits for the store to be ready to sell.</summary>
public interface IStoreInitializer
{
    IEnumerator WaitForStoreInitialization(float maxWaitTime, EnumeratorResult<IResult> result);
}

public interface IStoreRequestFactory
{
    IStoreProductsRequest CreateProductsRequest();
    IStorePurchaseRequest CreatePurchaseRequest();
}

public interface IStoreProductsRequest
{
    IEnumerator Execute(IReadOnlyList<string> expectedProductIds, EnumeratorResult<RequestProductsResult> result);
}

public interface IStorePurchaseRequest
{
    IEnumerator Execute(IPurchaseSession session, EnumeratorResult<IPurchaseResult> result);
}

/// <summary>Purchases that the store reports as succeeded at any time, asked for or not.</summary>
public interface IStoreEventListener
{
    event Action<PurchaseEventData> PurchaseSucceededEvent;
}

/// <summary>What a product query returned.</summary>
public sealed record RequestProductsResult(
    bool Succeeded,
    string? Error,
    IReadOnlyList<ProductStoreInfo> StoreProductsReceived
) : Result(Succeeded, Error);

/// <summary>Told of every store purchase that ended while it was running here.</summary>
public interface IActivePurchaseCompletedObserver
{
    void OnActivePurchaseCompleted(PurchaseEventData purchase);
}
