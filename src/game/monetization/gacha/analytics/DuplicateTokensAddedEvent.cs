using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemDuplicateTokensAdded"), EventCategory("GachaSystem")]
[EventDescription(
    "The Duplicate Tokens Added event is sent every time the player gets duplicate tokens, by getting an already collected card or other sources such as User Support attachments."
)]
public sealed class DuplicateTokensAddedEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The amount added.")]
    public RequiredParam<int> Delta { get; } = delta;

    [EventPropertyDescription("The total amount after adding.")]
    public RequiredParam<int> Amount { get; } = amount;
}
