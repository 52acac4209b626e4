using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>The countdowns of the gacha's views, which show nothing for an instance without an end.</summary>
public static class GachaSystemTime
{
    public static string TimeLeftText(IGachaSystemFeatureDataProvider featureDataProvider, long end)
    {
        if (end < 0 || end == long.MaxValue)
            return "";
        var seconds = (int)Math.Clamp(end - featureDataProvider.ServerTime, 0, int.MaxValue);
        return seconds == 0
            ? L.Get("Ended")
            : L.FormatSecondsAsColumnSeparated(seconds, L.Get("Ended"), TimeFormatOptions.DetailedDaysFormatting);
    }
}
