/*
 * Turns the callbacks of LocalBilling into coroutines: a request subscribes, calls billing, yields
 * frame by frame until a callback has filled its local variables, and then writes its result. A
 * purchase is heard in two places: the constructor's lasting handler queues it and raises
 * PurchaseSucceededEvent, while a running PurchaseRequest picks out its own by session id. A
 * products request also reports owned purchases to the notifier and starts the queue. The requests
 * share the adapter's billing, queue and token set, and the adapter must be built before billing
 * reports its support in order to hear it.
 */
using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.LocalStore;

/// <summary>
/// The purchase road's pieces over the desktop's local store: readiness, product queries, purchases and the listener
/// for successes that arrive at any time.
/// </summary>
public sealed class LocalStoreAdapter : IStoreInitializer, IStoreRequestFactory, IStoreEventListener
{
    private readonly LocalBilling billing;
    private readonly ConsumptionQueue queue;
    private readonly IUnhandledPurchasesNotifier unhandled;
    private readonly IApplicationLifeCycleEvents lifeCycle;
    /// <summary>
    /// Supplied from outside and only added to here: a token goes in when a running request
    /// receives its own purchase as made, which marks that purchase as answered by the request.
    /// </summary>
    private readonly HashSet<string> answeredTokens;
    private bool isInitialized;
    /// <summary>
    /// Null until billing has answered, the refusal's text after a refusal, and empty once billing
    /// is supported.
    /// </summary>
    private string? initializerError;

    public LocalStoreAdapter(
        LocalBilling billing,
        ConsumptionQueue queue,
        IUnhandledPurchasesNotifier unhandled,
        IApplicationLifeCycleEvents lifeCycle,
        HashSet<string> answeredTokens
    )
    {
        (this.billing, this.queue, this.unhandled, this.lifeCycle, this.answeredTokens) = (
            billing,
            queue,
            unhandled,
            lifeCycle,
            answeredTokens
        );
        // Support that follows a refusal also wipes the refusal's text, so a late success carries
        // no old error.
        billing.BillingSupported += () => (isInitialized, initializerError) = (true, "");
        billing.BillingNotSupported += error => initializerError = error;
        // Subscribed at construction, so it runs before the handler of any purchase request, which
        // subscribes later. Purchases that no request is waiting for arrive here as well.
        billing.PurchaseSucceeded += purchase =>
        {
            if (purchase.State != BillingPurchaseState.Purchased)
                return;
            // Queued whoever hands it out: the queue waits until the purchase is settled before it consumes it.
            queue.Add(new LocalStoreConsumable(billing, purchase));
            PurchaseSucceededEvent(
                new(
                    purchase.ProductId,
                    purchase.DeveloperPayload,
                    new LocalStoreTransactionData(purchase),
                    PurchaseStatus.Succeeded
                )
            );
        };
    }

    public event Action<PurchaseEventData> PurchaseSucceededEvent = delegate { };

    public IEnumerator WaitForStoreInitialization(float maxWaitTime, EnumeratorResult<IResult> result)
    {
        // Counted in unscaled time, so a slowed or paused game does not stretch the limit. With a
        // limit of zero the loop is skipped and the present state is the answer.
        var waited = 0f;
        // A refusal does not end the wait: the store may still come up within the time.
        while (!isInitialized && waited < maxWaitTime)
        {
            yield return null;
            waited += Time.UnscaledDelta;
        }
        // When the time runs out before billing has said anything, the result is a failure whose
        // error is null.
        result.value = new Result(isInitialized, initializerError);
    }

    public IStoreProductsRequest CreateProductsRequest() => new ProductsRequest(this);

    public IStorePurchaseRequest CreatePurchaseRequest() => new PurchaseRequest(this);

