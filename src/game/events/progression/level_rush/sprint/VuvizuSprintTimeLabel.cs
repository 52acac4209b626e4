using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's countdown: days and hours once a day or more is left, as the garden's other countdowns.</summary>
public sealed class VuvizuSprintTimeLabel : LevelRushTimeLabelBase
{
    protected override TimeFormatOptions Format => TimeFormatOptions.DetailedDaysFormatting;
}
