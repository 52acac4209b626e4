using CorvaneModules.CollectionLeague;
using Orvelind.Tools.Content;
using Orvelind.Tools.Events;
using Orvelind.Tools.Lint;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>A tournament's or league's row says every fact that the kind needs, once, and what it leaves out is a
/// finding at its row.</summary>
public sealed class FeatureKindRowsTests : IDisposable
{
    /// <summary>A league made whole: its runnable, button, texts, rivals and rank rewards by tier.</summary>
    public static readonly FeatureKind PetalLeague = new(
        "petal-league",
        "PetalLeague",
        RewardSources: ["PetalLeagueReward"],
        Placements: ["PetalLeaguePopups"],
        Button: ("PetalLeague", ["MapLeft"]),
        Tiered: true,
        RanksByTier: true,
        Texts: "IPetalLeagueTextProvider"
    );

    private static readonly FeatureKind MossLeague = new("moss-league", "MossLeague", RewardSources: ["MossReward"]);

    private readonly ContentRig content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void ASecondRowOfATypeAndEachMissingFactOfATournamentAreFoundAtTheirRows()
    {
        Write(
            FeatureKindRowsPass.Rows,
            "    [\n        new(\n            \"petal-league\",\n            \"PetalLeague\"\n        ),\n        new(\"moss-league\", \"MossLeague\"),\n        new(\n            \"petal-league\", null),\n    ];\n"
        );
        Write(DefaultSchedule.Path, """{ "features": [ { "id": "m", "type": "moss-league", "meta": {} } ] }""");
        Write(FeatureKindRowsPass.Rivals, """{ "leagues": { "petal-league": {} }, "points": { "other": {} } }""");
        Write(
            "src/game/TournamentTextProvider.cs",
            "public sealed class TournamentTextProvider\n    : IPetalLeagueTextProvider,\n        IOtherTextProvider\n{\n}\n"
        );
        content.With(
            "leagues/PetalLeague.config.yaml",
            "Tiers:\n  - RankRewards: [{MinimumRank: 1, MaximumRank: 3, Rewards: [{Type: Coin, Amount: 5}]}]\n"
        );
        var build = new ContentBuild(content.Options);
        FeatureKindRowsPass.Check(build, [PetalLeague, MossLeague, PetalLeague with { Section = null }]);
        var row = $"{FeatureKindRowsPass.Rows}:";
        Assert.Equal(
            [
                $"{row}6: 'moss-league' gives no rank rewards: neither its section 'MossLeague' nor its instances list any",
                $"{row}6: 'moss-league' has no map button; name it and its categories in its row",
                $"{row}6: 'moss-league' has no rivals in {FeatureKindRowsPass.Rivals}: its buckets would hold its players alone",
                $"{row}6: 'moss-league' has no runnable at the map's rest to start and end it; name it in its row",
                $"{row}6: 'moss-league' has no texts; name the interface of the TournamentTextProvider that gives them",
                $"{row}8: 'petal-league' has a second row; only the first is read, so give it one",
            ],
            build.Findings.Select(finding => finding.ToString()).Order(StringComparer.Ordinal)
        );

        // Texts that the provider does not give, rank rewards that stand in one table where the row reads them by
        // tier, and a new league whose section the content lacks beside the others' and that no instance gives any,
        // are each a finding too.
        var wrong = new ContentBuild(content.Options);
        FeatureKindRowsPass.Check(
            wrong,
            [
                PetalLeague with
                {
                    Texts = "IMossLeagueTextProvider",
                },
                MossLeague with
                {
                    Section = "PetalLeague",
                    RanksByTier = false,
                },
                PetalLeague with
                {
                    Type = "fern-league",
                    Section = "FernLeague",
                },
            ]
        );
        Assert.Contains(
            $"{row}3: 'petal-league' speaks by 'IMossLeagueTextProvider', which the TournamentTextProvider does not implement",
            wrong.Findings.Select(finding => finding.ToString())
        );
        Assert.Contains(
            $"{row}6: 'moss-league' gives no rank rewards: neither its section 'PetalLeague' nor its instances list any",
            wrong.Findings.Select(finding => finding.ToString())
        );
        Assert.Contains(
            "'fern-league' gives no rank rewards: neither its section 'FernLeague' nor its instances list any in their tiers",
            wrong.Findings.Select(finding => finding.Message)
        );
    }

    /// <summary>Two of the service's kinds of one type, which would stop the service as it starts, are a finding at
    /// the second, and a tournament or league that the service does not run is one at its row.</summary>
    [Fact]
    public void ASecondServiceKindOfATypeAndAKindThatTheServiceLacksAreFound()
    {
        Write(
            FeatureKindRowsPass.ServiceRows,
            "    public static readonly TournamentKind A = new(\"moss-league\");\n    public static readonly TournamentKind B = new(\"petal-league\", League: true);\n    public static readonly TournamentKind C = new(\"moss-league\", Adds: true);\n"
        );
        var build = new ContentBuild(content.Options);
        FeatureKindRowsPass.Check(build, [PetalLeague, PetalLeague with { Type = "fern-league" }]);
        Assert.Equal(
            [
                $"{FeatureKindRowsPass.ServiceRows}:3: 'moss-league' has a second row among the service's kinds, which the service refuses as it starts; give it one",
                $"{FeatureKindRowsPass.Rows}:1: 'fern-league' is none of the service's kinds in {FeatureKindRowsPass.ServiceRows}, which refuses its joins; give it its row there",
            ],
            build.Findings.Select(finding => finding.ToString())
        );
    }

    /// <summary>A further league of the collection league's rules is its row in the game, from which the tools make
    /// theirs: a second of its type, and one that takes another's name, are findings at the game's row.</summary>
    [Fact]
    public void AFurtherLeaguesRowInTheGameIsWhereItsFindingsStand()
    {
        Write(
            FeatureKindRowsPass.GameRows[0],
            "    public static readonly IReadOnlyList<CollectionLeagueKind> Further =\n    [\n        new(\"petal-league\", \"PetalLeague\"),\n        new(\"fern-league\", \"CollectionLeague\"),\n        new(\"petal-league\", \"PetalLeague\"),\n    ];\n"
        );
        var build = new ContentBuild(content.Options);
        FeatureKindRowsPass.Check(build, [PetalLeague, PetalLeague]);
        FeatureKindRowsPass.CheckLeagueNames(
            build,
            [CollectionLeagueKind.Collection, new("fern-league", "CollectionLeague")],
            FeatureKindRowsPass.RowsAt(build)
        );
        var row = $"{FeatureKindRowsPass.GameRows[0]}:";
        Assert.Equal(
            [
                $"{row}4: 'fern-league' is named 'CollectionLeague' as 'collection-league' is; give it a name of its own, which its saved preferences, runnable, button and rewards are named by",
                $"{row}5: 'petal-league' has a second row; only the first is read, so give it one",
            ],
            build.Findings.Select(finding => finding.ToString()).Order(StringComparer.Ordinal)
        );
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(content.Options.Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