    private sealed class ProductsRequest(LocalStoreAdapter store) : IStoreProductsRequest
    {
        public IEnumerator Execute(
            IReadOnlyList<string> expectedProductIds,
            EnumeratorResult<RequestProductsResult> result
        )
        {
            (IReadOnlyList<BillingPurchase> Purchases, IReadOnlyList<BillingProduct> Products)? received = null;
            // While both this and the received lists are null the query is open; either handler
            // ends the wait by filling one of them.
            string? failure = null;
            void OnSucceeded(IReadOnlyList<BillingPurchase> purchases, IReadOnlyList<BillingProduct> products) =>
                received = (purchases, products);
            void OnFailed(string error) => failure = error;
            // The handlers go on before the query is sent, so an answer raised inside the call
            // itself is not lost.
            store.billing.QueryInventorySucceeded += OnSucceeded;
            store.billing.QueryInventoryFailed += OnFailed;
            // Taking the handlers off in the exit callback covers the failure branch, which leaves
            // early, as well as the normal end. A handler left behind would stay attached to the
            // shared billing object.
            yield return new Fiber.OnExit(() =>
            {
                store.billing.QueryInventorySucceeded -= OnSucceeded;
                store.billing.QueryInventoryFailed -= OnFailed;
            });
            IAPLog.Info($"[LocalStore::RequestProductData] Products: {string.Join(", ", expectedProductIds)}");
            store.billing.QueryInventory(expectedProductIds);
            while (received is null && failure is null)
                yield return null;

            // Only the success handler fills the lists, so their absence here means that the query
            // failed. The notifier and the queue are then left untouched.
            if (received is not { } answer)
            {
                IAPLog.Warning($"[LocalStore::QueryInventoryFailed] Error: {failure}");
                result.value = new(false, failure, []);
                yield break;
            }
            IAPLog.Info(
                $"[LocalStore::QueryInventory] products: {answer.Products.Count}, purchases: {answer.Purchases.Count}"
            );
            // Fixed as a list because it is walked twice, and limited to purchases in the
            // Purchased state, so others are neither announced nor consumed.
            var owned = answer.Purchases.Where(purchase => purchase.State == BillingPurchaseState.Purchased).ToList();
            foreach (var purchase in owned)
            {
                IAPLog.Info(purchase.Dump);
                store.unhandled.Notify(
                    new(
                        purchase.ProductId,
                        purchase.DeveloperPayload,
                        new LocalStoreTransactionData(purchase),
                        PurchaseStatus.Succeeded
                    )
                );
            }
            // A second pass on purpose: all owned purchases are announced before the first is
            // queued, so consuming cannot get ahead of the announcement.
            foreach (var purchase in owned)
                store.queue.Add(new LocalStoreConsumable(store.billing, purchase));
            store.queue.ProcessQueue();
            // The price is written in the player's culture: 4.99 becomes "4,99" under German
            // settings. Treat it as display text and do not parse it with a fixed format.
            result.value = new(
                true,
                "",
                [
                    .. answer.Products.Select(product => new ProductStoreInfo(
                        product.ProductId,
                        product.Title,
                        product.Description,
                        product.Price.ToString(System.Globalization.CultureInfo.CurrentCulture),
                        "",
                        product.CurrencyCode,
                        product.FormattedPrice
                    )),
                ]
            );
        }
    }

    private sealed class PurchaseRequest(LocalStoreAdapter store) : IStorePurchaseRequest
    {
        public IEnumerator Execute(IPurchaseSession session, EnumeratorResult<IPurchaseResult> result)
        {
            var status = PurchaseStatus.Failed;
            var error = "";
            BillingPurchase? kept = null;
            var answered = false;
            var resumed = false;

            // Consumption left over from earlier purchases is started and waited for, so the new
            // purchase does not overlap it. This wait has no time limit of its own.
            store.queue.ProcessQueue();
            while (store.queue.IsProcessing)
                yield return null;

            void OnSucceeded(BillingPurchase purchase)
            {
                // The session id is sent as the payload below, so an equal payload marks this
                // request's purchase. Any other leaves the wait running and is left to the
                // constructor's handler.
                if (purchase.DeveloperPayload != session.Id)
                {
                    IAPLog.Info($"[LocalStore::PurchaseSucceeded] IGNORED - ProductID: {purchase.ProductId}");
                    return;
                }
                (answered, kept) = (true, purchase.State == BillingPurchaseState.Purchased ? purchase : null);
                // An answer in a state other than Purchased still ends the wait, but it counts as
                // cancelled and keeps no purchase, so no token is recorded.
                status = kept is null ? PurchaseStatus.Cancelled : PurchaseStatus.Succeeded;
                if (kept is not null)
                    store.answeredTokens.Add(kept.Token);
            }
            void OnFailed(string text)
            {
                (answered, error) = (true, text);
                // The store reports a cancellation as a failure, so only its text tells them
                // apart. The match is case-sensitive and may sit anywhere in the text; anything
                // else stays Failed.
                status =
                    text.Contains("response: 1:User Canceled") || text.Contains("response: -1005:User cancelled")
                        ? PurchaseStatus.Cancelled
                        : PurchaseStatus.Failed;
            }
            void OnResumed() => resumed = true;
            store.billing.PurchaseSucceeded += OnSucceeded;
            store.billing.PurchaseFailed += OnFailed;
            // Listened to because a return to the foreground may be the only sign that comes;
            // without it the loop below would wait on for a silent store.
            store.lifeCycle.ApplicationWillEnterForeground += OnResumed;
            yield return new Fiber.OnExit(() =>
            {
                store.billing.PurchaseSucceeded -= OnSucceeded;
                store.billing.PurchaseFailed -= OnFailed;
                store.lifeCycle.ApplicationWillEnterForeground -= OnResumed;
            });

            store.billing.PurchaseProduct(session.Product.Identifier, session.Id);
            // If the answer and the return to the foreground both arrive before the next check,
            // the answer counts, since the deferred branch looks at answered alone.
            while (!answered && !resumed)
                yield return null;
            IAPLog.Info(
                $"[LocalStore::Purchase] {session.Product.Identifier} answered={answered} status={status} {error}"
            );

            // The game came back before the store answered: the purchase may still go through, so it stays pending
            // and its answer arrives through the deferred road.
            if (!answered)
            {
                IAPLog.Info("[LocalStore::Purchase] resumed before the store answered; the purchase stays pending");
                status = PurchaseStatus.Deferred;
            }
            result.value = new PurchaseResult(
                status,
                error,
                session.Id,
                kept is null ? EmptyTransactionData.Instance : new LocalStoreTransactionData(kept)
            );
            // Only a matching purchase in the Purchased state fills kept, so a deferred purchase
            // is not queued here. Products that are not consumable are skipped too.
            if (kept is not null && session.Product.Consumable)
                store.queue.Add(new LocalStoreConsumable(store.billing, kept));
        }
    }
}
