namespace Corvane;

/// <summary>Converts between UTC dates and seconds since 1970.</summary>
public static class DateTimeExtensions
{
    /// <summary>Takes the date as UTC whatever its kind.</summary>
    public static double ToUtcEpoch(this DateTime date) => (date - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime ToDateTimeFromEpoch(this long seconds) => DateTime.UnixEpoch + TimeSpan.FromSeconds(seconds);

    public static DateTime ToDateTimeFromEpochInt(this int seconds) => ToDateTimeFromEpoch(seconds);
}
