/*
 * Sends the parameters of TokensSpentEvent under the gacha tokens' own event name, with the
 * balance left after the pull as the amount.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemGachaTokensSpent"), EventCategory("GachaSystem")]
[EventDescription(
    "The Gacha Tokens Spent event is sent every time the player spends gacha tokens, by pulling a gacha."
)]
public sealed class GachaTokensSpentEvent(string featureInstanceId, int delta, int amount)
    : TokensSpentEvent(featureInstanceId, delta, amount);
