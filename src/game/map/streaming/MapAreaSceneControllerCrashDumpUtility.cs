/*
 * Keeps a text snapshot of the areas that are loaded or in transition; reading it returns the last
 * one built, so it is only as fresh as the latest build call.
 */
using System.Globalization;
using System.Text;

namespace Moravel.Map;

/// <summary>The one-line account of the streamed areas that every crash report carries.</summary>
public static class MapAreaSceneControllerCrashDumpUtility
{
    public const string CrashLogKey = "MapAreas";

    private static string crashDumpData = "";

    public static string GetCrashDumpData() => crashDumpData;

    public static void BuildCrashDumpData(IReadOnlyCollection<MapAreaScene>? areaScenes)
    {
        // Covers null and an empty collection alike; a filled collection whose areas are all idle
        // yields an empty text instead.
        if (areaScenes is not { Count: > 0 })
        {
            crashDumpData = "NoLoaded";
            return;
        }
        var text = new StringBuilder();
        foreach (var area in areaScenes.Where(area => area.IsLoaded || area.IsLoading || area.IsUnloading))
        {
            // The length is still zero at the first entry, so commas stand only between entries.
            if (text.Length > 0)
                text.Append(',');
            // A loaded area "Pond" of 12.5 MB becomes {Pond-12.5mb(Loaded)}; the invariant culture
            // keeps the decimal point from turning into a comma.
            text.Append('{')
                .Append(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}-{1}mb",
                        area.Info.AreaName,
                        area.Info.VideoRamUsageMax.ToString("G7", CultureInfo.InvariantCulture)
                    )
                );
            if (area.IsLoaded)
                text.Append("(Loaded)");
            if (area.IsUnloading)
                text.Append("(Unloading)");
            if (area.IsLoading)
                text.Append("(Loading)");
            text.Append('}');
        }
        crashDumpData = text.ToString();
    }
}
