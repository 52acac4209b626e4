/*
 * Gives the parameters of TokensAddedEvent the gacha tokens' event name; delta and amount are both
 * ints, so only their order tells them apart.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaTokensAdded"), EventCategory("GachaSystem")]
[EventDescription(
    "The Gacha Tokens Added event is sent every time the player gets gacha tokens, either by playing a level or other sources such as User Support attachments."
)]
public sealed class GachaTokensAddedEvent(string featureInstanceId, int delta, int amount)
    : TokensAddedEvent(featureInstanceId, delta, amount);
