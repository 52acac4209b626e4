/*
 * Runs one inventory query as a coroutine and does the follow-up work inside the success callback.
 * Execute resets the two fields, subscribes, queries and yields until a handler has stored a
 * result. On success the owned purchases are announced, then queued, then the queue is started,
 * and only after that does the caller receive the product list. State lives in fields, so one
 * object should run one query at a time.
 */
using System.Globalization;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.InAppBillingAndroid;
using CorvaneModules.InAppPurchase.Results;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase;

/// <summary>
/// Asks the store for the products and for what the player owns. Owned purchases that were started here and never
/// handed out go the road for late answers; every owned purchase is then queued to be used up.
/// </summary>
public sealed class PlayStoreProductsRequest(
    IGoogleIABWrapper wrapper,
    IConsumableQueue queue,
    IConsumableQueueProcessor processor,
    IUnhandledPurchasesNotifier unhandledPurchasesNotifier,
    IIAPLogger logger
) : IStoreProductsRequest
{
    /// <summary>
    /// Null only while a query is open; both handlers fill it no later than they end the wait.
    /// </summary>
    private IRequestProductsResult? result;
    private bool receivedCallback;

    public IEnumerator Execute(List<string> expectedProductIds, EnumeratorResult<IRequestProductsResult> answer)
    {
        (result, receivedCallback) = (null, false);
        // Attached before the query goes out, so an immediate answer is caught. The events carry
        // no request identity, so any inventory answer raised meanwhile ends this wait.
        wrapper.QueryInventorySucceededEvent += QueryInventorySucceededHandler;
        wrapper.QueryInventoryFailedEvent += QueryInventoryFailedHandler;
        yield return new Fiber.OnExit(() =>
        {
            wrapper.QueryInventorySucceededEvent -= QueryInventorySucceededHandler;
            wrapper.QueryInventoryFailedEvent -= QueryInventoryFailedHandler;
        });
        logger.Log(
            "[IAPPlayStore::RequestProductData] Products: "
                + System.Text.Json.JsonSerializer.Serialize(expectedProductIds)
        );
        wrapper.QueryInventory([.. expectedProductIds]);
        while (!receivedCallback)
            yield return null;
        // Cannot be null here, since the loop ends only after a handler has stored a result.
        answer.value = result!;
    }

    private void QueryInventoryFailedHandler(string error)
    {
        // A failed query gives an empty product list with the store's error, and no purchase is
        // announced or queued.
        logger.Log("[IAPPlayStore::queryInventoryFailedHandler] Error: " + error);
        (result, receivedCallback) = (new RequestProductsResult(false, error, []), true);
    }

    private void QueryInventorySucceededHandler(
        IReadOnlyList<BillingPurchase> purchases,
        IReadOnlyList<BillingProduct> products
    )
    {
        logger.Log(
            $"[IAPPlayStore::queryInventorySucceededHandler] Number of products: {products.Count}, number of purchases: {purchases.Count}"
        );
        foreach (var product in products)
            logger.Log($"[Product {product.ProductId} {product.Title} {product.FormattedPrice}]");
        foreach (var purchase in purchases)
            logger.Log(purchase.Dump);
        // The log above shows all reported purchases, but only those in the Purchased state go
        // further.
        var owned = purchases.Where(purchase => purchase.State == BillingPurchaseState.Purchased).ToList();
        foreach (var purchase in owned)
            unhandledPurchasesNotifier.Notify(
                new(
                    purchase.ProductId,
                    purchase.DeveloperPayload,
                    new PlayStoreTransactionData(purchase),
                    PurchaseStatus.Succeeded
                )
            );
        // Kept apart from the loop above so that all announcements come before any queueing;
        // merging the loops would mix the two.
        foreach (var purchase in owned)
            queue.Add(new PlayStoreConsumable(purchase, PlayStoreRequestFactory.ConsumeAttempts, wrapper, logger));
        // Called once after the last Add, and also when nothing is owned, so entries queued
        // earlier get their turn.
        processor.ProcessQueue();
        // Price becomes text in the current culture, so its decimal sign varies between players.
        result = new RequestProductsResult(
            true,
            "",
            [
                .. products.Select(product => new ProductStoreInfo(
                    product.ProductId,
                    product.Title,
                    product.Description,
                    product.Price.ToString(CultureInfo.CurrentCulture),
                    "",
                    product.CurrencyCode,
                    product.FormattedPrice
                )),
            ]
        );
        // Raised last, so the waiting coroutine continues only when the result is complete.
        receivedCallback = true;
    }
}
