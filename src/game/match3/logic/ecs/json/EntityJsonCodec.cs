namespace ECS;

/// <summary>
/// Turns JSON text into a tree of <see cref="EntityJsonObject"/>, lists, strings, numbers, booleans and nulls, and back.
/// </summary>
public static class EntityJsonCodec
{
    private const int SnippetBefore = 5;
    private const int SnippetAfter = 15;

    // Each thread has its own: the pieces' templates are decoded on the thread pool while the game's thread reads
    // and writes the features' state, and an error is read back on the thread whose decode it was.
    [ThreadStatic]
    private static EntityJsonReader? reader;

    [ThreadStatic]
    private static EntityJsonWriter? writer;

    [ThreadStatic]
    private static string? lastDecode;

    // Held one up, so that a thread's zero stands for no error, as -1 does to callers.
    [ThreadStatic]
    private static int errorIndexAfter;

    private static int LastErrorIndex
    {
        get => errorIndexAfter - 1;
        set => errorIndexAfter = value + 1;
    }

    /// <summary>The tree, or null for null or malformed text.</summary>
    /// <exception cref="FormatException">A number is malformed.</exception>
    public static object? jsonDecode(string? text)
    {
        lastDecode = text ?? "";
        LastErrorIndex = -1;
        if (text is null)
            return null;

        var succeeded = false;
        try
        {
            succeeded = (reader ??= new()).TryRead(text, out var tree);
            return succeeded ? tree : null;
        }
        finally
        {
            if (!succeeded)
                LastErrorIndex = reader!.Position;
        }
    }

    /// <summary>The text, or null (and an error in the log) when the tree holds something that JSON cannot.</summary>
    public static string? jsonEncode(object? tree, bool prettyPrint = false, int indent = 4) =>
        (writer ??= new()).Write(tree, prettyPrint ? indent : null);

    public static bool lastDecodeSuccessful() => LastErrorIndex == -1;

    public static int getLastErrorIndex() => LastErrorIndex;

    public static string getLastErrorSnippet() =>
        lastDecodeSuccessful()
            ? ""
            : (lastDecode ?? "")[
                Math.Max(0, LastErrorIndex - SnippetBefore)..Math.Min(
                    (lastDecode ?? "").Length,
                    LastErrorIndex + SnippetAfter + 1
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
