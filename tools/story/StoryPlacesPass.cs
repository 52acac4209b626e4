using Moravel.Map;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Story;

/// <summary>
/// The story's places that are named after a prop's spot stand where an area has that spot: the spot itself on it, and
/// the place in front of it, where someone works on it, and the one beside it, where a second person waits, near it.
/// A place left behind when a spot moved sends the cast to mend a prop from across the garden.
/// </summary>
public sealed class StoryPlacesPass : ILintPass
{
    /// <summary>How far from its spot a spot's Front or Side may lie: a little more than a spot's own size.</summary>
    private const float Reach = 240;

    private static readonly string[] Beside = ["Front", "Side"];

    public void Check(ContentBuild build)
    {
        if (build.Find<TextAsset>(Places.Path) is not { } text)
            return;
        var spots = SpotsOf(build);
        if (spots.Count == 0)
            return;
        var at = build.OriginOf(text);
        var named = YamlReader
            .Read(text.Text, at.File)
            .SelectMany(document => document.Entries)
            .Where(entry => entry.Value.Items is [_, _])
            .ToList();
        foreach (var (name, value, entryAt) in named)
        {
            var point = new Vector2(value.Items[0].Number, value.Items[1].Number);
            if (spots.TryGetValue(name, out var spot))
            {
                if (Vector2.Distance(point, spot.Position) > 0.5f)
                    build.Report(
                        entryAt,
                        $"{name} is at {point}, but the spot {name} of {spot.Area} is at {spot.Position}"
                    );
                continue;
            }
            var suffix = Beside.FirstOrDefault(word => name.EndsWith(word, StringComparison.Ordinal));
            if (suffix == null)
                continue;
            var of = name[..^suffix.Length];
            if (spots.TryGetValue(of, out var owner))
            {
                if (Vector2.Distance(point, owner.Position) > Reach)
                    build.Report(
                        entryAt,
                        $"{name} is at {point}, {Vector2.Distance(point, owner.Position):0} units from the spot {of} "
                            + $"of {owner.Area} at {owner.Position}; a {suffix.ToLowerInvariant()} stands within {Reach:0}"
                    );
            }
            else if (named.Any(entry => entry.Key == of))
                build.Report(entryAt, $"{name} belongs to {of}, which no area has as a spot");
        }
    }

    private sealed record Spot(string Area, Vector2 Position);

    /// <summary>Every spot of every area of the garden, by name, where it stands on the map.</summary>
    private static Dictionary<string, Spot> SpotsOf(ContentBuild build)
    {
        var spots = new Dictionary<string, Spot>(StringComparer.Ordinal);
        foreach (var scene in build.Resources.Select(resource => resource.Root).OfType<SceneAsset>())
        foreach (var area in scene.Template.Transform.Children.Select(child => child.SceneObject))
        {
            if (area.Get<MapArea>() == null)
                continue;
            var holder = area.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == "Spots");
            foreach (var spot in holder?.Children ?? [])
                spots.TryAdd(spot.SceneObject.Name, new(area.Name, spot.Position.XY()));
        }
        return spots;
    }
}
