using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemCardAddedToInventory"), EventCategory("GachaSystem")]
[EventDescription("Sent when a card new to the player joins its set.")]
public sealed class CardAddedToInventoryEvent(string featureInstanceId, string cardId)
    : CorvaneModules.Analytics.BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    public RequiredParam<string> CardId { get; } = cardId;
}
