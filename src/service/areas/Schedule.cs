using System.Globalization;
using System.Runtime.ExceptionServices;

namespace Orvelind.Service;

/// <summary>The instances that features.json stands for at a moment: each plain entry as it is, and each entry with
/// <c>"repeatEvery"</c> (seconds, or <c>"year"</c>) as its previous, current and next instance.</summary>
/// <remarks>A repeated instance is the entry moved on by whole periods, its id the entry's with the period's number,
/// so that a week's instance keeps its id from request to request and no two weeks share one. A yearly entry comes
/// back on the same dates of each year, leap years or not, as a festival's calendar does.</remarks>
internal static class Schedule
{
    public const string FileName = "features.json";

    private const string DayOffset = "DayOffset";

    private const string TargetSecondsAfterStart = "TargetSecondsAfterStart";

    public static IEnumerable<JsonObject> Instances(ServedFiles served, long now) =>
        Spans(served, now).Select(span => Concrete(span.Feature, span.Id, span.Start, span.End));

    /// <summary>Each instance's feature, id and span, the instance itself made only by the caller that takes it.</summary>
    private static IEnumerable<(JsonObject Feature, string Id, long Start, long End)> Spans(
        ServedFiles served,
        long now
    )
    {
        foreach (var planned in served.Form(FileName, Planned.Key, Planned.All))
        {
            planned.Fault?.Throw();
            var (feature, id, start, end) = (planned.Feature, planned.Id, planned.Start, planned.End);
            if (planned.Yearly)
            {
                var (first, last) = (
                    DateTimeOffset.FromUnixTimeSeconds(start),
                    DateTimeOffset.FromUnixTimeSeconds(end)
                );
                var year = Math.Max(0, YearsSince(first, DateTimeOffset.FromUnixTimeSeconds(now)));
                for (var k = Math.Max(0, year - 1); k <= year + 1; k++)
                    yield return (
                        feature,
                        $"{id}-{k}",
                        first.AddYears(k).ToUnixTimeSeconds(),
                        last.AddYears(k).ToUnixTimeSeconds()
                    );
                continue;
            }
            if (planned.Every is not (> 0 and var every))
            {
                yield return (feature, id, start, end);
                continue;
            }
            var period = Math.Max(0, (long)Math.Floor((now - start) / (double)every));
            for (var k = Math.Max(0, period - 1); k <= period + 1; k++)
                yield return (feature, $"{id}-{k}", start + k * every, end + k * every);
        }
    }

    /// <summary>
    /// A feature of the file with what its instances are worked out from, kept while the file stays as it is; the
    /// feature is only read, and each instance copies what it takes of it. A feature that cannot be read keeps its
    /// fault, which a look at the schedule meets where the feature stands, as it would reading the file.
    /// </summary>
    private sealed record Planned(
        JsonObject Feature,
        string Id,
        long Start,
        long End,
        long? Every,
        bool Yearly,
        ExceptionDispatchInfo? Fault
    )
    {
        /// <summary>Tells the schedule's form of the file from any other.</summary>
        public static readonly object Key = new();

        public static List<Planned> All(JsonObject? file) => [.. file.Tables("features").Select(Of)];

        private static Planned Of(JsonObject feature)
        {
            try
            {
                var (start, end) = (Moment(feature, "startAt"), Moment(feature, "endAt"));
                var id = feature.Text("id");
                var yearly = end >= 1 && IsYearly(feature);
                var every = end < 1 ? null : feature.OptionalNumber("repeatEvery");
                return new(feature, id, start, end, every, yearly, null);
            }
            catch (Exception fault)
            {
                return new(feature, "", 0, 0, null, false, ExceptionDispatchInfo.Capture(fault));
            }
        }
    }

    private static bool IsYearly(JsonObject feature) =>
        feature["repeatEvery"] is JsonValue value && value.TryGetValue(out string? every) && every == "year";

    /// <summary>The whole years from one moment to a later one: those after which the first has come round again.</summary>
    private static int YearsSince(DateTimeOffset first, DateTimeOffset now)
    {
        var years = now.Year - first.Year;
        return first.AddYears(years) > now ? years - 1 : years;
    }

    /// <summary>The instance with that id as it stands now; null when the schedule has none.</summary>
    public static JsonObject? Find(ServedFiles served, long now, string id)
    {
        foreach (var span in Spans(served, now))
            if (span.Id == id)
                return Concrete(span.Feature, span.Id, span.Start, span.End);
        return null;
    }

    /// <summary>An end below 1 is no end at all.</summary>
    public static bool IsOpen(JsonObject instance, long now) =>
        instance.Number("startAt") <= now && (instance.Number("endAt") is var end && (end < 1 || now < end));

    /// <summary>The file may give a moment as a date; the wire always has Unix seconds.</summary>
    private static long Moment(JsonObject feature, string key) =>
        feature.OptionalNumber(key)
        ?? DateTimeOffset
            .Parse(feature.Text(key), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
            .ToUnixTimeSeconds();

    private static JsonObject Concrete(JsonObject feature, string id, long start, long end)
    {
        var instance = feature.Only("type", "name", "maxDuration", "minDuration", "meta", "metaVersion", "concurrent");
        instance["id"] = id;
        instance["name"] = feature.OptionalText("name") is { } name && name != feature.Text("id") ? name : id;
        (instance["startAt"], instance["endAt"]) = (start, end);
        DateDays(instance, start);
        CountdownTarget(instance, start);
        return instance;
    }

    /// <summary>
    /// A teaser counts down to a date on the wire. The file may give it as <c>"TargetSecondsAfterStart"</c>, so that a
    /// repeated teaser counts down to its own year's event rather than to the first one.
    /// </summary>
    private static void CountdownTarget(JsonObject instance, long start)
    {
        if (instance["meta"] is not JsonObject meta || meta.OptionalNumber(TargetSecondsAfterStart) is not { } offset)
            return;
        meta.Remove(TargetSecondsAfterStart);
        meta["TargetDateTimeForCountdown"] = DateTimeOffset
            .FromUnixTimeSeconds(start + (long)offset)
            .UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A calendar's days are dates on the wire. The file may give each as <c>"DayOffset"</c>, whole days after the UTC
    /// date of the instance's start, so that a repeated calendar moves on with its instance and is never out of date.
    /// </summary>
    private static void DateDays(JsonObject instance, long start)
    {
        if (instance["meta"] is not JsonObject meta)
            return;
        var first = DateTimeOffset.FromUnixTimeSeconds(start).UtcDateTime.Date;
        foreach (var day in meta.Tables("Days"))
        {
            if (day.OptionalNumber(DayOffset) is not { } offset)
                continue;
            day.Remove(DayOffset);
            day["Date"] = first.AddDays(offset).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
        }
    }
}
