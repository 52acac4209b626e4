/*
 * Turns the steps of a store purchase into analytics events. The started, failed, cancelled and
 * succeeded calls wrap their arguments in an event and log it, while the two calls that take a
 * purchase record first look up its product among the configured ones. An unvalidated purchase is
 * reported twice: to the game's own analytics for server validation, and to the external tracker
 * with a currency and price picked by CurrencyCodeAndPrice. No state is kept between calls, so the
 * order of the steps is up to the caller.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.InAppPurchase.Analytics.Events;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.InAppPurchase.Analytics;

/// <summary>The one writer of the store purchase events.</summary>
public interface IAnalyticsReporter
{
    void LogPurchaseStarted(string sessionId, InAppProduct product);
    void LogPurchaseFailed(string sessionId, InAppProduct product, string errorMessage);
    void LogPurchaseCancelled(string sessionId, InAppProduct product, string errorMessage);
    void LogPurchaseSucceeded(string sessionId, InAppProduct product, string transactionId);
    void LogUnvalidatedPurchase(PurchaseEventData purchase);
    void LogDeferredPurchase(PurchaseEventData purchase, int relevantObservers);
}

/// <summary>Prefers the store's price and currency while the store gives a price, else the configured ones.</summary>
public sealed class CurrencyCodeAndPrice
{
    /// <summary>
    /// The test is on the price, not on the code, so that code and price come from the same source
    /// when both methods get the same store price. With a store price of 0 and a configured 4.99
    /// USD, the result is USD and 4.99 even if the store did report a currency.
    /// </summary>
    public string GetCurrencyCode(double storePrice, string storeCurrencyCode, string configuredCurrencyCode) =>
        storePrice > 0 ? storeCurrencyCode : configuredCurrencyCode;

    public double GetPrice(double storePrice, double configuredPrice) => storePrice > 0 ? storePrice : configuredPrice;
}

public sealed class AnalyticsReporter(
    string storeName,
    IAnalytics analytics,
    IProducts products,
    IExternalAnalytics externalAnalytics,
    ISystemInfo systemInfo,
    CurrencyCodeAndPrice currency
) : IAnalyticsReporter
{
    public const string ExternalPurchaseEvent = "in_app_purchase";

    public void LogPurchaseStarted(string sessionId, InAppProduct product) =>
        analytics.LogEvent(new PurchaseStartedEvent(sessionId, product));

    public void LogPurchaseFailed(string sessionId, InAppProduct product, string errorMessage) =>
        analytics.LogEvent(new PurchaseFailedEvent(sessionId, product, errorMessage));

    public void LogPurchaseCancelled(string sessionId, InAppProduct product, string errorMessage) =>
        analytics.LogEvent(new PurchaseCancelledEvent(sessionId, product, errorMessage));

    public void LogPurchaseSucceeded(string sessionId, InAppProduct product, string transactionId) =>
        analytics.LogEvent(new PurchaseSucceededEvent(sessionId, product, transactionId));

    public void LogUnvalidatedPurchase(PurchaseEventData purchase)
    {
        // Null means that FindProduct has already logged the unknown identifier, so returning here
        // skips both the validation event and the external one.
        if (FindProduct(purchase) is not { } product)
            return;
        var transaction = purchase.TransactionData;
        analytics.LogEvent(
            new UnvalidatedTransactionEvent(
                new(
                    product,
                    1,
                    purchase.SessionId,
                    transaction.Id,
                    transaction.Receipt,
                    transaction.OrderId,
                    Clock.UtcNow
                ),
                systemInfo,
                transaction.Signature,
                storeName,
                CorvaneModules.Facebook.FacebookAndroid.GetAttributionId()
            )
        );
        // This is 0 when the store has given no info or its price text does not parse, and that 0
        // makes both currency calls below fall back to the configured values.
        var storePrice = product.GetParsedLocalPrice();
        externalAnalytics.Track(
            ExternalPurchaseEvent,
            new InAppPurchaseDTO(
                product.Identifier,
                product.Title,
                currency.GetCurrencyCode(storePrice, product.GetCurrencyCode(), product.CorvaneInfo.CurrencyCode),
                currency.GetPrice(storePrice, product.CorvaneInfo.Price),
                transaction.Id,
                transaction.Receipt,
                transaction.Signature
            )
        );
    }

    public void LogDeferredPurchase(PurchaseEventData purchase, int relevantObservers)
    {
        if (FindProduct(purchase) is { } product)
            analytics.LogEvent(
                new PurchaseDeferredEvent(purchase.TransactionData.Id, relevantObservers, purchase.SessionId, product)
            );
    }

    // A record that names no configured product says so in its own event, and nothing else is logged for it.
    private InAppProduct? FindProduct(PurchaseEventData purchase)
    {
        // Identifier is the store's id once the store has reported one and the prefixed configured
        // id before that, so a purchase can match before the store has confirmed the catalogue.
        // The comparison is case-sensitive and the first match wins.
        var product = products
            .GetConfigDefinedProducts()
            .Find(candidate => candidate.Identifier == purchase.ProductIdentifier);
        if (product is null)
            analytics.LogEvent(
                new PurchaseSuccessfulUnknownIdentifier(
                    purchase.ProductIdentifier,
                    purchase.SessionId,
                    purchase.TransactionData.Id,
                    purchase.TransactionData.Info
                )
            );
        return product;
    }
}
