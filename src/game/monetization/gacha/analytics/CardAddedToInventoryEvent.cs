/*
 * Reports one card that is new to the player; GachaSystemAnalytics builds and logs it whenever the
 * progression raises CardAddedToInventory, adding the id of the running instance to the card id
 * which that event hands over.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemCardAddedToInventory"), EventCategory("GachaSystem")]
[EventDescription(
    "The Card Added To Inventory event is sent every time the player gets a new card by pulling a gacha."
)]
public sealed class CardAddedToInventoryEvent(string featureInstanceId, string cardId)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The ID of the card")]
    public RequiredParam<string> CardId { get; } = cardId;
}
