using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvelind.Platform.Attribution;

/// <summary>
/// What the desktop's forms of the attribution services keep, in a folder of the profile: the journal, a line for every
/// start, event, purchase and property, and the install's attribution record (organic until the developer console
/// names a network and a campaign).
/// </summary>
public sealed class LocalAttribution(string folder)
{
    public const string JournalFile = "attribution-journal.jsonl";
    public const string RecordFile = "attribution.json";

    private readonly Lock writing = new();

    public string JournalPath => Path.Combine(folder, JournalFile);

    public string RecordPath => Path.Combine(folder, RecordFile);

    /// <summary>Appends one line: what happened, for which service, with its fields.</summary>
    public void Journal(string service, string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var line = new JsonObject
        {
            ["at"] = Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["service"] = service,
            ["kind"] = kind,
        };
        foreach (var (key, value) in fields)
            line[key] = value == null ? null : JsonValue.Create(value.ToString());
        lock (writing)
            try
            {
                File.AppendAllText(JournalPath, line.ToJsonString() + "\n");
            }
            catch (IOException failure)
            {
                EngineLog.Warning($"The attribution journal could not be written: {failure.Message}");
            }
    }

    /// <summary>The tokens of the events the first service was told of, in every start so far.</summary>
    public IEnumerable<string> JournalledEventTokens()
    {
        List<string> tokens = [];
        try
        {
            if (!File.Exists(JournalPath))
                return tokens;
            foreach (var text in File.ReadLines(JournalPath))
                if (
                    Line(text) is { } line
                    && (string?)line["service"] == "adjust"
                    && (string?)line["kind"] == "event"
                    && (string?)line["token"] is { Length: > 0 } token
                )
                    tokens.Add(token);
        }
        catch (IOException failure)
        {
            EngineLog.Warning($"The attribution journal could not be read: {failure.Message}");
        }
        return tokens;
    }

    // A line cut short by a kill, the last one, counts as nothing.
    private static JsonObject? Line(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The install's attribution as the local record holds it; organic without one.</summary>
    public string ReadRecord()
    {
        try
        {
            if (File.Exists(RecordPath))
            {
                var text = File.ReadAllText(RecordPath);
                JsonDocument.Parse(text).Dispose();
                return text;
            }
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            EngineLog.Warning(
                $"The attribution record {RecordPath} could not be read, so the install counts as organic: {failure.Message}"
            );
        }
        return Organic;
    }

    /// <summary>Names the channel that the next start reports.</summary>
    public void WriteRecord(string network, string campaign, string adgroup = "", string creative = "")
    {
        var record = new JsonObject
        {
            ["tracker_token"] = "local",
            ["tracker_name"] = string.Join(
                "::",
                new[] { network, campaign, adgroup, creative }.Where(static part => part.Length > 0)
            ),
            ["network"] = network,
            ["campaign"] = campaign,
            ["adgroup"] = adgroup,
            ["creative"] = creative,
            ["click_label"] = "",
            ["adid"] = "local",
        };
        Orvelind.Engine.Storage.AtomicFile.WriteText(RecordPath, record.ToJsonString());
    }

    private static string Organic =>
        "{\"tracker_token\":\"local\",\"tracker_name\":\"Organic\",\"network\":\"Organic\",\"campaign\":\"\",\"adgroup\":\"\",\"creative\":\"\",\"click_label\":\"\",\"adid\":\"local\"}";
}
