using CorvaneModules.CollectionLeague;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.SpecialOffers;

namespace Moravel.Booting;

/// <summary>
/// Where the further rows of a kind stand when the placements or a button category leave them out: a further league
/// of the collection league's rules right after the collection league, its runnable with the same settings and its
/// button in every category that lists the collection league's, and a further family of popup offers' runnables each
/// right after the popup offers' own, and a further race of the sprint's rules right after the sprint, its runnable and
/// its button's area on the map. The game reads the placements and the button areas through them, and the content
/// lints hold the rows to the content through them too. A listing in the content wins, so that a designer can place
/// one elsewhere or switch it off. The boot hands them to the framework's <see cref="FurtherRows"/> before it builds.
/// </summary>
public static class FurtherPlaces
{
    public static IReadOnlyList<ConfigFollower> Runnables { get; } =
    [
        .. CollectionLeagueKind.Further.Select(league => new ConfigFollower(
            league.Runnable,
            CollectionLeagueKind.Collection.Runnable
        )),
        .. LevelRushKind.Further.Select(race => new ConfigFollower(race.Placement, LevelRushKind.Sprint.Placement)),
        .. SpecialOffersSystemBuilder.Further.SelectMany(family =>
            family.Runnables.Zip(
                SpecialOffersSystemBuilder.Kind.Runnables,
                (id, after) => new ConfigFollower(id, after)
            )
        ),
    ];

    public static IReadOnlyList<ConfigFollower> Buttons { get; } =
    [
        .. CollectionLeagueKind.Further.Select(league => new ConfigFollower(
            league.Button,
            CollectionLeagueKind.Collection.Button
        )),
    ];

    /// <summary>The further races' buttons under the gear, each in a copy of the sprint's area right after it.</summary>
    public static IReadOnlyList<ConfigFollower> Slots { get; } =
    [.. LevelRushKind.Further.Select(race => new ConfigFollower(race.InfoButton, LevelRushKind.Sprint.InfoButton))];
}
