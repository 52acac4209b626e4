using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemDuplicateTokensAdded"), EventCategory("GachaSystem")]
[EventDescription("Sent when the player gains swap tokens.")]
public sealed class DuplicateTokensAddedEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    public RequiredParam<int> Delta { get; } = delta;

    public RequiredParam<int> Amount { get; } = amount;
}
