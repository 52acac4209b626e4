namespace Orvelind.Service;

/// <summary>Reads the members of a request. A required one that is absent or of another kind refuses the request.</summary>
internal static class JsonFields
{
    public static string? OptionalText(this JsonObject json, string key)
    {
        try
        {
            return json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
        }
        // Text that is not Unicode, as a lone surrogate is; the protocol refuses such a body before any area reads it.
        catch (InvalidOperationException)
        {
            throw new Refusal(ReturnCode.InvalidBody, $"'{key}' is not valid Unicode.");
        }
    }

    public static string Text(this JsonObject json, string key) =>
        json.OptionalText(key) is { Length: > 0 } text ? text : throw Missing(key);

    public static long? OptionalNumber(this JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out long number) ? number : null;

    public static long Number(this JsonObject json, string key) => json.OptionalNumber(key) ?? throw Missing(key);

    public static bool? OptionalFlag(this JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    public static JsonObject Table(this JsonObject json, string key) => json[key] as JsonObject ?? throw Missing(key);

    /// <summary>A copy of a table, free to be placed in another; empty when there is none.</summary>
    public static JsonObject TableCopy(this JsonObject json, string key) => json[key]?.DeepClone() as JsonObject ?? [];

    public static IEnumerable<JsonObject> Tables(this JsonObject? json, string key) =>
        (json?[key] as JsonArray ?? []).OfType<JsonObject>();

    public static List<string> Texts(this JsonObject json, string key) =>
        [.. (json[key] as JsonArray ?? []).OfType<JsonValue>().Select(value => value.ToString())];

    /// <summary>A new object with copies of those of the named members that are present.</summary>
    public static JsonObject Only(this JsonObject json, params string[] keys) =>
        new(keys.Where(key => json[key] != null).Select(key => KeyValuePair.Create(key, json[key]?.DeepClone())));

    public static JsonArray ToJsonArray(this IEnumerable<JsonNode> items) => [.. items];

    /// <summary>
    /// Whether a text or a name anywhere in the node holds a NUL character: PostgreSQL keeps such a document as text,
    /// but cannot read it as JSON, as the service's own queries of a stored profile do.
    /// </summary>
    public static bool HoldsNul(this JsonNode? node) =>
        node switch
        {
            JsonObject table => table.Any(member => member.Key.Contains('\0') || member.Value.HoldsNul()),
            JsonArray list => list.Any(HoldsNul),
            JsonValue value => value.GetValueKind() == System.Text.Json.JsonValueKind.String
                && value.GetValue<string>().Contains('\0'),
            _ => false,
        };

    private static Refusal Missing(string key) =>
        new(ReturnCode.InvalidBody, $"'{key}' is missing or of the wrong kind.");
}
