using System.Globalization;
using CorvaneModules.Localization;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The time left of a tournament as the views show it: days and hours, or hours, minutes and seconds.</summary>
public static class TournamentCountdown
{
    /// <summary>Beyond a year the instance has no end that a player should count down to, and nothing shows.</summary>
    public static string Format(int seconds)
    {
        if (seconds > 365 * 86400)
            return "";
        if (seconds <= 0)
            return L.Get("Ended");
        var left = TimeSpan.FromSeconds(seconds);
        return left.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours)
            : string.Format(
                CultureInfo.InvariantCulture,
                "{0:D2}:{1:D2}:{2:D2}",
                (int)left.TotalHours,
                left.Minutes,
                left.Seconds
            );
    }
}
