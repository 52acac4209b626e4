/*
 * Turns quick-shop offers into analytics events, one for each step: shown, buy started and
 * purchased. QuickShopWidgetController calls the reporter at each of these steps, and the reporter
 * wraps the offer in the matching event and logs it. The three events differ only in name and
 * description, as their properties come from the shared base class.
 */
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.QuickShop;

public interface IAnalyticsReporter
{
    void LogQuickShopShown(IQuickShopData data);
    void LogQuickShopBuyStarted(IQuickShopData data);
    void LogQuickShopBuyPurchased(IQuickShopData data);
}

/// <summary>Logs what the quick shop showed, and what was bought from it.</summary>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    public void LogQuickShopShown(IQuickShopData data) => analytics.LogEvent(new QuickShopShownEvent(data));

    public void LogQuickShopBuyStarted(IQuickShopData data) => analytics.LogEvent(new QuickShopBuyStartedEvent(data));

    /// <summary>
    /// Reached only from a purchase that succeeded, so a started event without this one stands for
    /// a purchase that failed, was cancelled or has not ended.
    /// </summary>
    public void LogQuickShopBuyPurchased(IQuickShopData data) =>
        analytics.LogEvent(new QuickShopBuyPurchasedEvent(data));
}

/// <summary>What every quick-shop event says of its offer.</summary>
public abstract class QuickShopEvent(IQuickShopData data)
{
    /// <summary>
    /// Like the other properties, this is read once as the event is constructed, so the event keeps
    /// the strings the offer gave at that moment.
    /// </summary>
    [EventPropertyDescription("Where the quick shop was shown.")]
    public RequiredParam<string> Location { get; } = data.GetQuickShopLocation();

    [EventPropertyDescription("The shop item offered.")]
    public RequiredParam<string> ShopItemIdentifier { get; } = data.GetShopItemIdentifier();

    /// <summary>
    /// An offer without a store product returns null, which is turned into an empty string so that
    /// the required parameter has a value.
    /// </summary>
    [EventPropertyDescription("The store product; empty for an offer paid with coins.")]
    public RequiredParam<string> IAPIdentifier { get; } = data.GetFullIAPIdentifier() ?? "";

    [EventPropertyDescription("Comma-separated list of the items offered.")]
    public RequiredParam<string> Rewards { get; } = data.GetCommaSeparatedRewardList();
}

[Event("quickShopShown"), EventDescription("Sent when a quick-shop offer is shown.")]
public sealed class QuickShopShownEvent(IQuickShopData data) : QuickShopEvent(data);

[Event("quickShopBuyStarted"), EventDescription("Sent when the buy button of a quick-shop offer is pressed.")]
public sealed class QuickShopBuyStartedEvent(IQuickShopData data) : QuickShopEvent(data);

[Event("quickShopBuyPurchased"), EventDescription("Sent when a quick-shop offer was bought.")]
public sealed class QuickShopBuyPurchasedEvent(IQuickShopData data) : QuickShopEvent(data);
