/*
 * Runs one purchase as a coroutine: Execute waits for the consumption queue, subscribes to the
 * billing wrapper, opens the purchase and polls once a frame until an answer or a resume arrives.
 * The event handlers return nothing; they write the shared fields that the polling loop reads and
 * the result is built from. A success counts only when its developer payload equals the session
 * id, which is why that id goes to the wrapper with the product. A paid consumable is handed over
 * to be held until the purchase completes.
 */
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.InAppBillingAndroid;
using CorvaneModules.InAppPurchase.Results;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase;

/// <summary>One purchase in the store's own dialog, matched to its session by the payload that travels with it.</summary>
public sealed class PlayStorePurchaseRequest(
    IGoogleIABWrapper wrapper,
    IConsumableQueueProcessor processor,
    IConsumeOnPurchaseCompleted consumeOnPurchaseCompleted,
    IIAPLogger logger
) : IStorePurchaseRequest
{
    private PurchaseStatus status;
    private BillingPurchase? purchase;
    private bool receivedCallback;
    private bool resumed;
    private string error = "";
    private string sessionId = "";

    /// <summary>
    /// The fields are reset first, so nothing of an earlier run leaks into this one; the status
    /// starts as Failed and an answer replaces it.
    /// </summary>
    public IEnumerator Execute(IPurchaseSession session, EnumeratorResult<IPurchaseResult> result)
    {
        (purchase, status, receivedCallback, resumed, error, sessionId) = (
            null,
            PurchaseStatus.Failed,
            false,
            false,
            "",
            session.Id
        );
        processor.ProcessQueue();
        // No purchase starts while a consumption runs.
        while (processor.IsProcessing)
            yield return null;

        wrapper.PurchaseFailedEvent += PurchaseFailedHandler;
        wrapper.PurchaseSucceededEvent += PurchaseSucceededHandler;
        wrapper.OnResumeNeverIgnoredEvent += HandleOnResume;
        // Handlers left subscribed would go on writing into this request's fields when a later
        // purchase is answered.
        yield return new Fiber.OnExit(() =>
        {
            wrapper.PurchaseFailedEvent -= PurchaseFailedHandler;
            wrapper.PurchaseSucceededEvent -= PurchaseSucceededHandler;
            wrapper.OnResumeNeverIgnoredEvent -= HandleOnResume;
        });
        wrapper.PushIgnoreNextOnResumeEventIfNoNewIntent();
        wrapper.PurchaseProduct(session.Product.Identifier, session.Id);
        // Either flag ends the wait. If both are set before the next check, the answer wins,
        // because the branch below looks only at receivedCallback.
        while (!receivedCallback && !resumed)
            yield return null;

        // The game came back before the store answered: the store may still take the payment, so the purchase stays
        // pending, and its answer comes through the road for late answers instead of being forgotten.
        if (!receivedCallback)
        {
            logger.Log(
                $"[IAPPlayStore::Purchase] {session.Product.Identifier} resumed before the store answered; the purchase stays pending"
            );
            status = PurchaseStatus.Deferred;
        }
        if (purchase is not null && status == PurchaseStatus.Succeeded && session.Product.Consumable)
            consumeOnPurchaseCompleted.HoldConsumableUntilPurchaseCompleted(
                new PlayStoreConsumable(purchase, PlayStoreRequestFactory.ConsumeAttempts, wrapper, logger)
            );
        result.value = new PurchaseResult(
            status,
            error,
            sessionId,
            purchase is null ? EmptyTransactionData.Instance : new PlayStoreTransactionData(purchase)
        );
    }

    private void PurchaseSucceededHandler(BillingPurchase succeeded)
    {
        if (succeeded.DeveloperPayload != sessionId)
        {
            logger.Log(
                $"[IAPPlayStore::purchaseSucceededHandler] IGNORED - ProductID: {succeeded.ProductId}, DeveloperPayload: {succeeded.DeveloperPayload}"
            );
            return;
        }
        logger.Log(
            $"[IAPPlayStore::purchaseSucceededHandler] ProductID: {succeeded.ProductId}, PurchaseStatus: {succeeded.State}, DeveloperPayload: {succeeded.DeveloperPayload}"
        );
        // Any other state leaves purchase null, so the result carries empty transaction data and
        // nothing is held for consumption.
        if (succeeded.State == BillingPurchaseState.Purchased)
            (purchase, status) = (succeeded, PurchaseStatus.Succeeded);
        else
            status = PurchaseStatus.Cancelled;
        receivedCallback = true;
    }

    /// <summary>
    /// The response code is not read; the outcome comes from a case-sensitive search of the text. A
    /// text with "response: 1:User Canceled" gives Cancelled, one without either phrase gives
    /// Failed, and both keep the text as the error.
    /// </summary>
    private void PurchaseFailedHandler(string text, int responseCode)
    {
        error = text;
        status =
            text.Contains("response: 1:User Canceled", StringComparison.Ordinal)
            || text.Contains("response: -1005:User cancelled", StringComparison.Ordinal)
                ? PurchaseStatus.Cancelled
                : PurchaseStatus.Failed;
        receivedCallback = true;
    }

    private void HandleOnResume()
    {
        logger.Log("IAPPlayStore/Purchase/handleOnResume");
        resumed = true;
    }
}
