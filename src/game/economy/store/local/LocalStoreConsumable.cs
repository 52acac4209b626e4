/*
 * Wraps billing's consume callbacks in a coroutine that repeats the call until it succeeds or the
 * attempts are spent. ConsumptionQueue receives these objects from LocalStoreAdapter, and
 * isProcessing keeps two runs of one object apart.
 */
using CorvaneModules.InAppPurchase.Results;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.LocalStore;

/// <summary>Consumes one owned purchase of the local store, trying up to three times in a row.</summary>
public sealed class LocalStoreConsumable(LocalBilling billing, BillingPurchase purchase) : IConsumable
{
    /// <summary>
    /// Belongs to the object and not to one call, so attempts used in one run are gone for the
    /// next.
    /// </summary>
    private int iterations = 3;
    private bool isProcessing;

    public string ProductId => purchase.ProductId;
    public string Token => purchase.Token;

    public IEnumerator Consume(EnumeratorResult<IResult> result)
    {
        IResult data = new Result(false, "Consume already in progress.");
        if (isProcessing)
        {
            result.value = data;
            yield break;
        }
        isProcessing = true;
        var received = false;
        void OnSucceeded(BillingPurchase consumed)
        {
            // A success for another product leaves this wait running.
            if (consumed.ProductId != purchase.ProductId)
                return;
            (received, data) = (true, new Result(true, ""));
        }
        // A failure names no product, so any reported consume failure ends the current attempt.
        void OnFailed(string error) => (received, data) = (true, new Result(false, error));
        billing.ConsumePurchaseSucceeded += OnSucceeded;
        billing.ConsumePurchaseFailed += OnFailed;
        yield return new Fiber.OnExit(() =>
        {
            isProcessing = false;
            billing.ConsumePurchaseSucceeded -= OnSucceeded;
            billing.ConsumePurchaseFailed -= OnFailed;
        });
        // Two failures and then a success take iterations from 3 to 0 and still answer true,
        // because data holds the last outcome.
        while (iterations > 0 && !data.Succeeded)
        {
            IAPLog.Info($"[LocalStore::ConsumePurchase] {purchase.Dump}");
            billing.ConsumeProduct(purchase.ProductId);
            while (!received)
                yield return null;
            (iterations, received) = (iterations - 1, false);
            if (!data.Succeeded)
                IAPLog.Warning($"[LocalStore::ConsumePurchaseFailed] Error: {data.Error}");
        }
        result.value = data;
    }
}
