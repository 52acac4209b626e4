using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's switch, level requirement, local instances and default rewards: level rush's keys, its own copy.</summary>
[ConfigProvider("VuvizuSprintConfig")]
public sealed class VuvizuSprintConfig : ILevelRushEventConfig
{
    [JsonSerializable("Enabled"), Description("Kill switch"), ConfigSchema.Required]
    public bool FeatureEnabled { get; set; }

    [JsonSerializable("LevelRequired")]
    public int LevelRequired { get; set; }

    /// <summary>Seconds; of the local instances only.</summary>
    [JsonSerializable("MaxPlayTimeDuration")]
    public int MaxPlayTimeDurationLocal { get; set; }

    [JsonSerializable("UseTriggerLevels")]
    public bool UseTriggerLevels { get; set; }

    [JsonSerializable("TriggerLevels")]
    public List<int> TriggerLevels { get; set; } = [];

    [JsonSerializable("Rewards"), ConfigSchema.Required]
    public List<LevelRushReward> Rewards { get; set; } = [];

    [JsonSerializable("FeatureNotificationSettings"), ConfigSchema.Required]
    public FeatureNotificationSettings FeatureNotificationSettings { get; set; } = new();
}
