using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaTokensSpent"), EventCategory("GachaSystem")]
[EventDescription("Sent when the player spends lucky tokens on a pull.")]
public sealed class GachaTokensSpentEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    public RequiredParam<int> Delta { get; } = delta;

    public RequiredParam<int> Amount { get; } = amount;
}
