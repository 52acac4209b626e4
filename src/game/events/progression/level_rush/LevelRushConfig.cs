using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's switch, level requirement, local instances and default rewards; read at every use.</summary>
[ConfigProvider("LevelRushConfig")]
// The schedule now sets when an instance starts and how long it lasts.
[ObsoleteJsonName("StartDate", "JoinWindowDuration", "EventDuration")]
public sealed class LevelRushConfig : LevelRushEventConfig;
