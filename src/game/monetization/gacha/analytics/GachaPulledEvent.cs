/*
 * Reports one pull with what was paid for it, built by GachaSystemAnalytics when the transaction
 * controller raises GachaPulled.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaPulledEvent"), EventCategory("GachaSystem")]
[EventDescription("The Gacha Pulled event is sent every time the player gets pulls a gacha with any currency.")]
public sealed class GachaPulledEvent(string featureInstanceId, string currency, string amount)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    /// <summary>
    /// The text that ToString() gives for the currency, so a change to that text changes the
    /// reported value.
    /// </summary>
    [EventPropertyDescription("The Currency used")]
    public RequiredParam<string> Currency { get; } = currency;

    /// <summary>
    /// Text, unlike the int amounts of the token events.
    /// </summary>
    [EventPropertyDescription("The Currency Amount used")]
    public RequiredParam<string> Amount { get; } = amount;
}
