using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.Tournaments;

/// <summary>
/// A competition's time left, wherever its templates carry it, written at once and again every second until its object
/// goes. Competitions differ only in what shows once the instance has ended: by default the detailed time left, and
/// without an active instance the seconds left of -1, which read as ended.
/// </summary>
public abstract class TournamentTimeLabelBase : FeatureTimeLabel
{
    protected override string? TimeLeftText(IFeatureActivation activation) =>
        DetailedTimeLeft(activation.GetSecondsLeft());

    /// <summary>Days and hours from a day on ("2d 5h"), the clock below it, "Ended" below a second.</summary>
    protected static string DetailedTimeLeft(int secondsLeft) => DetailedTimeLeft(secondsLeft, L.Get("Ended"));
}
