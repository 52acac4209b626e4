using Orvelind.Tools.Content;
using Orvelind.Tools.Events;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>A kind's row names its runnable and its button, and the content that the game loads must place them.</summary>
public sealed class FeatureKindsPlacedTests : IDisposable
{
    private static readonly FeatureKind PetalLeague = new(
        "petal-league",
        "PetalLeague",
        Placement: "PetalLeaguePopups",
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
                "content/gameui/buttonarea/ButtonAreaCategoryConfig.config.yaml:1: 'petal-league' has its button 'PetalLeague' in 'LevelStartFeatures', which does not list it",
            ],
            build.Findings.Select(finding => finding.ToString())
        );

        content.With("boot/Placements.config.yaml", "MapIdle:\n  Unskippable: []\n");
        var missing = new ContentBuild(content.Options);
        FeatureKindsPlacedPass.Check(missing, [PetalLeague]);
        Assert.Contains(
            "content/boot/Placements.config.yaml:1: 'petal-league' starts at the map's rest by 'PetalLeaguePopups', which the placements do not list",
            missing.Findings.Select(finding => finding.ToString())
        );
    }
}
