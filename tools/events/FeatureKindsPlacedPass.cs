using CorvaneModules.LiveConfiguration;
using Moravel.Booting;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Events;

/// <summary>
/// Every kind of event and offer family that has a row in <see cref="FeatureKind"/> has its place in the content that
/// the game loads: its runnables in the placements, without which the boot stops, and its button in each of its button areas'
/// categories, without which it would stand last, after every listed button. A further row that the content leaves
/// out stands where the game puts it (<see cref="FurtherPlaces"/>), after the row it follows, and is found there.
/// </summary>
public sealed class FeatureKindsPlacedPass : ILintPass
{
    public const string Placements = "Placements.config.yaml";
    public const string ButtonCategories = "ButtonAreaCategoryConfig.config.yaml";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build) =>
        Check(build, FeatureKind.All, FurtherPlaces.Runnables, FurtherPlaces.Buttons);

    /// <summary>Checks the kinds' places, with the runnables and buttons that stand after others where the content
    /// leaves them out; a file, or a category of buttons, that the content does not have is not checked.</summary>
    public static void Check(
        ContentBuild build,
        IEnumerable<FeatureKind> kinds,
        IReadOnlyCollection<ConfigFollower>? runnables = null,
        IReadOnlyCollection<ConfigFollower>? buttons = null
    )
    {
        var placements = ConfigFiles.Read(build, Placements).ToList();
        var categories = ConfigFiles.Read(build, ButtonCategories).ToList();
        var placed = ConfigFollower
            .Place([.. placements.SelectMany(Ids)], runnables ?? [])
            .ToHashSet(StringComparer.Ordinal);
        // The game reads a category's buttons from the first entry that names it, in any letter case.
        var listed = new Dictionary<string, (Location At, HashSet<string> Ids)>(StringComparer.OrdinalIgnoreCase);
        foreach (
            var category in categories
                .SelectMany(document => document["buttonsPerAreaCategory"]?.Items ?? [])
                .Where(category => category["category"] is { IsNull: false })
        )
            listed.TryAdd(
                category["category"]!.Text,
                (
                    category.At,
                    ConfigFollower
                        .Place([.. (category["buttons"]?.Items ?? []).Select(button => button.Text)], buttons ?? [])
                        .ToHashSet(StringComparer.Ordinal)
                )
            );
        foreach (var kind in kinds)
        {
            if (placements.Count > 0)
                foreach (var placement in kind.Placements ?? [])
                    if (!placed.Contains(placement))
                        build.Report(
                            placements[0].At,
                            $"'{kind.Type}' starts at the map's rest by '{placement}', which the placements do not list"
                        );
            if (kind.Button is not { } button)
                continue;
            foreach (var category in button.Categories)
                if (listed.TryGetValue(category, out var found) && !found.Ids.Contains(button.Id))
                    build.Report(
                        found.At,
                        $"'{kind.Type}' has its button '{button.Id}' in '{category}', which does not list it"
                    );
        }
    }

    /// <summary>Every ID that a document lists, at any depth.</summary>
    private static IEnumerable<string> Ids(Node node) =>
        node switch
        {
            MapNode map => map.Pairs.SelectMany(pair =>
                pair.Key == "ID" && pair.Value is ScalarNode id ? [id.Value] : Ids(pair.Value)
            ),
            ListNode list => list.Values.SelectMany(Ids),
            _ => [],
        };
}
