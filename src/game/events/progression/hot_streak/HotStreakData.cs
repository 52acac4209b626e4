using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>What the schedule says of one instance.</summary>
public sealed class HotStreakMetaData : FeatureMetaData
{
    [JsonSerializable("MinimumLevelsRemaining")]
    public int MinimumLevelsRemaining { get; set; }

    [JsonSerializable("Tiers"), Description("Custom Hot Streak tiers - if empty, tiers from config will be used")]
    public List<HotStreakTier> Tiers { get; set; } = [];
}

/// <summary>The streak: first-time wins in a row, which lives and ends with the instance.</summary>
public sealed class HotStreakInstanceCustomData : FeatureInstanceCustomData
{
    [JsonSerializable("pr")]
    public int Progress { get; set; }
}

/// <summary>Outlives the instances: whether the device has started its own first one.</summary>
public sealed class HotStreakTypeCustomData : FeatureTypeCustomData
{
    [JsonSerializable("clf")]
    public bool HasEverStartedLocalFeature { get; set; }
}
