/*
 * Gives the parameters of TokensAddedEvent an event name of their own, so that gains of duplicate
 * tokens are reported apart from gains of gacha tokens.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemDuplicateTokensAdded"), EventCategory("GachaSystem")]
[EventDescription(
    "The Duplicate Tokens Added event is sent every time the player gets duplicate tokens, by getting an already collected card or other sources such as User Support attachments."
)]
public sealed class DuplicateTokensAddedEvent(string featureInstanceId, int delta, int amount)
    : TokensAddedEvent(featureInstanceId, delta, amount);
