/*
 * Uses up one purchase through the billing wrapper and turns its event answers into the result of
 * a coroutine. Consume subscribes, sends the request and yields until a handler has stored an
 * outcome in data and raised receivedCallback, repeating while attempts remain. The handlers and
 * the coroutine share these fields, so one object can serve only one run at a time. Token equality
 * lets collections recognise two objects made for the same purchase.
 */
using CorvaneModules.InAppPurchase.InAppBillingAndroid;
using CorvaneModules.InAppPurchase.Results;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase;

/// <summary>Tells the store that one owned purchase was used up, in at most a few attempts one after another.</summary>
public sealed class PlayStoreConsumable(
    BillingPurchase purchase,
    int iterations,
    IGoogleIABWrapper wrapper,
    IIAPLogger logger
) : IConsumable
{
    public const string InProgressError = "Consume already in progress.";
    public const string OtherPurchaseConsumedError = "The store used up another purchase of the product.";

    private IResult data = new Result(false, InProgressError);
    /// <summary>
    /// The purchase of the current run, against whose payload a reported success is compared.
    /// </summary>
    private BillingPurchase? consuming;
    private bool receivedCallback;
    private bool isProcessing;

    public string ProductId => purchase.ProductId;

    private string Token => purchase.Token;

    public IEnumerator Consume(EnumeratorResult<IResult> result)
    {
        data = new Result(false, InProgressError);
        // A second call during a run gets a failed result at once and sends nothing to the store.
        if (isProcessing)
        {
            result.value = data;
            yield break;
        }
        isProcessing = true;
        // Cleared before the first request, so a callback flag from an earlier run cannot end this
        // wait.
        receivedCallback = false;
        consuming = purchase;
        wrapper.ConsumePurchaseSucceededEvent += ConsumePurchaseSucceededHandler;
        wrapper.ConsumePurchaseFailedEvent += ConsumePurchaseFailedHandler;
        yield return new Fiber.OnExit(() =>
        {
            isProcessing = false;
            wrapper.ConsumePurchaseSucceededEvent -= ConsumePurchaseSucceededHandler;
            wrapper.ConsumePurchaseFailedEvent -= ConsumePurchaseFailedHandler;
        });
        // The count is the captured constructor argument and is not restored between calls.
        // Starting at 2, a failure and then a success take it to 1 and 0, and the result is true.
        while (iterations > 0 && !data.Succeeded)
        {
            logger.Log($"[IAPPlayStore::ConsumePurchase] ProductID: {purchase.ProductId}, {purchase.Dump}");
            wrapper.ConsumeProduct(purchase.ProductId);
            while (!receivedCallback)
                yield return null;
            iterations--;
            receivedCallback = false;
        }
        result.value = data;
    }

    /// <summary>One purchase is one consumable, however often the store reports it.</summary>
    public override bool Equals(object? other) => other is PlayStoreConsumable consumable && consumable.Token == Token;

    /// <summary>
    /// Built from the token alone, as Equals is, so equal consumables land in the same hash bucket.
    /// </summary>
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(purchase.Token);

    private void ConsumePurchaseSucceededHandler(BillingPurchase consumed)
    {
        // Compared by payload because two purchases of one product share the product id.
        if (consumed.DeveloperPayload != consuming?.DeveloperPayload)
        {
            logger.Log(
                $"[IAPPlayStore::consumePurchaseSucceededHandler] IGNORED - ProductID: {consumed.ProductId}, DeveloperPayload: {consumed.DeveloperPayload}"
            );
            // Another purchase of the product was used up: not ours, but the wait ends, or it would never end.
            data = new Result(false, OtherPurchaseConsumedError);
            // This counts as a failed attempt, so the loop asks again while attempts remain.
            receivedCallback = true;
            return;
        }
        logger.Log(
            $"[IAPPlayStore::consumePurchaseSucceededHandler] ProductID: {consumed.ProductId}, PurchaseStatus: {consumed.State}, DeveloperPayload: {consumed.DeveloperPayload}"
        );
        data = new Result(true, "");
        receivedCallback = true;
    }

    private void ConsumePurchaseFailedHandler(string error)
    {
        logger.Log("[IAPPlayStore::consumePurchaseFailedHandler] Error: " + error);
        // Replaced by the next attempt's outcome, so the caller sees only the last error.
        data = new Result(false, error);
        receivedCallback = true;
    }
}
