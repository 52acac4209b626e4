/*
 * Sends the parameters of TokensSpentEvent under the duplicate tokens' own event name, which keeps
 * this spending apart from that of gacha tokens.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemDuplicateTokensSpent"), EventCategory("GachaSystem")]
[EventDescription(
    "The Duplicate Tokens Spent event is sent every time the player spends duplicate tokens, by pulling a gacha."
)]
public sealed class DuplicateTokensSpentEvent(string featureInstanceId, int delta, int amount)
    : TokensSpentEvent(featureInstanceId, delta, amount);
