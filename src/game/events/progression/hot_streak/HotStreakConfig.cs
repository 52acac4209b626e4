using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>
/// The hot streak's switch, its level requirements, the local first instance's length and the default tiers. Read at
/// every use, so that a new configuration applies at once.
/// </summary>
[ConfigProvider("HotStreakConfig"), RequireAll]
public sealed class HotStreakConfig
{
    [JsonSerializable("Enabled"), Description("Kill switch")]
    public bool FeatureEnabled { get; set; }

    [JsonSerializable("LevelRequiredGlobal")]
    public int LevelRequiredGlobal { get; set; }

    [JsonSerializable("LevelRequiredLocal")]
    public int LevelRequiredLocal { get; set; }

    /// <summary>Seconds; of the local instance only, since the schedule sets the others'.</summary>
    [JsonSerializable("MaxPlayTimeDuration")]
    public int MaxPlayTimeDurationLocal { get; set; }

    [JsonSerializable("Tiers")]
    public List<HotStreakTier> Tiers { get; set; } = [];

    [JsonSerializable("FeatureNotificationSettings")]
    public FeatureNotificationSettings FeatureNotificationSettings { get; set; } = new();

    [JsonSerializable("ShowLevelEndHotStreakView")]
    public bool ShowLevelEndHotStreakView { get; set; }
}

/// <summary>One step of the streak, with the boosters that each level start gives there. Lists of them run upwards.</summary>
[RequireAll]
public sealed class HotStreakTier
{
    [JsonSerializable("RequiredWins"), Description("How many level wins are required to reach this tier")]
    public int RequiredWins { get; set; }

    [JsonSerializable("Bonuses"), Description("Bonuses awarded at each level start for being at this tier")]
    public List<ItemAmount> Bonuses { get; set; } = [];
}
