/*
 * Checks how LeagueLooksPass compares a further league's asset folder with the collection league's
 * screens. The test writes one whole folder, one short folder and a file of league rows into a
 * content rig, and builds the content. It then hands the pass that build with league kinds that
 * repeat the rows. The pass adds its findings to the build, so the test tells them from the
 * build's own by what was there before the call.
 */
using CorvaneModules.CollectionLeague;
using Orvelind.Tools.Content;
using Orvelind.Tools.Events;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>A further league's folder of looks holds every screen of the collection league's, or its row says which
/// it lacks.</summary>
public sealed class LeagueLooksTests : IDisposable
{
    /// <summary>The collection league's screens, by their names after the folder's, each as the least template that
    /// carries what the league asks it for.</summary>
    private static readonly (string Name, string Yaml)[] Screens =
    [
        ("MapButton", "CollectionLeagueMapButton: {}"),
        ("LevelStartBadge", "CollectionLeagueLevelStartBadge: {}"),
        ("MapView", "CollectionLeagueMapView: {}"),
        ("EndView", "CollectionLeagueEndView: {}"),
        ("LeaderboardItem", "CollectionLeagueLeaderboardItem: {}"),
        ("QualificationView", "CollectionLeagueQualificationView: {}"),
        ("QualificationInfoView", "CollectionLeagueQualificationInfoView: {}"),
        ("TournamentInfoView", "CollectionLeagueTournamentInfoView: {}"),
        ("TierOutcomeView", "CollectionLeagueTierOutcomeView: {}"),
        ("LeaderboardPromotionDivider", "size: [10, 10]"),
        ("LeaderboardDemotionDivider", "size: [10, 10]"),
        ("ConsequenceDisplay", "CollectionLeagueConsequenceDisplay: {}"),
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for a test and disposes it afterwards, so the files
    /// written here do not reach another test.
    /// </summary>
    private readonly ContentRig content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void AFolderOfLooksShortOfAScreenIsFoundAtItsLeaguesRow()
    {
        // The moss league's folder is whole; the petal league's has its board, and an end that is no end view.
        foreach (var (name, yaml) in Screens)
            content.With($"events/leagues/moss/MossLeague/MossLeague{name}.yaml", yaml);
        // Petal has two of the twelve names, but its EndView carries a map view. A comparison of
        // file names alone would miss that one.
        content
            .With("events/leagues/petal/PetalLeague/PetalLeagueMapView.yaml", "CollectionLeagueMapView: {}")
            .With("events/leagues/petal/PetalLeague/PetalLeagueEndView.yaml", "CollectionLeagueMapView: {}");
        var rows = Path.Combine(content.Options.Root, FeatureKindRowsPass.GameRows[0]);
        Directory.CreateDirectory(Path.GetDirectoryName(rows)!);
        File.WriteAllText(
            rows,
            "    Further =\n    [\n        new(\"moss-league\", \"MossLeague\", Assets: \"MossLeague\"),\n        new(\"fern-league\", \"FernLeague\"),\n        new(\"petal-league\", \"PetalLeague\", Assets: \"PetalLeague\"),\n    ];\n"
        );
        var build = ContentPipeline.Build(content.Options);
        // This has to be a copy taken before the check. The pass adds to the same build, and
        // Except on the live findings would leave nothing to compare.
        var before = build.Findings.ToHashSet();

        // These kinds repeat the rows written above, since the pass takes the leagues from here
        // and the line from the file. Fern names no Assets, and no finding is expected for it.
        LeagueLooksPass.Check(
            build,
            [
                CollectionLeagueKind.Collection,
                new("moss-league", "MossLeague", Assets: "MossLeague"),
                new("fern-league", "FernLeague"),
                new("petal-league", "PetalLeague", Assets: "PetalLeague"),
            ]
        );

        // Ten names are missing outright, and the EndView entry says what its file lacks, which
        // makes eleven. They are sorted ordinally below because the message lists them in that
        // order.
        string[] lacking =
        [
            .. Screens
                .Select(screen => screen.Name)
                .Where(name => name is not "MapView" and not "EndView")
                .Select(name => "PetalLeague" + name),
            "PetalLeagueEndView (which carries no CollectionLeagueEndView)",
        ];
        Assert.Equal(
            [
                $"{FeatureKindRowsPass.GameRows[0]}:5: 'petal-league' shows its screens from 'PetalLeague/', which lacks {string.Join(", ", lacking.Order(StringComparer.Ordinal))}; copy each from the collection league's 'CollectionLeague/' under its own name",
            ],
            build.Findings.Except(before).Select(finding => finding.ToString())
        );
    }
}
