/*
 * Reports one pulled card that was turned into duplicate tokens; GachaSystemAnalytics builds it
 * from the card and the count that the progression's CardConvertedToDuplicateTokens hands over.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemCardConvertedToDuplicateTokens"), EventCategory("GachaSystem")]
[EventDescription(
    "The Card Converted to Duplicate Tokens event is sent every time the player gets a duplicate tokens by pulling a card they already have in their collection."
)]
public sealed class CardConvertedToDuplicateTokensEvent(string featureInstanceId, string cardId, int received)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The ID of the card")]
    public RequiredParam<string> CardId { get; } = cardId;

    /// <summary>
    /// Counts this one card's tokens and not the player's balance, which DuplicateTokensAddedEvent
    /// carries as its Amount.
    /// </summary>
    [EventPropertyDescription("The amount of Duplicate Tokens received")]
    public RequiredParam<int> DuplicateTokensReceived { get; } = received;
}
