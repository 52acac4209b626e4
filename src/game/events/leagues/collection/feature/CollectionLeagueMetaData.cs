using Corvane;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>What the service sends with each instance; its non-empty lists replace the configured ones.</summary>
public sealed class CollectionLeagueMetaData
    : TournamentFeatureMetaData,
        ITournamentWithGroupGoalsMetaData,
        ITournamentWithLeagueTiersMetaData,
        IQualifyingGoalMetaData
{
    /// <summary>Pieces gathered before the rest count on the board; 0 qualifies at once.</summary>
    [JsonSerializable("QualifyingGoalAmount")]
    public int QualifyingGoalAmount { get; set; }

    [JsonSerializable("EnableGroupGoals")]
    public bool EnableGroupGoals { get; set; }

    [JsonSerializable("GroupGoals")]
    public List<TournamentGroupGoalConfig> GroupGoals { get; set; } = [];

    /// <summary>An instance with fewer hours left is not started.</summary>
    [JsonSerializable("MinimumHoursRemainingToActivate")]
    public int MinimumHoursRemainingToActivate { get; set; }

    [JsonSerializable("Tiers")]
    public List<TournamentLeagueTierConfig> Tiers { get; set; } = [];

    [JsonSerializable("DefaultRewards")]
    public List<ItemAmount>? DefaultRewards { get; set; } = [];
}
