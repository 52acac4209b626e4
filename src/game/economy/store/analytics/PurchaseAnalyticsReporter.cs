/*
 * Logs the start, the failure, the end and the deferred delivery of a store purchase as events
 * made of plain values read from the product. PurchaseEnded picks the event from the result's
 * status, and the other methods each log one fixed event. All of them take the configured price
 * through Cents, next to the store's own currency and price.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>Logs every step of a store purchase, under its session id; never the token or the signature.</summary>
public sealed class PurchaseAnalyticsReporter(IAnalytics analytics)
{
    public void PurchaseStarted(string sessionId, InAppProduct product) =>
        analytics.LogEvent(
            new PurchaseStartedEvent(
                sessionId,
                product.Identifier,
                Cents(product),
                product.GetCurrencyCode(),
                product.GetParsedLocalPrice()
            )
        );

    public void PurchaseFailed(string sessionId, InAppProduct product, string error) =>
        analytics.LogEvent(
            new PurchaseFailedEvent(
                sessionId,
                product.Identifier,
                Cents(product),
                product.GetCurrencyCode(),
                product.GetParsedLocalPrice(),
                error
            )
        );

    public void PurchaseEnded(string sessionId, InAppProduct product, IPurchaseResult result)
    {
        // Read once, ahead of the switch, so that the three outcomes report the same product
        // values.
        var (id, cents, code, local) = (
            product.Identifier,
            Cents(product),
            product.GetCurrencyCode(),
            product.GetParsedLocalPrice()
        );
        // Initiated, AnotherPurchaseInProgress and Deferred are not final outcomes of this
        // session, so they map to null and nothing is logged. A new status also falls there
        // silently until it gets its own arm.
        object? logged = result.Status switch
        {
            PurchaseStatus.Succeeded => new PurchaseSucceededEvent(
                sessionId,
                id,
                cents,
                code,
                local,
                result.TransactionData.Id
            ),
            PurchaseStatus.Failed => new PurchaseFailedEvent(sessionId, id, cents, code, local, result.Error),
            PurchaseStatus.Cancelled => new PurchaseCancelledEvent(sessionId, id, cents, code, local, result.Error),
            _ => null,
        };
        if (logged is not null)
            analytics.LogEvent(logged);
    }

    /// <summary>
    /// The product may be null, and the event is still logged, with price 0 and an empty currency.
    /// The product id therefore comes from the purchase and not from the product.
    /// </summary>
    public void PurchaseDeferred(PurchaseEventData purchase, InAppProduct? product, int observers) =>
        analytics.LogEvent(
            new PurchaseDeferredEvent(
                purchase.SessionId,
                purchase.ProductIdentifier,
                product is null ? 0 : Cents(product),
                product?.GetCurrencyCode() ?? "",
                product?.GetParsedLocalPrice() ?? 0,
                purchase.TransactionData.Id,
                observers
            )
        );

    /// <summary>
    /// The cast truncates: 0.29 * 100 is just under 29 as a double and gives 28.
    /// GetIntConvertedCorvaneInfoPrice computes the same, and the two must stay alike for prices to
    /// be comparable.
    /// </summary>
    private static int Cents(InAppProduct product) => (int)(product.CorvaneInfo.Price * 100);
}
