using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's switch, level requirement, local instances and default rewards: level rush's keys, its own copy.
/// Each further race of the sprint's rules has a section of its own of this record.</summary>
[ConfigProvider("VuvizuSprintConfig")]
[ConfigSections(typeof(LevelRushKind), nameof(LevelRushKind.FurtherSections))]
// Level rush's keys, so also the ones that level rush gave up when the schedule came to set its times.
[ObsoleteJsonName("StartDate", "JoinWindowDuration", "EventDuration")]
public sealed class VuvizuSprintConfig : LevelRushEventConfig;
