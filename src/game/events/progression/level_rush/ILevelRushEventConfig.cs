using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>What level rush and the sprint read of their configurations, which hold the same keys under two names.</summary>
public interface ILevelRushEventConfig
{
    bool FeatureEnabled { get; }

    int LevelRequired { get; }

    int MaxPlayTimeDurationLocal { get; }

    bool UseTriggerLevels { get; }

    List<int> TriggerLevels { get; }

    List<LevelRushReward> Rewards { get; }

    FeatureNotificationSettings FeatureNotificationSettings { get; }
}

/// <summary>
/// The keys both configurations hold, read at every use. Each event's configuration is this under its own name, so
/// that the two can be set apart while they read alike.
/// </summary>
public abstract class LevelRushEventConfig : ILevelRushEventConfig
{
    [JsonSerializable("Enabled"), Description("Kill switch"), ConfigSchema.Required]
    public bool FeatureEnabled { get; set; }

    /// <summary>The human number that the farthest unlocked level must reach before a scheduled instance starts.</summary>
    [JsonSerializable("LevelRequired")]
    public int LevelRequired { get; set; }

    /// <summary>Seconds; of the local instances only, since the schedule sets the others'.</summary>
    [JsonSerializable("MaxPlayTimeDuration")]
    public int MaxPlayTimeDurationLocal { get; set; }

    [JsonSerializable("UseTriggerLevels")]
    public bool UseTriggerLevels { get; set; }

    /// <summary>Human level numbers whose opening starts a local instance.</summary>
    [JsonSerializable("TriggerLevels")]
    public List<int> TriggerLevels { get; set; } = [];

    [JsonSerializable("Rewards"), ConfigSchema.Required]
    public List<LevelRushReward> Rewards { get; set; } = [];

    [JsonSerializable("FeatureNotificationSettings"), ConfigSchema.Required]
    public FeatureNotificationSettings FeatureNotificationSettings { get; set; } = new();
}
