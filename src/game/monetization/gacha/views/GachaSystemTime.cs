using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// The countdowns of the gacha's views: nothing for an instance without an end, and "Ended" once it has ended or when
/// none runs.
/// </summary>
public static class GachaSystemTime
{
    /// <summary>The days and hours left, such as "13d 4h", then the hours, minutes and seconds.</summary>
    public static string TimeLeftText(IGachaSystemFeatureDataProvider featureDataProvider, long end) =>
        TimeLeftText(featureDataProvider, end, TimeFormatOptions.DetailedDaysFormatting);

    /// <summary>
    /// The intro's and the update-to-play view's: whole days, such as "13 days", then the hours, minutes and seconds.
    /// </summary>
    public static string WholeDaysTimeLeftText(IGachaSystemFeatureDataProvider featureDataProvider, long end) =>
        TimeLeftText(featureDataProvider, end, TimeFormatOptions.None);

    private static string TimeLeftText(
        IGachaSystemFeatureDataProvider featureDataProvider,
        long end,
        TimeFormatOptions options
    )
    {
        if (end == long.MaxValue)
            return "";
        if (end < 0)
            return L.Get("Ended");
        var seconds = (int)Math.Clamp(end - featureDataProvider.ServerTime, 0, int.MaxValue);
        return seconds == 0 ? L.Get("Ended") : L.FormatSecondsAsColumnSeparated(seconds, L.Get("Ended"), options);
    }
}
