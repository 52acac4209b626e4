using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>
/// The sprint's countdown: hours, minutes and seconds however long is left, with no days, as a sprint is a race of
/// hours rather than days; 25 hours read 25:00:00.
/// </summary>
public sealed class VuvizuSprintTimeLabel : FeatureTimeLabel
{
    protected override string TimeLeftText(IFeatureActivation activation) =>
        L.FormatSecondsAsColumnSeparated(
            activation.GetSecondsLeft(),
            L.Get("Time's up!"),
            TimeFormatOptions.DisallowDaysFormatting
        );
}
