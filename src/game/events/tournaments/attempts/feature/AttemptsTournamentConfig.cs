/*
 * Defines the settings of the two tournament variants as plain data objects. The base class holds
 * what both need; each sealed class adds its own fields and names its section through
 * ConfigProvider, and the getters ask the configuration manager for it by type. Several lists have
 * counterparts in the metadata that comes with an instance, so a value here is not necessarily the
 * one that an instance plays by.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What both variants configure: the points table, group goals and the info view's showings.</summary>
public class AttemptsTournamentConfig : ITournamentWithGroupGoalsConfig, ITournamentCommonConfig
{
    [JsonSerializable("Enabled"), ConfigSchema.Required]
    public bool FeatureEnabled { get; set; }

    /// <summary>Sorted in place by every points lookup: whoever holds the list sees the order of the last sort.</summary>
    [JsonSerializable("PointsForAttempt"), ConfigSchema.Required]
    [Description("The points given for a completed level depending on number of attempts.")]
    public List<PointsForAttempt> PointsForAttempts { get; set; } = [new()];

    [JsonSerializable("DefaultRewards")]
    [Description("If no reward for the specific tier+rank is defined the player gets this (for participating).")]
    public List<ItemAmount>? DefaultRewards { get; set; }

    /// <summary>
    /// An instance whose metadata lists goals of its own uses those instead; this list serves when
    /// that one is empty.
    /// </summary>
    [JsonSerializable("GroupGoals")]
    [Description("Rewards given when cumulative score of everyone participating reaches a threshold")]
    public List<TournamentGroupGoalConfig> GroupGoals { get; set; } = [];

    [JsonSerializable("TimesToShowInfoView")]
    [Description("For how many feature instances the info view should be shown.")]
    public int TimesToShowInfoView { get; set; }
}

/// <summary>The points of a win after so many failed attempts.</summary>
public sealed class PointsForAttempt
{
    /// <summary>
    /// Counts the failures before the win, not the tries: 0 is the row for a win on the first try,
    /// 2 the row for a win on the third.
    /// </summary>
    [JsonSerializable("Attempts"), Description("Number of attempts.")]
    public int Attempts { get; set; }

    /// <summary>
    /// The info view prints this by row position, and only when the table has exactly as many rows
    /// as the view has labels.
    /// </summary>
    [JsonSerializable("Points"), Description("Points given for that number of attempts.")]
    public int Points { get; set; }
}

/// <summary>The main-progression variant: who may start it, its tiers, its qualifying goal.</summary>
[ConfigProvider("AttemptsTournamentMP")]
public sealed class AttemptsTournamentMPConfig : AttemptsTournamentConfig, ITournamentWithLeagueTiersConfig
{
    [JsonSerializable("LevelRequired"), ConfigSchema.Required]
    [Description("Required level to have reached to unlock the feature")]
    public int LevelRequired { get; set; }

    [JsonSerializable("MinimumLevelsBeforeEndOfContent"), ConfigSchema.Required]
    [Description("Tournament will not activate if player has fewer than this many levels left to play")]
    public int MinimumLevelsBeforeEndOfContent { get; set; }

    [JsonSerializable("Tiers"), ConfigSchema.Required]
    public List<TournamentLeagueTierConfig> Tiers { get; set; } = [];

    [JsonSerializable("MinimumAutomaticLeaderboardInterval"), ConfigSchema.Required]
    [Description(
        "Time in seconds before the leaderboard can be shown automatically. This field is ignored if the value entered is negative."
    )]
    public int MinimumAutomaticLeaderboardInterval { get; set; }

    [JsonSerializable("ConsolationReward"), ConfigSchema.Required]
    [Description("Reward for when a player reaches the end of level content before the feature ends.")]
    public List<ItemAmount>? ConsolationReward { get; set; }

    /// <summary>
    /// Progress towards this is kept in the instance record's QualifyingGoalProgress, which merges
    /// by the larger side and not the sum: 3 on one device and 4 on another count as 4.
    /// </summary>
    [JsonSerializable("QualifyingGoalAmount")]
    [Description("Goal to reach in order to qualify for tournament")]
    public int QualifyingGoalAmount { get; set; }

    /// <summary>
    /// HasClaimedQualifyingReward in the instance record also stands for having qualified, so that
    /// flag means more than that these were given.
    /// </summary>
    [JsonSerializable("QualificationRewards")]
    [Description("Awarded upon reaching the qualifying goal.")]
    public List<ItemAmount>? QualificationRewards { get; set; }
}

/// <summary>The end-of-content variant: where its levels come from and what ranks earn.</summary>
[ConfigProvider("AttemptsTournamentEOC")]
public sealed class AttemptsTournamentEOCConfig : AttemptsTournamentConfig, ITournamentWithRankRewards
{
    [JsonSerializable("NumberOfLevelsFromTheEnd"), ConfigSchema.Required]
    [Description(
        "Number of levels to shift from the end of the main level database when selecting levels for the tournament."
    )]
    public int NumberOfLevelsFromTheEnd { get; set; }

    [JsonSerializable("NumberOfLevelsToChoseFrom"), ConfigSchema.Required]
    [Description("Number of levels in the main level database to select levels from.")]
    public int NumberOfLevelsToChoseFrom { get; set; }

    /// <summary>
    /// Null when not set, while the list of the same name in the instance metadata starts empty;
    /// code reading either through ITournamentWithRankRewards has to accept both.
    /// </summary>
    [JsonSerializable("RankRewards")]
    public List<TournamentRankReward>? RankRewards { get; set; }
}
