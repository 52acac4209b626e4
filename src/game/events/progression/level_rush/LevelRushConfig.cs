using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's switch, level requirement, local instances and default rewards; read at every use.</summary>
[ConfigProvider("LevelRushConfig")]
public sealed class LevelRushConfig : ILevelRushEventConfig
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
