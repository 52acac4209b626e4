/*
 * Turns a shop purchase into two analytics events, one for its start and one for its completion.
 * AnalyticsReporter takes the purchase as plain values, flattens the item list to a string with
 * RewardText and hands a new event object to IAnalytics.LogEvent. Both events get their four
 * common properties from ShopPurchaseEvent, so a start and a completion logged with the same
 * arguments agree on them. The reporter keeps no state between calls, so logging a start before
 * its completion is up to the caller.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameItems;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.ShopItemPurchasing.Analytics;

/// <summary>What both shop-purchase events say of the purchase.</summary>
public abstract class ShopPurchaseEvent(string tag, string reward, string iapIdentifier, int coinPrice)
{
    [EventPropertyDescription("Where the purchase was initiated.")]
    public RequiredParam<string> Tag { get; } = tag;

    /// <summary>
    /// RewardText builds this value for both events, in list order: 100 of Coin and 1 of Life give
    /// Coinx100,Lifex1, and an empty list gives an empty string.
    /// </summary>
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

    /// <summary>
    /// This id and the transaction id may be null, which is why they are optional parameters, while
    /// the deferred flag has to be given with each completion.
    /// </summary>
    [EventPropertyDescription("The store purchase session id.")]
    public OptionalParam<string> PurchaseSessionId { get; } = purchaseSessionId;

    [EventPropertyDescription("The store transaction id.")]
    public OptionalParam<string> TransactionId { get; } = transactionId;
}

public interface IAnalyticsReporter
{
    void LogPurchaseStarted(string tag, List<GameItem> gameItems, string iapIdentifier, int coinPrice);

    void LogPurchaseCompleted(
        string tag,
        List<GameItem> gameItems,
        string iapIdentifier,
        int coinPrice,
        bool deferredPurchase,
        string? purchaseSessionId,
        string? transactionId
    );
}

/// <summary>Logs the start and the completion of every purchase through the entry.</summary>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    /// <summary>
    /// The list must not be null: RewardText enumerates it before the event is made, so a null list
    /// throws and nothing is logged.
    /// </summary>
    public void LogPurchaseStarted(string tag, List<GameItem> gameItems, string iapIdentifier, int coinPrice) =>
        analytics.LogEvent(new ShopPurchaseStartedEvent(tag, RewardText(gameItems), iapIdentifier, coinPrice));

    /// <summary>
    /// The reward text is made during the call, so changes to the list afterwards do not reach the
    /// event.
    /// </summary>
    public void LogPurchaseCompleted(
        string tag,
        List<GameItem> gameItems,
        string iapIdentifier,
        int coinPrice,
        bool deferredPurchase,
        string? purchaseSessionId,
        string? transactionId
    ) =>
        analytics.LogEvent(
            new ShopPurchaseCompletedEvent(
                tag,
                RewardText(gameItems),
                iapIdentifier,
                coinPrice,
                deferredPurchase,
                purchaseSessionId,
                transactionId
            )
        );

    /// <summary>Each item as its id, "x" and its amount, joined with commas: 100 coins give Coinx100.</summary>
    public static string RewardText(List<GameItem> items) =>
        string.Join(",", items.Select(item => $"{item.ItemId}x{item.Amount}"));
}
