using System.Globalization;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Remembers when the board was last shown, so that the map's rest does not open it by itself too often.</summary>
public interface IAttemptsTournamentMapViewTimer
{
    bool TimeToShowLeaderboard();

    void DidShowLeaderboard();
}

/// <inheritdoc cref="IAttemptsTournamentMapViewTimer"/>
/// <remarks>The time is kept as the invariant culture writes a date, always in UTC; a negative interval in the
/// configuration switches the board's showing by itself off.</remarks>
public sealed class AttemptsTournamentMapViewTimer(
    ILocalStorageString lastDateStringPref,
    IConfigGetter<AttemptsTournamentMPConfig> configGetter
) : IAttemptsTournamentMapViewTimer
{
    public DateTime LastTimeLeaderboardShownAutomatically
    {
        get =>
            DateTime.TryParse(
                lastDateStringPref.Load(),
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var shown
            )
                ? shown
                : DateTime.MinValue;
        set => lastDateStringPref.Save(value.ToString(CultureInfo.InvariantCulture));
    }

    public bool TimeToShowLeaderboard()
    {
        var interval = configGetter.Get().MinimumAutomaticLeaderboardInterval;
        if (interval < 0)
            return false;
        return (Clock.Provider.GetUtcNow().UtcDateTime - LastTimeLeaderboardShownAutomatically).TotalSeconds > interval;
    }

    public void DidShowLeaderboard() => LastTimeLeaderboardShownAutomatically = Clock.Provider.GetUtcNow().UtcDateTime;
}
