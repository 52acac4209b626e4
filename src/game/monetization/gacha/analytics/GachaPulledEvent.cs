using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaPulledEvent"), EventCategory("GachaSystem")]
[EventDescription("Sent at every pull of a gacha machine, after its cards were given.")]
public sealed class GachaPulledEvent(string featureInstanceId, string currency, string amount)
    : CorvaneModules.Analytics.BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    public RequiredParam<string> Currency { get; } = currency;

    public RequiredParam<string> Amount { get; } = amount;
}
