namespace ECS;

/// <summary>
/// Turns JSON text into a tree of <see cref="EntityJsonObject"/>, lists, strings, numbers, booleans and nulls, and back.
/// </summary>
public static class EntityJsonCodec
{
    private const int SnippetBefore = 5;
    private const int SnippetAfter = 15;

    private static readonly EntityJsonReader reader = new();
    private static readonly EntityJsonWriter writer = new();
    private static string lastDecode = "";
    private static int lastErrorIndex = -1;

    /// <summary>The tree, or null for null or malformed text.</summary>
    /// <exception cref="FormatException">A number is malformed.</exception>
    public static object? jsonDecode(string? text)
    {
        lastDecode = text ?? "";
        lastErrorIndex = -1;
        if (text is null)
            return null;

        var succeeded = false;
        try
        {
            succeeded = reader.TryRead(text, out var tree);
            return succeeded ? tree : null;
        }
        finally
        {
            if (!succeeded)
                lastErrorIndex = reader.Position;
        }
    }

    /// <summary>The text, or null (and an error in the log) when the tree holds something that JSON cannot.</summary>
    public static string? jsonEncode(object? tree, bool prettyPrint = false, int indent = 4) =>
        writer.Write(tree, prettyPrint ? indent : null);

    public static bool lastDecodeSuccessful() => lastErrorIndex == -1;

    public static int getLastErrorIndex() => lastErrorIndex;

    public static string getLastErrorSnippet() =>
        lastDecodeSuccessful()
            ? ""
            : lastDecode[
                Math.Max(0, lastErrorIndex - SnippetBefore)..Math.Min(
                    lastDecode.Length,
                    lastErrorIndex + SnippetAfter + 1
                )
            ];
}

/// <summary>Short forms of the codec for tables, lists and texts.</summary>
public static class EntityJsonCodecExtensions
{
    public static string toJson(this EntityJsonObject table) => Encode(table, false);

    public static string toJson(this List<object?> array) => Encode(array, false);

    public static string toJson(this Dictionary<string, string> texts) => Encode(texts, false);

    public static string toPrettyJson(this EntityJsonObject table) => Encode(table, true);

    public static string toPrettyJson(this List<object?> array) => Encode(array, true);

    public static string toPrettyJson(this Dictionary<string, string> texts) => Encode(texts, true);

    public static EntityJsonObject? hashtableFromJson(this string? text) =>
        EntityJsonCodec.jsonDecode(text) as EntityJsonObject;

    public static List<object?>? arrayListFromJson(this string? text) =>
        EntityJsonCodec.jsonDecode(text) as List<object?>;

    private static string Encode(object tree, bool pretty) =>
        EntityJsonCodec.jsonEncode(tree, pretty)
        ?? throw new ArgumentException("The tree holds a value that has no JSON form.");
}
