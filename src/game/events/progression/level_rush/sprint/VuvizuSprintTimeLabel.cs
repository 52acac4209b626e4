using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's countdown: days and hours once a day or more is left, as the garden's other countdowns.</summary>
public sealed class VuvizuSprintTimeLabel : FeatureTimeLabel
{
    protected override string TimeLeftText(IFeatureActivation activation) =>
        DetailedTimeLeft(activation.GetSecondsLeft(), L.Get("Time's up!"));
}
