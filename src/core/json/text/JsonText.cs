using System.Globalization;

namespace CorvaneModules.JSON;

/// <summary>Converts between JSON text and trees of <see cref="Hashtable"/>, <see cref="ArrayList"/> and plain values.</summary>
public static class JsonText
{
    /// <summary>The deepest nesting that is read or written, so that no input can exhaust the stack.</summary>
    public const int MaxDepth = 256;

    private const int PrettyIndent = 4;

    [ThreadStatic]
    private static int? lastErrorIndex;

    /// <summary>Where this thread's last parse stopped; null when it succeeded.</summary>
    public static int? LastErrorIndex => lastErrorIndex;

    /// <summary>Gives the tree, or null for invalid text. Numbers are doubles, or longs where a double would round.</summary>
    public static object? Parse(string? text)
    {
        var reader = new JsonReader(text);
        var valid = reader.TryReadDocument(out var value);
        lastErrorIndex = valid ? null : reader.Position;
        return valid ? value : null;
    }

    public static Hashtable? ParseTable(string? text) => Parse(text) as Hashtable;

    public static ArrayList? ParseList(string? text) => Parse(text) as ArrayList;

    public static string Write(object? tree, int indent = 0)
    {
        var buffer = JsonBuffers.ForWriting();
        lock (buffer)
        {
            new JsonWriter(buffer.Clear(), indent).Write(tree);
            return buffer.ToString();
        }
    }

    /// <summary>The table as it would read back from its text, sharing nothing with it.</summary>
    public static Hashtable Copy(Hashtable table) =>
        ParseTable(Write(table)) ?? throw new JsonException("The table does not read back from its JSON text.");

    public static string WritePretty(object? tree) => Write(tree, PrettyIndent);

    // A table's own order changes from run to run, and nothing that is stored or shown may depend on it.
    /// <summary>The table's keys in the ordinal order of their texts, keys of the same text as the table holds them.</summary>
    internal static object[] KeysInOrder(IDictionary table)
    {
        // Without a query: the analytics write every event they log so.
        var keys = new object[table.Count];
        table.Keys.CopyTo(keys, 0);
        if (keys.Length < 2)
            return keys;
        var order = new (string Text, int Index)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            order[i] = (TextOf(keys[i]), i);
        Array.Sort(
            order,
            static (a, b) => string.CompareOrdinal(a.Text, b.Text) is var byText and not 0 ? byText : a.Index - b.Index
        );
        var sorted = new object[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            sorted[i] = keys[order[i].Index];
        return sorted;
    }

    internal static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
