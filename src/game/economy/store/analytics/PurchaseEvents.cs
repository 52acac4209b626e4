using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.InAppPurchase.Analytics;

/// <summary>What every step of a store purchase reports about it.</summary>
public abstract class PurchaseBasicEvent(
    string sessionId,
    string productId,
    int price,
    string currencyCode,
    double localPrice
) : BasicEvent
{
    [EventPropertyDescription("The purchase session id.")]
    public RequiredParam<string> PurchaseSessionId { get; } = sessionId;

    [EventPropertyDescription("The store product id.")]
    public RequiredParam<string> ProductId { get; } = productId;

    [EventPropertyDescription("The configured price times 100.")]
    public RequiredParam<int> Price { get; } = price;

    [EventPropertyDescription("The store's currency code.")]
    public OptionalParam<string> LocalCurrencyCode { get; } = currencyCode;

    [EventPropertyDescription("The store's price.")]
    public OptionalParam<double> LocalPrice { get; } = localPrice;
}

[Event("purchaseStarted"), EventDescription("A store purchase session starts, before the store is asked.")]
public sealed class PurchaseStartedEvent(
    string sessionId,
    string productId,
    int price,
    string currencyCode,
    double localPrice
) : PurchaseBasicEvent(sessionId, productId, price, currencyCode, localPrice);

[Event("purchaseFailed"), EventDescription("A store purchase failed.")]
public sealed class PurchaseFailedEvent(
    string sessionId,
    string productId,
    int price,
    string currencyCode,
    double localPrice,
    string error
) : PurchaseBasicEvent(sessionId, productId, price, currencyCode, localPrice)
{
    [EventPropertyDescription("Why it failed.")]
    public RequiredParam<string> Error { get; } = error;
}

[Event("purchaseCancelled"), EventDescription("The player cancelled a store purchase.")]
public sealed class PurchaseCancelledEvent(
    string sessionId,
    string productId,
    int price,
    string currencyCode,
    double localPrice,
    string error
) : PurchaseBasicEvent(sessionId, productId, price, currencyCode, localPrice)
{
    [EventPropertyDescription("The store's words.")]
    public RequiredParam<string> Error { get; } = error;
}

[Event("purchaseSucceeded"), EventDescription("The store reports a purchase as made.")]
public sealed class PurchaseSucceededEvent(
    string sessionId,
    string productId,
    int price,
    string currencyCode,
    double localPrice,
    string transactionId
) : PurchaseBasicEvent(sessionId, productId, price, currencyCode, localPrice)
{
    [EventPropertyDescription("The store's transaction id.")]
    public RequiredParam<string> TransactionId { get; } = transactionId;
}

[Event("purchaseDeferred"), EventDescription("A purchase that completed outside a running purchase was handed out.")]
public sealed class PurchaseDeferredEvent(
    string sessionId,
    string productId,
    int price,
    string currencyCode,
    double localPrice,
    string transactionId,
    int numObservers
) : PurchaseBasicEvent(sessionId, productId, price, currencyCode, localPrice)
{
    [EventPropertyDescription("The store's transaction id.")]
    public RequiredParam<string> TransactionId { get; } = transactionId;

    [EventPropertyDescription("How many features took part in it.")]
    public RequiredParam<int> NumObservers { get; } = numObservers;
}
