using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>Whether the daily reward runs, from which level, and what each day of its cycle gives.</summary>
[ConfigProvider("DailyRewardConfig")]
public sealed class DailyRewardConfig
{
    [JsonSerializable("Enabled"), Description("Is feature enabled")]
    public bool FeatureEnabled { get; set; }

    [JsonSerializable("LevelRequired"), Description("Required level for receiving daily rewards.")]
    public int LevelRequired { get; set; }

    /// <summary>Entry k is day k + 1; its length is the length of the cycle.</summary>
    [JsonSerializable("Rewards"), Description("Default rewards for all not in a segment.")]
    public List<DailyRewards> Rewards { get; set; } = [];

    [JsonSerializable("LevelSegments"), Description("Rewards defined in segments based on main progression.")]
    public List<LevelSegment> LevelSegments { get; set; } = [];

    /// <summary>What one day gives.</summary>
    public sealed class DailyRewards
    {
        [JsonSerializable("Items")]
        public List<ItemAmount> Rewards { get; set; } = [];
    }
}

/// <summary>Other rewards for players with at most so many main levels left.</summary>
public sealed class LevelSegment
{
    [JsonSerializable("MainProgressionLevelsLeft"), Description("Max main progression levels left for the segment.")]
    public int MainProgressionLevelsLeft { get; set; }

    [JsonSerializable("Rewards"), Description("Rewards defined for a given segment.")]
    public List<DailyRewardConfig.DailyRewards> Rewards { get; set; } = [];
}
