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
    IEnumerator Execute(List<string> expectedProductIds, EnumeratorResult<IRequestProductsResult> result);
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

/// <summary>The four pieces that a store adapter supplies, and the name under which analytics know the store.</summary>
public interface IPlatformSpecifics
{
    string AnalyticsId { get; }
    IStoreRequestFactory StoreRequestFactory { get; }
    IStoreEventListener StoreEventListener { get; }
    IStoreInitializer StoreInitializer { get; }
}

public sealed record PlatformSpecifics(
    string AnalyticsId,
    IStoreRequestFactory StoreRequestFactory,
    IStoreEventListener StoreEventListener,
    IStoreInitializer StoreInitializer
) : IPlatformSpecifics;
