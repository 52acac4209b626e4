/*
 * Holds a configurable list of booster ids with amounts, which GetUnlockAmount searches from the
 * front on each call.
 */
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>How many of each booster a player is given when it unlocks.</summary>
[ConfigProvider("BoosterConfig")]
public sealed class BoosterConfig
{
    [JsonSerializable("UnlockAmounts")]
    public List<UnlockAmount> UnlockAmounts { get; set; } = [];

    /// <summary>
    /// The ordinal comparison makes ids case-sensitive. Of duplicate entries the first counts, and
    /// an id without an entry gives 0.
    /// </summary>
    public int GetUnlockAmount(string boosterId) =>
        UnlockAmounts
            .FirstOrDefault(entry => string.Equals(entry.BoosterId, boosterId, StringComparison.Ordinal))
            ?.Amount
        ?? 0;

    public sealed class UnlockAmount
    {
        [JsonSerializable("BoosterId")]
        public string BoosterId { get; set; } = "";

        [JsonSerializable("Amount")]
        public int Amount { get; set; }
    }
}
