using System.Globalization;
using System.Text.Json.Nodes;
using Orvelind.Service;
using Orvelind.Tools.Content;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Service;

/// <summary>
/// Whether a final rank earns anything in a tournament's or league's instance, read as the game reads it: the
/// instance's metadata where its tables are not empty, else the game's section as the service published it, else as
/// the game packs it. A rank that no range holds earns the default rewards, which may be none.
/// </summary>
/// <param name="section">The game's section of a name, or null where it has none.</param>
/// <param name="metaData">The metadata of a feature instance by its id, or null where the schedule has none.</param>
/// <param name="kinds">The kinds' rows, by default the tools' own.</param>
public sealed class RankRewardTables(
    Func<string, JsonObject?> section,
    Func<string, JsonObject?> metaData,
    IEnumerable<FeatureKind>? kinds = null
)
{
    /// <summary>The rewarded kinds by type; of two rows of one type, which the lints report, the first.</summary>
    private readonly Dictionary<string, FeatureKind> rewarded = (kinds ?? FeatureKind.All)
        .Where(kind => kind.RewardSources is not null && kind.Section is not null)
        .DistinctBy(kind => kind.Type)
        .ToDictionary(kind => kind.Type);

    /// <summary>The tables of the service's data folder: its schedule and published configuration, over the
    /// project's defaults and content.</summary>
    public static RankRewardTables Of(
        string folder,
        ContentOptions? content = null,
        IEnumerable<FeatureKind>? kinds = null
    )
    {
        content ??= ContentOptions.Repository;
        var served = new ServedFiles(folder, []);
        var published = served.Read("configuration.json");
        var schedule =
            served.Read("features.json")
            ?? Parse(File.ReadAllText(Path.Combine(content.Root, "src", "service", "defaults", "features.json")));
        var features = (schedule?["features"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        return new(
            name => published?[name] as JsonObject ?? Packed(content.Source, name),
            id => features.FirstOrDefault(feature => IsInstanceOf(id, Text(feature["id"])))?["meta"] as JsonObject,
            kinds
        );
    }

    /// <summary>Whether the rank earns something in the instance, for a player of the tier; a kind that the tables do
    /// not know, and a rank below the first, are taken to earn something, so that the check holds them as owed.</summary>
    public bool Earns(string kind, string featureId, int tier, int rank)
    {
        if (rank < 1 || !rewarded.TryGetValue(kind, out var row))
            return true;
        var (config, meta) = (section(row.Section!), metaData(featureId));
        List<JsonObject> ranges;
        if (row.RanksByTier)
        {
            var tiers = Own(meta, "Tiers") ?? Own(config, "Tiers") ?? [];
            ranges = tiers.Count == 0 ? [] : List(tiers[Math.Clamp(tier, 0, tiers.Count - 1)], "RankRewards");
        }
        else
            ranges = Own(meta, "RankRewards") ?? Own(config, "RankRewards") ?? [];
        var range = ranges.FirstOrDefault(range =>
            Whole(range["MinimumRank"]) <= rank && rank <= Whole(range["MaximumRank"])
        );
        var rewards = range is not null
            ? List(range, "Rewards")
            : Own(meta, "DefaultRewards") ?? Own(config, "DefaultRewards") ?? [];
        return rewards.Count > 0;
    }

    /// <summary>A repeated entry's instances have its id with the period's number.</summary>
    private static bool IsInstanceOf(string instance, string entry) =>
        entry.Length > 0
        && (
            instance == entry
            || instance.Length > entry.Length + 1
                && instance.StartsWith(entry + "-", StringComparison.Ordinal)
                && instance[(entry.Length + 1)..].All(char.IsAsciiDigit)
        );

    /// <summary>A list of the table that is not empty, or null.</summary>
    private static List<JsonObject>? Own(JsonObject? table, string key) =>
        List(table, key) is { Count: > 0 } own ? own : null;

    private static List<JsonObject> List(JsonObject? table, string key) =>
        [.. (table?[key] as JsonArray ?? []).OfType<JsonObject>()];

    private static int Whole(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out double number) ? (int)number : 0;

    private static string Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    private static JsonObject? Parse(string text) => JsonNode.Parse(text) as JsonObject;

    /// <summary>The section as the game packs it, from its file under content/.</summary>
    private static JsonObject? Packed(string contentFolder, string name)
    {
        var fileName = name + ".config.yaml";
        if (!Directory.Exists(contentFolder))
            return null;
        var path = Directory.EnumerateFiles(contentFolder, fileName, SearchOption.AllDirectories).FirstOrDefault();
        return path is null ? null : Json(YamlReader.Read(File.ReadAllText(path), path).FirstOrDefault()) as JsonObject;
    }

    private static JsonNode? Json(Node? node) =>
        node switch
        {
            null => null,
            MapNode map => new JsonObject(map.Pairs.Select(pair => KeyValuePair.Create(pair.Key, Json(pair.Value)))),
            ListNode list => new JsonArray([.. list.Values.Select(Json)]),
            ScalarNode { IsQuoted: true } text => JsonValue.Create(text.Value),
            _ when node.IsNull => null,
            ScalarNode scalar => double.TryParse(
                scalar.Value,
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var number
            )
                ? JsonValue.Create(number)
                : JsonValue.Create(scalar.Value),
            _ => null,
        };
}
