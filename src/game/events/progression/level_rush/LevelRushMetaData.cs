using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>What level rush and the sprint read of an instance's metadata.</summary>
public interface ILevelRushEventMetaData
{
    int MinimumLevelsRemaining { get; }

    List<LevelRushReward> Rewards { get; }
}

/// <summary>What the schedule says of one level rush instance.</summary>
public sealed class LevelRushMetaData : FeatureMetaData, ILevelRushEventMetaData
{
    [JsonSerializable("MinimumLevelsRemaining")]
    public int MinimumLevelsRemaining { get; set; }

    [JsonSerializable("Rewards"), Description("Custom Level Rush Rewards - if empty, rewards from config will be used")]
    public List<LevelRushReward> Rewards { get; set; } = [];
}
