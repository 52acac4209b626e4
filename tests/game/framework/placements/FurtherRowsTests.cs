/*
 * Hands in one extra row for the placements and one for the button areas, builds both systems and
 * reads back the order they give. The content is mounted first, the configuration is built next,
 * and the rows are handed in before either builder runs.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.SystemInformation;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The placements' and the button areas' builders place the further rows that the boot hands in, by the
/// shipped content, which lists none of them.</summary>
public sealed class FurtherRowsTests
{
    [Fact]
    public void RowsHandedInStandAfterTheirLeadersInThePlacementsAndTheButtonAreas()
    {
        using var screen = new ViewRig();
        BuiltContent.Mount();
        var configuration = new ConfigurationSystemBuilder(new SystemInfo()).Build().ConfigurationManager;
        // In each pair the new row's id comes first and the id it follows second.
        FurtherRows.HandIn(
            [new("FurtherLeaguePopups", "CollectionLeaguePopups")],
            [new("FurtherLeague", "CollectionLeague")]
        );

        var registry = new PlacementSystemBuilder(configuration, screen.Views, new RecordedAnalytics())
            .Build()
            .PlacementRunnableRegistry;
        // Registered out of the expected order, so a registry that kept the order of registration
        // would fail below.
        string[] runnables = ["FurtherLeaguePopups", "EndgameTournamentPopups", "CollectionLeaguePopups"];
        foreach (var id in runnables)
            registry.RegisterRunnable(new Runnable(id));
        Assert.Equal(
            ["CollectionLeaguePopups", "FurtherLeaguePopups", "EndgameTournamentPopups"],
            registry.GetRunnables(PlacementIdentifier.MapIdle, PlacementBehavior.Unskippable).Select(run => run.ID)
        );
        Assert.Equal(PlacementCategory.Default, registry.GetPlacementCategory("FurtherLeaguePopups"));

        var buttons = new ButtonAreaSystemBuilder(EconomyRig.Idle<IUIController>(), configuration).Build().Model;
        foreach (var id in (string[])["FurtherLeague", "GachaSystem", "CollectionLeague"])
        {
            // The id on the priority component ties a button to its row, and the same component is
            // read back from the area's children at the end.
            var template = SceneObject.CreateTemplate(id);
            template.Add<ButtonAreaExternallyConfiguredPriority>().Id = id;
            buttons.RegisterButton(ButtonAreaCategory.MapLeft, template.Add<ButtonAreaButton>(), null, null, null);
        }
        var area = new SceneObject("MapLeft").Add<ButtonArea>();
        area.Category = ButtonAreaCategory.MapLeft;
        // The buttons are registered before their area is pushed, so the area has to end up filled
        // with buttons that came earlier, and in the configured order.
        buttons.PushArea(area);
        Assert.Equal(
            ["CollectionLeague", "FurtherLeague", "GachaSystem"],
            area.GetAllInChildren<ButtonAreaExternallyConfiguredPriority>().Select(button => button.Id)
        );
    }

    private sealed record Runnable(string ID) : IPlacementRunnableNoBreak
    {
        /// <summary>
        /// Ends at once, as the test asks for the order of the runnables and does not run them.
        /// </summary>
        public IEnumerator Run(IPlacementViewMediator placementViewMediator)
        {
            yield break;
        }
    }
}
