using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.InAppBillingAndroid;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase;

/// <summary>Hears every purchase that the store reports as made, whether a running request asked for it or not.</summary>
public sealed class PlayStoreEventListener : IStoreEventListener
{
    private readonly IGoogleIABWrapper wrapper;
    private readonly IProducts products;
    private readonly IConsumableQueue queue;
    private readonly IIAPLogger logger;

    public PlayStoreEventListener(
        IGoogleIABWrapper wrapper,
        IProducts products,
        IConsumableQueue queue,
        IIAPLogger logger
    )
    {
        (this.wrapper, this.products, this.queue, this.logger) = (wrapper, products, queue, logger);
        wrapper.PurchaseSucceededEvent += PurchaseSucceeded;
    }

    ~PlayStoreEventListener() => wrapper.PurchaseSucceededEvent -= PurchaseSucceeded;

    public event Action<PurchaseEventData> PurchaseSucceededEvent = delegate { };

    private void PurchaseSucceeded(BillingPurchase purchase)
    {
        logger.Log("[IAPPlayStore::PurchaseSucceeded] " + purchase.Dump);
        if (
            products.GetProductFromIdentifier(purchase.ProductId) is null
            || purchase.State != BillingPurchaseState.Purchased
        )
            return;
        // Queued at once; the queue waits until the purchase has been handed out before it uses it up.
        queue.Add(new PlayStoreConsumable(purchase, PlayStoreRequestFactory.ConsumeAttempts, wrapper, logger));
        PurchaseSucceededEvent(
            new(
                purchase.ProductId,
                purchase.DeveloperPayload,
                new PlayStoreTransactionData(purchase),
                PurchaseStatus.Succeeded
            )
        );
    }
}
