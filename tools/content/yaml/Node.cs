using System.Globalization;

namespace Orvelind.Tools.Content;

/// <summary>A value in a YAML file, which knows its line.</summary>
public abstract record Node(Location At)
{
    /// <summary>The class named by a <c>!Tag</c> before the value.</summary>
    public string? Tag { get; init; }

    /// <summary>The root of the template whose file wrote the value, wherever that template has been embedded.</summary>
    public SceneObject? Scope { get; init; }

    public bool IsNull => this is ScalarNode { IsQuoted: false, Value: "" or "~" or "null" };

    public string Text => (this as ScalarNode)?.Value ?? throw At.Error("expected a single value");

    public float Number => Parse<float>("a number");

    public int Integer => Parse<int>("a whole number");

    public bool Flag => Parse<bool>("true or false");

    /// <summary>The items of a list; nothing counts as an empty one, and any other value as a list of one.</summary>
    public IReadOnlyList<Node> Items =>
        this is ListNode list ? list.Values
        : IsNull && Tag == null ? []
        : [this];

    /// <summary>The pairs of a map, in the order written; nothing counts as an empty one.</summary>
    public IReadOnlyList<Entry> Entries =>
        this is MapNode map ? map.Pairs
        : IsNull ? []
        : throw At.Error("expected keys with values");

    public Node? this[string key] => Entries.FirstOrDefault(entry => entry.Key == key)?.Value;

    public Node Require(string key) => this[key] ?? throw At.Error($"'{key}' is missing");

    /// <summary>Refuses a map with any other key.</summary>
    public void AllowOnly(params string[] keys)
    {
        if (Entries.FirstOrDefault(entry => !keys.Contains(entry.Key)) is { } stray)
            throw stray.At.Unknown("key", stray.Key, keys);
    }

    public MapNode Without(params string[] keys) =>
        new(At, [.. Entries.Where(entry => !keys.Contains(entry.Key))]) { Tag = Tag, Scope = Scope };

    private T Parse<T>(string expected)
        where T : IParsable<T> =>
        T.TryParse(Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw At.Error($"expected {expected}, not '{Text}'");
}

/// <summary>A word, number or text.</summary>
public sealed record ScalarNode(Location At, string Value, bool IsQuoted = false) : Node(At);

/// <summary>A sequence.</summary>
public sealed record ListNode(Location At, IReadOnlyList<Node> Values) : Node(At);

/// <summary>A mapping.</summary>
public sealed record MapNode(Location At, IReadOnlyList<Entry> Pairs) : Node(At);

/// <summary>A key of a mapping with its value.</summary>
public sealed record Entry(string Key, Node Value, Location At);
