using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What outlives an instance: the player's tier, and when it last changed for the merge.</summary>
public sealed class OneLifeLeagueTypeCustomData : TournamentCommonTypeCustomData
{
    [JsonSerializable("tier")]
    public int CurrentTier { get; set; }

    [JsonSerializable("time")]
    public DateTime ChangedTimestamp { get; set; } = DateTime.MinValue;
}
