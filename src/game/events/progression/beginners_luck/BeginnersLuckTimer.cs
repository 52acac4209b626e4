using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The instance's time left, once a second, for as long as the label lives.</summary>
public sealed class BeginnersLuckTimer : FeatureTimeLabel
{
    protected override string TimeLeftText(IFeatureActivation activation) =>
        DetailedTimeLeft(activation.GetSecondsLeft(), L.Get("Ended"));
}

/// <summary>The time left on the instance's own views.</summary>
public static class BeginnersLuckTimeLeft
{
    /// <summary>
    /// Told to the view ten times a second for as long as it lives, in days and columns; the end is told by the
    /// literal word.
    /// </summary>
    public static void ShowOn(SceneObject view, IBeginnersLuckActivation activation, Action<string> setTimerText) =>
        new UISafeTimer(
            view,
            () =>
                setTimerText(
                    L.FormatSecondsAsColumnSeparated(
                        activation.GetSecondsLeft(),
                        "Ended",
                        TimeFormatOptions.DetailedDaysFormatting
                    )
                ),
            0.1f
        ).Run();
}
