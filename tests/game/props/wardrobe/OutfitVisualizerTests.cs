/*
 * Follows the loading spinner while the selected outfit changes under a visualizer's controller. A
 * look whose bundle cannot arrive keeps the spinner up, and switching to an outfit without a look
 * must take it down again.
 */
using CorvaneModules.GameCore.StreamingAssets;
using Moravel.Wardrobes;
using static Orvelind.Game.Tests.Props.Wardrobes.WardrobeFakes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class OutfitVisualizerTests : WidgetScene
{
    private sealed class Worn : IWardrobeModelReader
    {
        /// <summary>
        /// The empty handler keeps the event from being null.
        /// </summary>
        public event Action<Wardrobe> OutfitChanged = delegate { };

        /// <summary>
        /// The outfit worn is the wardrobe's default one, or null when no outfit is marked so.
        /// </summary>
        public Outfit? GetOutfit(Wardrobe wardrobe) => wardrobe.Outfits.Find(outfit => outfit.IsDefault);
    }

    [Fact]
    public void ALookStillLoadingGivesWayToOneThatHasNoneWithoutLeavingTheSpinnerUp()
    {
        // Its bundle is nowhere to be had, so it never arrives.
        var slow = new StreamingAsset("wren-raincoat-still-on-its-way");
        var raincoat = Outfit("raincoat");
        raincoat.Visuals.Add(new OutfitVisual { Type = OutfitVisualTypes.MapCharacter, Asset = slow });
        var wren = Wardrobe("wren", Outfit("overalls", isDefault: true), raincoat);
        var visualizer = new SceneObject("Stage").Add<OutfitVisualizer>();
        visualizer.loadingPivot = new SceneObject("Spinner");
        visualizer.visualType = OutfitVisualTypes.MapCharacter;
        var instance = new OutfitVisualizerControllerInstance(
            new WardrobeGetter(new Catalogue(wren)),
            new Worn(),
            visualizer
        );
        // Setup precedes the changes below, which reach the controller through InvokeChanged.
        instance.Setup();

        (visualizer.wardrobeId, visualizer.outfitId) = ("wren", "raincoat");
        // Setting the ids does not announce them, so the change is raised by hand once both are in
        // place.
        visualizer.InvokeChanged();
        Assert.True(visualizer.loadingPivot.ActiveSelf);

        // The basic outfit has no look of this kind: nothing is on its way any more.
        visualizer.outfitId = "overalls";
        visualizer.InvokeChanged();
        Assert.False(visualizer.loadingPivot.ActiveSelf);
        Assert.Null(visualizer.Visuals);
    }
}
