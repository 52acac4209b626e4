/*
 * Builds store requests on one shared set of collaborators, so they work against the same wrapper
 * and consumption processor while each purchase request keeps its own state.
 */
using CorvaneModules.InAppPurchase.InAppBillingAndroid;

namespace CorvaneModules.InAppPurchase;

/// <summary>Makes a new store request for every call.</summary>
public sealed class PlayStoreRequestFactory(
    IGoogleIABWrapper wrapper,
    IConsumableQueue queue,
    IConsumableQueueProcessor processor,
    IIAPLogger logger,
    IUnhandledPurchasesNotifier unhandledPurchasesNotifier,
    IConsumeOnPurchaseCompleted consumeOnPurchaseCompleted
) : IStoreRequestFactory
{
    /// <summary>
    /// Handed by PlayStorePurchaseRequest to the PlayStoreConsumable it makes for a paid
    /// consumable.
    /// </summary>
    public const int ConsumeAttempts = 3;

    public IStoreProductsRequest CreateProductsRequest() =>
        new PlayStoreProductsRequest(wrapper, queue, processor, unhandledPurchasesNotifier, logger);

    public IStorePurchaseRequest CreatePurchaseRequest() =>
        new PlayStorePurchaseRequest(wrapper, processor, consumeOnPurchaseCompleted, logger);
}
