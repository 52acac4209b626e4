using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvelind.Service;

namespace Orvelind.Tools.Service;

/// <summary>
/// Changes what a service serves: the schedule of features, the configuration and the pushes, in its data folder or,
/// for the processes that share a PostgreSQL, in that storage.
/// </summary>
public sealed class ServedChanges(ServedFiles served)
{
    private const string Schedule = "features.json";
    private const string OfferCalendar = "offer-schedule.json";
    private const string StoryRelease = "rureze-release";
    private const string PublishedConfiguration = "configuration.json";
    private const string Pushes = "pushes.json";

    /// <summary>Adds a feature instance to the schedule, or replaces the one with its id.</summary>
    public JsonObject ScheduleFeature(
        string type,
        string id,
        string start,
        string end,
        int maxDuration,
        int minDuration,
        int metaVersion,
        string meta,
        bool concurrent
    )
    {
        var metaData =
            JsonNode.Parse(meta) as JsonObject ?? throw new InvalidDataException("--meta is not a JSON object.");
        var entry = new JsonObject
        {
            ["id"] = id,
            ["type"] = type,
            ["name"] = id,
            ["startAt"] = Moment(start),
            ["endAt"] = end == "never" ? 0 : Moment(end),
            ["maxDuration"] = maxDuration,
            ["minDuration"] = minDuration,
            ["meta"] = metaData,
            ["metaVersion"] = metaVersion,
        };
        if (concurrent)
            entry["concurrent"] = true;
        ChangeSchedule(features =>
        {
            RemoveId(features, id);
            features.Add(entry.DeepClone());
        });
        return entry;
    }

    /// <summary>Takes an instance off the schedule, as if it had been deleted on the dashboard.</summary>
    public bool UnscheduleFeature(string id)
    {
        var removed = false;
        ChangeSchedule(features => removed = RemoveId(features, id));
        return removed;
    }

    /// <summary>
    /// Takes every instance off the schedule, the offers' calendar too, so that a test starts from only the features
    /// it schedules; with <paramref name="keepStoryReleases"/>, the releases of the story's days stay, so that only the
    /// live events go.
    /// </summary>
    public int UnscheduleAll(bool keepStoryReleases = false)
    {
        var removed = 0;
        ChangeSchedule(features =>
        {
            removed = 0;
            foreach (var feature in features.ToList())
                if (!keepStoryReleases || (string?)feature?["type"] != StoryRelease)
                {
                    features.Remove(feature);
                    removed++;
                }
        });
        served.Put(OfferCalendar, Encoding.UTF8.GetBytes("""{ "rules": [] }"""));
        return removed;
    }

    /// <summary>Sends a push, as the push service's dashboard would, to every player whose tags match the filters.</summary>
    public JsonObject SendPush(string title, string body, string? launchUrl, string data, IEnumerable<string> filters)
    {
        var additionalData =
            JsonNode.Parse(data) as JsonObject ?? throw new InvalidDataException("--values is not a JSON object.");
        var tags = new JsonObject();
        foreach (var filter in filters)
            tags[
                filter.Split('=', 2) is [var key, var value] && key.Length > 0
                    ? key
                    : throw new InvalidDataException($"'{filter}' is not TAG=VALUE.")
            ] = value;
        var sentAt = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        JsonObject push = [];
        served.Change(
            Pushes,
            pushes =>
            {
                pushes ??= [];
                var list = pushes["pushes"] as JsonArray ?? [];
                pushes["pushes"] = list;
                push = new JsonObject
                {
                    ["id"] = list.Count + 1,
                    ["sentAt"] = sentAt,
                    ["title"] = title,
                    ["body"] = body,
                    ["launchURL"] = launchUrl,
                    ["additionalData"] = additionalData.Count == 0 ? null : additionalData.DeepClone(),
                    ["filters"] = tags.DeepClone(),
                };
                list.Add(push.DeepClone());
                return pushes;
            },
            Indented
        );
        return push;
    }

    /// <summary>Publishes the configuration with some values changed, under a version above every earlier one.</summary>
    /// <param name="defaults">The configuration that ships with the game, which the first publication starts from.</param>
    /// <param name="changes">Pairs of a dotted path, such as <c>LivesConfig.LoggedInMaxlives</c>, and a JSON value or a text.</param>
    public int PublishConfiguration(JsonObject defaults, IEnumerable<string> changes)
    {
        List<(string[] Path, string Value)> values = [];
        foreach (var change in changes)
        {
            var split = change.IndexOf('=');
            if (split <= 0)
                throw new InvalidDataException($"'{change}' is not PATH=VALUE.");
            values.Add((change[..split].Split('.'), change[(split + 1)..]));
        }
        long version = 0;
        served.Change(
            PublishedConfiguration,
            published =>
            {
                var configuration = published ?? (JsonObject)defaults.DeepClone();
                foreach (var (path, value) in values)
                    Set(configuration, path, Value(value));
                version = Math.Max(Number(configuration["Version"]), Number(defaults["Version"])) + 1;
                configuration["Version"] = version;
                return configuration;
            }
        );
        return (int)version;
    }

    private static long Number(JsonNode? node) =>
        long.TryParse(node?.ToJsonString(), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Changes the schedule's features; the change may run more than once, on what is kept each time.</summary>
    private void ChangeSchedule(Action<JsonArray> change) =>
        served.Change(
            Schedule,
            schedule =>
            {
                schedule ??= [];
                var features = schedule["features"] as JsonArray ?? [];
                schedule["features"] = features;
                change(features);
                return schedule;
            },
            Indented
        );

    private static bool RemoveId(JsonArray features, string id)
    {
        var found = features.Where(feature => feature?["id"]?.GetValue<string>() == id).ToList();
        foreach (var feature in found)
            features.Remove(feature);
        return found.Count > 0;
    }

    /// <summary>Unix seconds, a date, or a time from now on the clock that the service runs on, such as +2h.</summary>
    private static long Moment(string text)
    {
        var now = Clock.Provider.GetUtcNow();
        if (text.StartsWith('+') || text.StartsWith('-'))
            return now.Add(Duration(text[1..]) * (text[0] == '-' ? -1 : 1)).ToUnixTimeSeconds();
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var seconds))
            return seconds;
        return DateTimeOffset
            .Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
            .ToUnixTimeSeconds();
    }

    /// <summary>A duration such as 1d12h or 90s.</summary>
    internal static TimeSpan Duration(string text)
    {
        var total = TimeSpan.Zero;
        var digits = 0L;
        var any = false;
        foreach (var character in text)
            if (char.IsAsciiDigit(character))
                (digits, any) = (digits * 10 + (character - '0'), true);
            else
            {
                total += character switch
                {
                    'd' => TimeSpan.FromDays(digits),
                    'h' => TimeSpan.FromHours(digits),
                    'm' => TimeSpan.FromMinutes(digits),
                    's' => TimeSpan.FromSeconds(digits),
                    _ => throw new InvalidDataException($"'{text}' is not a duration such as 1d12h or 90s."),
                };
                digits = 0;
            }
        return any && digits == 0
            ? total
            : throw new InvalidDataException($"'{text}' is not a duration such as 1d12h or 90s.");
    }

    private static JsonNode? Value(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return JsonValue.Create(text);
        }
    }

    private static void Set(JsonObject root, string[] path, JsonNode? value)
    {
        var table = root;
        foreach (var key in path[..^1])
        {
            if (table[key] is not JsonObject next)
                table[key] = next = [];
            table = next;
        }
        table[path[^1]] = value;
    }
}
