using System.Globalization;
using Orvelind.Tools.Content;
using MapLocation = Moravel.Map.Location;

namespace Orvelind.Tools.Story;

/// <summary>The named places of the garden that scripts walk to: a name, or a name with a facing in degrees.</summary>
public sealed class Places(IReadOnlyDictionary<string, Vector2> named)
{
    public const string Path = "Story/Places";

    /// <summary>Reads the table of places, <c>content/story/Story/Places.txt</c>: a YAML map of name to [x, y].</summary>
    public static Places From(ContentBuild build)
    {
        if (build.Find<TextAsset>(Path) is not { } text)
            return new(new Dictionary<string, Vector2>());
        var at = build.OriginOf(text);
        var named = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var document in YamlReader.Read(text.Text, at.File))
        foreach (var (name, value, entryAt) in document.Entries)
            named[name] = value.Items is [var x, var y]
                ? new(x.Number, y.Number)
                : throw entryAt.Error("a place is [x, y] in map units");
        return new(named);
    }

    public IEnumerable<string> Names => named.Keys;

    /// <summary>A place's name, [name, degrees], or [x, y] in map units.</summary>
    public MapLocation Resolve(Node node)
    {
        if (node is ListNode { Values: [var first, var second] })
        {
            if (
                first is ScalarNode { Value: var x }
                && float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px)
            )
                return new(new(px, second.Number));
            return Resolve(first) with { Rotation = second.Number };
        }
        return Resolve(node.Text, node.At);
    }

    public MapLocation Resolve(string name, Location at) =>
        named.TryGetValue(name, out var position) ? new(position) : throw at.Unknown("place", name, named.Keys);

    public bool Knows(string name) => named.ContainsKey(name);
}
