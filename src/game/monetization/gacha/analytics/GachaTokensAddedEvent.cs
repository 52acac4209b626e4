using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaTokensAdded"), EventCategory("GachaSystem")]
[EventDescription(
    "The Gacha Tokens Added event is sent every time the player gets gacha tokens, either by playing a level or other sources such as User Support attachments."
)]
public sealed class GachaTokensAddedEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The amount added.")]
    public RequiredParam<int> Delta { get; } = delta;

    [EventPropertyDescription("The total amount after adding.")]
    public RequiredParam<int> Amount { get; } = amount;
}
