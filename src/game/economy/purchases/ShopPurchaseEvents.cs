using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.ShopItemPurchasing.Analytics;

/// <summary>What both shop-purchase events say of the purchase.</summary>
public abstract class ShopPurchaseEvent(string tag, string reward, string iapIdentifier, int coinPrice)
{
    [EventPropertyDescription("Where the purchase was initiated.")]
    public RequiredParam<string> Tag { get; } = tag;

    [EventPropertyDescription("Comma-separated list of the items being bought.")]
    public RequiredParam<string> Reward { get; } = reward;

    [EventPropertyDescription("The store product identifier; empty for coins.")]
    public RequiredParam<string> IAPIdentifier { get; } = iapIdentifier;

    [EventPropertyDescription("The coin price.")]
    public RequiredParam<int> CoinPrice { get; } = coinPrice;
}

[Event("shopPurchaseStarted"), EventDescription("Sent when a shop purchase is started.")]
public sealed class ShopPurchaseStartedEvent(string tag, string reward, string iapIdentifier, int coinPrice)
    : ShopPurchaseEvent(tag, reward, iapIdentifier, coinPrice);

[Event("shopPurchaseCompleted"), EventDescription("Sent when a shop purchase has completed.")]
public sealed class ShopPurchaseCompletedEvent(
    string tag,
    string reward,
    string iapIdentifier,
    int coinPrice,
    bool deferredPurchase,
    string? purchaseSessionId,
    string? transactionId
) : ShopPurchaseEvent(tag, reward, iapIdentifier, coinPrice)
{
    [EventPropertyDescription("True when the purchase was a deferred store purchase.")]
    public RequiredParam<bool> DeferredPurchase { get; } = deferredPurchase;

    [EventPropertyDescription("The store purchase session id.")]
    public OptionalParam<string> PurchaseSessionId { get; } = purchaseSessionId;

    [EventPropertyDescription("The store transaction id.")]
    public OptionalParam<string> TransactionId { get; } = transactionId;
}
