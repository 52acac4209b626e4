using System.Globalization;
using System.Text.Json.Nodes;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The first whole hour of the next four months at which the most instances of the service's default schedule run,
/// their instances worked out as the service works them out: the moment at which a figure that plays beside the
/// events sets its clock, as a player's game has the schedule then.
/// </summary>
public static class BusiestHour
{
    private static readonly TimeSpan Horizon = TimeSpan.FromDays(120);

    /// <summary>One of the default schedule's features.</summary>
    public readonly record struct Feature(string Id, string Type);

    /// <summary>The busiest hour from the machine's time, named on standard error with what runs then.</summary>
    public static (DateTimeOffset Moment, List<Feature> Running) Ahead(string figure)
    {
        // Clock.Provider is not yet the driver's: the figure starts from the machine's time, as a new profile does.
#pragma warning disable RS0030
        var (moment, running) = After(DateTimeOffset.UtcNow);
#pragma warning restore RS0030
        Console.Error.WriteLine(
            $"{figure}: at {moment:yyyy-MM-dd HH:mm} UTC, when {running.Count} of the schedule run: "
                + string.Join(", ", running.Select(feature => feature.Id))
        );
        return (moment, running);
    }

    /// <summary>The busiest hour from two hours after the moment given, and the features that run then.</summary>
    public static (DateTimeOffset Moment, List<Feature> Running) After(DateTimeOffset now)
    {
        var path = Path.Combine(ContentOptions.Repository.Root, Lint.DefaultSchedule.Path);
        var features = JsonNode.Parse(File.ReadAllText(path))?["features"]?.AsArray() ?? [];
        var first = new DateTimeOffset(now.Year, now.Month, now.Day, now.Hour, 0, 0, TimeSpan.Zero).AddHours(2);
        (DateTimeOffset, List<Feature>) best = (first, []);
        for (var moment = first; moment < now + Horizon; moment = moment.AddHours(1))
        {
            var at = moment.ToUnixTimeSeconds();
            List<Feature> running =
            [
                .. features
                    .OfType<JsonObject>()
                    .Where(feature => IsRunning(feature, at))
                    .Select(feature => new Feature((string?)feature["id"] ?? "?", (string?)feature["type"] ?? "?")),
            ];
            if (running.Count > best.Item2.Count)
                best = (moment, running);
        }
        return best;
    }

    /// <summary>
    /// Whether an instance of the feature runs at the moment, its instances worked out as the service works them out:
    /// a repeated feature's previous, current and next, so that one that lasts longer than its period is still seen
    /// running while the next has begun; only a feature with an end repeats.
    /// </summary>
    private static bool IsRunning(JsonObject feature, long at)
    {
        var (start, end) = (Moment(feature["startAt"]), Moment(feature["endAt"]));
        List<(long Start, long End)> spans = [(start, end)];
        if (end >= 1 && feature["repeatEvery"] is JsonValue repeat)
        {
            if (repeat.TryGetValue(out string? unit) && unit == "year")
            {
                // On the same dates of each year.
                var (first, last) = (
                    DateTimeOffset.FromUnixTimeSeconds(start),
                    DateTimeOffset.FromUnixTimeSeconds(end)
                );
                var moment = DateTimeOffset.FromUnixTimeSeconds(at);
                var years = moment.Year - first.Year;
                if (first.AddYears(years) > moment)
                    years--;
                years = Math.Max(0, years);
                spans =
                [
                    .. Enumerable
                        .Range(Math.Max(0, years - 1), years == 0 ? 2 : 3)
                        .Select(k => (first.AddYears(k).ToUnixTimeSeconds(), last.AddYears(k).ToUnixTimeSeconds())),
                ];
            }
            else if (repeat.TryGetValue(out double seconds) && seconds > 0)
            {
                var every = (long)seconds;
                var period = Math.Max(0, (long)Math.Floor((at - start) / (double)every));
                spans =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(k => period - 1 + k)
                        .Where(k => k >= 0)
                        .Select(k => (start + k * every, end + k * every)),
                ];
            }
        }
        return spans.Any(span => span.Start <= at && (span.End < 1 || at < span.End));
    }

    private static long Moment(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<long>(out var seconds) ? seconds
        : node is JsonValue text && text.TryGetValue<string>(out var date)
            ? DateTimeOffset
                .Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
                .ToUnixTimeSeconds()
        : 0;
}
