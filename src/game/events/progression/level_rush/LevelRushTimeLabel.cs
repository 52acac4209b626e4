using CorvaneModules.Localization;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's countdown: days and hours once a day or more is left.</summary>
public sealed class LevelRushTimeLabel : LevelRushTimeLabelBase
{
    protected override TimeFormatOptions Format => TimeFormatOptions.DetailedDaysFormatting;
}
