using System.Globalization;

namespace CorvaneModules.Analytics.Verification;

/// <summary>The UTC days under which events are counted.</summary>
public static class StorageDate
{
    private const string Format = "yyyy-MM-dd";
    private const int MaxAgeInDays = 30;

    public static string Today() => Write(Clock.UtcNow);

    public static string FromUnixTimeStamp(long seconds) => Write(DateTime.UnixEpoch.AddSeconds(seconds));

    public static int DaysBetween(string dateA, string dateB) => (Read(dateA) - Read(dateB)).Days;

    /// <summary>Whether counts of that day are too old to be worth sending.</summary>
    public static bool IsExpired(string storedDate) => DaysBetween(Today(), storedDate) > MaxAgeInDays;

    private static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    private static DateTime Read(string date) => DateTime.ParseExact(date, Format, CultureInfo.InvariantCulture);
}
