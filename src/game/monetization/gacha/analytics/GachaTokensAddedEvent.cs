using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaTokensAdded"), EventCategory("GachaSystem")]
[EventDescription("Sent when the player gains lucky tokens.")]
public sealed class GachaTokensAddedEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    public RequiredParam<int> Delta { get; } = delta;

    public RequiredParam<int> Amount { get; } = amount;
}
