using ConfigSchema;
using Corvane;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's global settings: who may enter, what qualifying and the end give, how often the board may
/// open by itself, its tiers and goals.</summary>
[ConfigProvider("CollectionLeague")]
public sealed class CollectionLeagueConfig
    : ITournamentWithLeagueTiersConfig,
        ITournamentWithGroupGoalsConfig,
        ITournamentCommonConfig
{
    /// <summary>Off also ends a running instance.</summary>
    [JsonSerializable("Enabled")]
    public bool FeatureEnabled { get; set; }

    /// <summary>The level number, not index, of the farthest unlocked level.</summary>
    [JsonSerializable("LevelRequired")]
    public int LevelRequired { get; set; }

    [JsonSerializable("MinimumLevelsBeforeEndOfContent")]
    [Description("Tournament will not activate if player has fewer than this many levels left to play")]
    public int MinimumLevelsBeforeEndOfContent { get; set; }

    [JsonSerializable("DefaultRewards")]
    [Description("If no reward for the specific tier+rank is defined the player gets this (for participating).")]
    public List<ItemAmount>? DefaultRewards { get; set; } = [];

    /// <summary>Absent means none.</summary>
    [JsonSerializable("QualificationRewards")]
    [Description("Awarded upon reaching the qualifying goal.")]
    public List<ItemAmount>? QualificationRewards { get; set; }

    [JsonSerializable("MinimumAutomaticLeaderboardInterval")]
    [Description(
        "Time in seconds before the leaderboard can be shown automatically (to show that the user is in a new segment). This field is ignored if the value entered is negative."
    )]
    public int MinimumAutomaticLeaderboardInterval { get; set; }

    [JsonSerializable("Tiers")]
    public List<TournamentLeagueTierConfig> Tiers { get; set; } = [];

    [JsonSerializable("GroupGoals")]
    [Description("Rewards given when cumulative score of everyone participating reaches a threshold")]
    public List<TournamentGroupGoalConfig> GroupGoals { get; set; } = [];

    [JsonSerializable("TimesToShowInfoView")]
    [Description("For how many feature instances the info view should be shown.")]
    public int TimesToShowInfoView { get; set; }
}
