/*
 * Checks that FeatureKindsPlacedPass holds a kind's row to two content files: the placements must
 * list its runnables, and each button category it names must list its button. A test writes small
 * versions of both files into the rig, runs the pass on a new ContentBuild and compares the
 * findings as text, with path and line. The line numbers follow from the "\n" breaks in the YAML
 * strings, so an edit to those strings can move them. The offers' calendar is checked by a second
 * pass that reports into the same build.
 */
using Orvelind.Tools.Content;
using Orvelind.Tools.Events;
using Orvelind.Tools.Lint;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>A kind's row names its runnable and its button, and the content that the game loads must place them.</summary>
public sealed class FeatureKindsPlacedTests : IDisposable
{
    /// <summary>
    /// Two categories are named so that one can list the button while the other lacks it, which
    /// shows that each category is checked by itself.
    /// </summary>
    private static readonly FeatureKind PetalLeague = new(
        "petal-league",
        "PetalLeague",
        Placements: ["PetalLeaguePopups"],
        Button: ("PetalLeague", ["MapLeft", "LevelStartFeatures"])
    );

    private readonly ContentRig content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void ALeagueOfOneRowIsFoundPlacedOrReportedWhereItIsNot()
    {
        content
            .With(
                "boot/Placements.config.yaml",
                "MapIdle:\n  Unskippable:\n    - {ID: PetalLeaguePopups, Enabled: true, PlacementCategory: Default}\n"
            )
            .With(
                "gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml",
                "buttonsPerAreaCategory:\n  - {category: MapLeft, buttons: [Teams, PetalLeague]}\n  - {category: LevelStartFeatures, buttons: [Teams]}\n"
            );
        var build = new ContentBuild(content.Options);
        FeatureKindsPlacedPass.Check(build, [PetalLeague]);
        Assert.Equal(
            [
                "content/gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml:3: 'petal-league' has its button 'PetalLeague' in 'LevelStartFeatures', which does not list it",
            ],
            build.Findings.Select(finding => finding.ToString())
        );

        // As the game reads them: a category's first entry, in any letter case, at whose line the button is missing.
        content.With(
            "gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml",
            "buttonsPerAreaCategory:\n  - {category: mapleft, buttons: [Teams]}\n  - {category: LevelStartFeatures, buttons: [PetalLeague]}\n  - {category: MapLeft, buttons: [PetalLeague]}\n"
        );
        // Findings gather on a build, so each change of the content gets a new one; the earlier
        // finding would otherwise be counted again here.
        var firstEntry = new ContentBuild(content.Options);
        FeatureKindsPlacedPass.Check(firstEntry, [PetalLeague]);
        Assert.Equal(
            [
                "content/gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml:2: 'petal-league' has its button 'PetalLeague' in 'MapLeft', which does not list it",
            ],
            firstEntry.Findings.Select(finding => finding.ToString())
        );

        content.With("boot/Placements.config.yaml", "MapIdle:\n  Unskippable: []\n");
        var missing = new ContentBuild(content.Options);
        FeatureKindsPlacedPass.Check(missing, [PetalLeague]);
        // Contains is used because the button file of the step before is still in the rig, and its
        // MapLeft finding is reported along with this one.
        Assert.Contains(
            "content/boot/Placements.config.yaml:1: 'petal-league' starts at the map's rest by 'PetalLeaguePopups', which the placements do not list",
            missing.Findings.Select(finding => finding.ToString())
        );
    }

    /// <summary>An offer family added by its row alone is known to the offers' calendar, where a type without a row is
    /// reported, and each of its runnables and its button are held to the content.</summary>
    [Fact, Trait("Reads", "Rows")]
    public void AnOfferFamilyOfOneRowIsKnownToTheCalendarAndFoundPlaced()
    {
        // The calendar's path is relative to the rig's root and not to its content folder, so it
        // is written directly, after its directory is made.
        var calendar = Path.Combine(content.Options.Root, ScheduledEventsOnPass.OfferCalendar);
        Directory.CreateDirectory(Path.GetDirectoryName(calendar)!);
        File.WriteAllText(
            calendar,
            """
            {"rules": [
              {"id": "basket", "type": "seed-basket-offer"},
              {"id": "mystery", "type": "mystery-offer"}
            ]}
            """
        );
        // Only the expired runnable is placed, and the button is listed in its category. The
        // family's other runnable, SeedBasketOffers, is therefore the one thing missing, which
        // shows that a kind with several runnables has each looked up.
        content
            .With(
                "boot/Placements.config.yaml",
                "MapIdle:\n  Unskippable:\n    - {ID: ExpiredSeedBasketOffers, Enabled: true, PlacementCategory: Default}\n"
            )
            .With(
                "gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml",
                "buttonsPerAreaCategory:\n  - {category: Features, buttons: [SpecialOffer, SeedBasket, PiggyBank]}\n"
            );
        var build = new ContentBuild(content.Options);
        ScheduledEventsOnPass.Check(build, [.. FeatureKind.All, FeatureKindTests.SeedBasket]);
        FeatureKindsPlacedPass.Check(build, [FeatureKindTests.SeedBasket]);
        Assert.Equal(
            [
                "content/boot/Placements.config.yaml:1: 'seed-basket-offer' starts at the map's rest by 'SeedBasketOffers', which the placements do not list",
                $"{ScheduledEventsOnPass.OfferCalendar}:3: no offer family 'mystery-offer' is known; give it a row in FeatureKind, Offered",
            ],
            build.Findings.Select(finding => finding.ToString()).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>A further league and a further family that the content leaves out stand after the rows they follow,
    /// as the game places them: only where the content leaves out what they follow are they reported.</summary>
    [Fact]
    public void FurtherRowsLeftOutOfTheContentAreFoundAfterTheRowsTheyFollow()
    {
        content
            .With(
                "boot/Placements.config.yaml",
                "MapIdle:\n  Unskippable:\n    - {ID: CollectionLeaguePopups, Enabled: true}\n  Skippable:\n    - {ID: AvailableSpecialOffers, Enabled: true}\n"
            )
            .With(
                "gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml",
                "buttonsPerAreaCategory:\n  - {category: MapLeft, buttons: [Teams, CollectionLeague]}\n  - {category: LevelStartFeatures, buttons: [Teams]}\n"
            );
        var build = new ContentBuild(content.Options);
        // Each pair names a further entry and then the one it follows. PetalLeaguePopups and
        // SeedBasketOffers pass because the entries they follow are placed, while
        // ExpiredSpecialOffers is absent, so its follower is reported. The button pair works by
        // category: CollectionLeague is in MapLeft but not in LevelStartFeatures. SeedBasket's
        // button is set to null because no category here would list it.
        FeatureKindsPlacedPass.Check(
            build,
            [PetalLeague, FeatureKindTests.SeedBasket with { Button = null }],
            [
                new("PetalLeaguePopups", "CollectionLeaguePopups"),
                new("SeedBasketOffers", "AvailableSpecialOffers"),
                new("ExpiredSeedBasketOffers", "ExpiredSpecialOffers"),
            ],
            [new("PetalLeague", "CollectionLeague")]
        );
        Assert.Equal(
            [
                "content/boot/Placements.config.yaml:1: 'seed-basket-offer' starts at the map's rest by 'ExpiredSeedBasketOffers', which the placements do not list",
                "content/gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml:3: 'petal-league' has its button 'PetalLeague' in 'LevelStartFeatures', which does not list it",
            ],
            build.Findings.Select(finding => finding.ToString()).Order(StringComparer.Ordinal)
        );
    }
}
