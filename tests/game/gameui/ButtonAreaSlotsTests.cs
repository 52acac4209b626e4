/*
 * Gives a controller two rows that both follow the sprint button, opens the map's buttons and
 * checks the order of the areas in the column. The unlisted button is registered with the model
 * before the view opens, and the listed one is not registered at all.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using Moravel.Map;

namespace Orvelind.Game.Tests;

/// <summary>A button of one area that the garden's buttons do not list stands in a copy of the area it follows, right
/// after it; one that they list keeps its own.</summary>
public sealed class ButtonAreaSlotsTests : IDisposable
{
    private const string Sprint = "VuvizuSprint/VuvizuSprintInfoButton";
    private const string Unlisted = "CrossPromotion/HubButton";
    private const string Listed = "Social/FacebookSendLivesButton";

    private readonly ViewRig rig = new(540, 960);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnUnlistedButtonStandsInACopyOfTheAreaItFollows()
    {
        var configuration = new ConfigurationSystemBuilder(new SystemInfo()).Build().ConfigurationManager;
        var model = new ButtonAreaModel(configuration, []);
        // No variable keeps the controller; it acts through the model and the view controller it
        // is given. In each row the button comes first and the one it follows second.
        _ = new ButtonAreaController(
            model,
            rig.Controller,
            new ButtonAreaAssetModel(),
            [new(Unlisted, Sprint), new(Listed, Sprint)]
        );
        var unlisted = Resources.Require<ButtonAreaButton>(Unlisted);
        model.RegisterButton(unlisted, null, null, null);

        var view = rig.Open<MainMapButtonsView>();

        // Finds the sprint's area by its template and takes the parent, whose children are the
        // slots in order.
        var column = view
            .SceneObject.GetAllInChildren<ButtonArea>()
            .First(area => area.Template == Resources.Require<ButtonAreaButton>(Sprint).SceneObject)
            .Transform.Parent!;
        var names = column.Children.Select(child => child.SceneObject.Name).ToList();
        Assert.Equal(names.IndexOf("Sprint") + 1, names.IndexOf(unlisted.SceneObject.Name));
        // Two places after the sprint, so one copy was put in between and not one for each row.
        Assert.Equal(names.IndexOf("Sprint") + 2, names.IndexOf("SendLives"));
        var copy = column.Children[names.IndexOf(unlisted.SceneObject.Name)].SceneObject.Get<ButtonArea>()!;
        Assert.Same(unlisted.SceneObject, copy.Template);
        Assert.NotNull(copy.GetInChildren<ButtonAreaButton>());
        // The listed button had a row too, yet its template stands in a single area, so no copy
        // was made for it.
        Assert.Single(
            view.SceneObject.GetAllInChildren<ButtonArea>(),
            area => area.Template == Resources.Require<ButtonAreaButton>(Listed).SceneObject
        );
    }
}
