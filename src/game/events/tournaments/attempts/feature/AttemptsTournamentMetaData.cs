using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What the service sends with each instance of either variant.</summary>
public class AttemptsTournamentMetaData : FeatureMetaData, ITournamentWithGroupGoalsMetaData
{
    [JsonSerializable("EnableGroupGoals")]
    public bool EnableGroupGoals { get; set; }

    /// <summary>Replaces the configured goals for this instance when it holds any.</summary>
    [JsonSerializable("GroupGoals")]
    public List<TournamentGroupGoalConfig> GroupGoals { get; set; } = [];
}

/// <summary>An instance of the main-progression variant.</summary>
public sealed class AttemptsTournamentMPMetaData : AttemptsTournamentMetaData, ITournamentWithLeagueTiersMetaData
{
    [JsonSerializable("MinimumHoursRemainingToActivate")]
    public int MinimumHoursRemainingToActivate { get; set; }

    [JsonSerializable("Tiers")]
    public List<TournamentLeagueTierConfig> Tiers { get; set; } = [];

    [JsonSerializable("DefaultRewards")]
    public List<ItemAmount>? DefaultRewards { get; set; } = [];
}

/// <summary>An instance of the end-of-content variant.</summary>
public sealed class AttemptsTournamentEOCMetaData : AttemptsTournamentMetaData, ITournamentWithRankRewards
{
    /// <summary>Below 1 targets every player.</summary>
    [JsonSerializable("TargetChapter")]
    [ConfigSchema.Description(
        "The number of chapters in the release to target with the feature. This is needed when a version has several days so that the users at the correct day are targeted."
    )]
    public int TargetChapter { get; set; } = -1;

    [JsonSerializable("RankRewards")]
    public List<TournamentRankReward>? RankRewards { get; set; } = [];

    [JsonSerializable("DefaultRewards")]
    public List<ItemAmount>? DefaultRewards { get; set; } = [];
}
