using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemDuplicateTokensSpent"), EventCategory("GachaSystem")]
[EventDescription(
    "The Duplicate Tokens Spent event is sent every time the player spends duplicate tokens, by pulling a gacha."
)]
public sealed class DuplicateTokensSpentEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    public RequiredParam<int> Delta { get; } = delta;

    public RequiredParam<int> Amount { get; } = amount;
}
