using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaTokensSpent"), EventCategory("GachaSystem")]
[EventDescription(
    "The Gacha Tokens Spent event is sent every time the player spends gacha tokens, by pulling a gacha."
)]
public sealed class GachaTokensSpentEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The amount spent.")]
    public RequiredParam<int> Delta { get; } = delta;

    [EventPropertyDescription("The total amount after spending.")]
    public RequiredParam<int> Amount { get; } = amount;
}
