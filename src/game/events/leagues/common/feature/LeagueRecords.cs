using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Tournaments;

/// <summary>What every league with a qualifying goal and group goals keeps of one instance. A league derives its own
/// record, adds the fields only it has, and lists those for the merge (<see cref="LeagueMerge{T}"/>).</summary>
public abstract class LeagueInstanceCustomData : TournamentFeatureInstanceCustomData
{
    /// <summary>Never above the instance's qualifying amount.</summary>
    [JsonSerializable("qgp")]
    public int QualifyingGoalProgress { get; set; }

    /// <summary>What counts past the qualifying goal and has not reached the service yet.</summary>
    [JsonSerializable("plp")]
    public int PendingLeagueProgress { get; set; }

    [JsonSerializable("lgric")]
    public int HighestClaimedGroupRewardIndex { get; set; } = -1;

    [JsonSerializable("hcqr")]
    public bool HasClaimedQualifyingReward { get; set; }

    [JsonSerializable("lsqp")]
    public int LastShownQualificationProgress { get; set; }

    [JsonSerializable("lsggp")]
    public int LastShownGroupGoalProgress { get; set; }
}

/// <summary>What outlives a league's instance: the player's tier, and when it last changed for the merge. A league
/// supplies the key under which the change's time is stored.</summary>
public abstract class LeagueTypeCustomData : TournamentCommonTypeCustomData, ITournamentTierTypeCustomData
{
    [JsonSerializable("tier")]
    public int CurrentTier { get; set; }

    public abstract DateTime ChangedTimestamp { get; set; }
}

/// <summary>What the service sends with each instance of a league; its non-empty lists replace the configured ones. A
/// league derives it only to name its own.</summary>
public abstract class LeagueMetaData
    : TournamentFeatureMetaData,
        ITournamentWithGroupGoalsMetaData,
        ITournamentWithLeagueTiersMetaData,
        IQualifyingGoalMetaData
{
    /// <summary>What is gathered before anything counts on the board; 0 qualifies at once.</summary>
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

/// <summary>A league's global settings: who may enter, what qualifying and the end give, its tiers and goals. A league derives it with its section's name and adds what only it reads.</summary>
public abstract class LeagueConfig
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

    [JsonSerializable("Tiers")]
    public List<TournamentLeagueTierConfig> Tiers { get; set; } = [];

    [JsonSerializable("GroupGoals")]
    [Description("Rewards given when cumulative score of everyone participating reaches a threshold")]
    public List<TournamentGroupGoalConfig> GroupGoals { get; set; } = [];

    [JsonSerializable("TimesToShowInfoView")]
    [Description("For how many feature instances the info view should be shown.")]
    public int TimesToShowInfoView { get; set; }
}

/// <summary>A league's section, asked afresh at each read so that an update counts at once; being covariant, it also
/// serves as the getter of each part of the section that the shared tournament pieces read.</summary>
/// <typeparam name="TConfig">The league's section.</typeparam>
public class LeagueConfigGetter<TConfig>(IConfigurationManager configuration) : IConfigGetter<TConfig>
    where TConfig : LeagueConfig
{
    public TConfig Get() => configuration.GetConfig<TConfig>();
}
