/*
 * Carries one sprint instance's scheduled level threshold and optional rewards, each read under
 * its JSON key.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>What the schedule says of one sprint instance.</summary>
public sealed class VuvizuSprintMetaData : FeatureMetaData, ILevelRushEventMetaData
{
    [JsonSerializable("MinimumLevelsRemaining")]
    public int MinimumLevelsRemaining { get; set; }

    /// <summary>
    /// Starts as an empty list rather than null, so no custom rewards is the default.
    /// </summary>
    [
        JsonSerializable("Rewards"),
        Description("Custom Bumblebee Sprint Rewards - if empty, rewards from config will be used")
    ]
    public List<LevelRushReward> Rewards { get; set; } = [];
}
