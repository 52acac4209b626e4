using CorvaneModules.Localization;

namespace Moravel.Teaser;

/// <summary>
/// The time left to the teaser's target, on the device's own clock: the teased content comes with a release, not
/// with the service's schedule.
/// </summary>
public sealed class TimeProvider(ITeaserFeatureActivation activation, Func<DateTime> utcNow)
{
    public int SecondsLeft() =>
        activation.GetMetaData()?.CountdownTarget is { } target
            ? (int)Math.Max(0, Math.Floor((target - utcNow()).TotalSeconds))
            : 0;

    public string GetTimeLeftFormatted(string timesUpString) =>
        L.FormatSecondsAsColumnSeparated(SecondsLeft(), L.Get(timesUpString), TimeFormatOptions.None);
}
