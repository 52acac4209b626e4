using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's switch, level requirement, local instances and default rewards: level rush's keys, its own copy.</summary>
[ConfigProvider("VuvizuSprintConfig")]
public sealed class VuvizuSprintConfig : LevelRushEventConfig;
