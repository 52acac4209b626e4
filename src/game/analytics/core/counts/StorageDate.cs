using System.Globalization;

namespace CorvaneModules.Analytics.Verification;

/// <summary>Today, as the UTC day under which events are counted.</summary>
public interface IStorageDate
{
    string Today();
}

/// <summary>The UTC days under which events are counted, written as "yyyy-MM-dd".</summary>
public sealed class StorageDate : IStorageDate
{
    private const string Format = "yyyy-MM-dd";

    public string Today() => Write(Clock.UtcNow);

    /// <summary>The day of a moment given in whole seconds since 1970; a fraction of a second never reaches the next day.</summary>
    public static string FromUnixTimeStamp(long seconds) => Write(DateTime.UnixEpoch.AddSeconds(seconds));

    public static int DaysBetween(string dateA, string dateB) => (Read(dateA) - Read(dateB)).Days;

    private static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    private static DateTime Read(string date) => DateTime.ParseExact(date, Format, CultureInfo.InvariantCulture);
}

/// <summary>Says whether counts of a day are too old to be worth sending.</summary>
public interface ICacheControl
{
    bool IsExpired(string storedDate);
}

/// <summary>Counts and packages older than a month are dropped unsent.</summary>
public sealed class CacheControl(IStorageDate storageDate, int maxAgeInDays = 30) : ICacheControl
{
    public bool IsExpired(string storedDate) => StorageDate.DaysBetween(storageDate.Today(), storedDate) > maxAgeInDays;
}
