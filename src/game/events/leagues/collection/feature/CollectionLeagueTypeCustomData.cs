using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>What outlives an instance: the player's tier, and when it last changed for the merge.</summary>
public sealed class CollectionLeagueTypeCustomData : TournamentCommonTypeCustomData
{
    [JsonSerializable("tier")]
    public int CurrentTier { get; set; }

    [JsonSerializable("timestamp")]
    public DateTime ChangedTimestamp { get; set; } = DateTime.MinValue;
}
