using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>
/// The time a themed event has left, or, before it was entered, the time left to enter it; refreshed every second
/// while its object exists.
/// </summary>
public sealed class ThemedStoryTimeLabel : FeatureTimeLabel
{
    protected override string TimeLeftText(IFeatureActivation activation)
    {
        var seconds =
            activation is IThemedStoryActivation themed && !themed.HasActiveFeature()
                ? themed.GetSecondsLeftInJoinWindow()
                : activation.GetSecondsLeft();
        return L.FormatSecondsAsColumnSeparated(Math.Max(0, seconds), L.Get("Ended"), TimeFormatOptions.None);
    }
}
