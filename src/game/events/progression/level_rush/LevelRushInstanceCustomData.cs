using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The state of one level rush or sprint instance: levels counted since it started and the last claim.</summary>
public sealed class LevelRushInstanceCustomData : FeatureInstanceCustomData
{
    /// <summary>Never written or read: kept so that stored records still parse.</summary>
    [JsonSerializable("sl"), Obsolete("StartLevel is calculated from main levels + Progress")]
    public int StartLevel { get; set; }

    /// <summary>Set to 0 when the instance starts.</summary>
    [JsonSerializable("rl")]
    public int Progress { get; set; } = -1;

    /// <summary>Reward index of the last claimed reward; -1 before the first claim.</summary>
    [JsonSerializable("lrc")]
    public int LatestRewardClaimed { get; set; } = -1;
}
