using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's countdown: days and hours once a day or more is left.</summary>
public sealed class LevelRushTimeLabel : FeatureTimeLabel
{
    protected override string TimeLeftText(IFeatureActivation activation) =>
        DetailedTimeLeft(activation.GetSecondsLeft(), L.Get("Time's up!"));
}
