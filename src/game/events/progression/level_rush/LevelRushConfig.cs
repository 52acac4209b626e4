using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's switch, level requirement, local instances and default rewards; read at every use.</summary>
[ConfigProvider("LevelRushConfig")]
public sealed class LevelRushConfig : LevelRushEventConfig;
