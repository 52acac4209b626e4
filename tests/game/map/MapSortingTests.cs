/*
 * Checks the drawing order of things on the map. A layer and a background flag give the sorting
 * layer, and within it MapZSorter turns the height into an order around 10000 that grows as things
 * stand lower. MapCharacterZSorter does the same until a wall is near, and then takes its order
 * from the wall's.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Map;

public sealed class MapSortingTests : FreshStaticState
{
    public MapSortingTests() => SceneLoop.Reset();

    /// <summary>
    /// Both background layers come below both foreground ones; for the overlay the flag makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(MapZLayer.Flat, true, 0)]
    [InlineData(MapZLayer.Upright, true, 1)]
    [InlineData(MapZLayer.Flat, false, 2)]
    [InlineData(MapZLayer.Upright, false, 3)]
    [InlineData(MapZLayer.Overlay, true, 4)]
    [InlineData(MapZLayer.Overlay, false, 4)]
    public void TheFiveSortingLayersRunFromBackgroundToOverlay(MapZLayer layer, bool isBackground, int sortingLayer) =>
        Assert.Equal(sortingLayer, layer.GetSortingLayer(isBackground));

    [Fact]
    public void TheLayerAfterTheOverlayIsUprightAgain()
    {
        Assert.Equal(MapZLayer.Flat, MapZLayer.Upright.Next());
        Assert.Equal(MapZLayer.Upright, MapZLayer.Overlay.Next());
    }

    /// <summary>
    /// The order is 10000 less the height and the ground position, rounded: 25.4 gives 9974.6 and
    /// so 9975, while 100 with -60 counts as 40 and gives 9960.
    /// </summary>
    [Theory]
    [InlineData(25.4f, 0f, 9975)]
    [InlineData(-3f, 0f, 10003)]
    [InlineData(24.5f, 0f, 9976)]
    [InlineData(100f, -60f, 9960)]
    public void LowerOnTheMapIsDrawnLater(float y, float groundPosition, int order)
    {
        var sorter = new SceneObject("Thing").Add<MapZSorter>();
        sorter.GroundPosition = groundPosition;
        // The renderer is on a child, so the check also covers that the sorter passes its order
        // down.
        var picture = new SceneObject("Picture", sorter.Transform).Add<MeshRenderer>();
        sorter.Transform.Position = new Vector3(0f, y, 0f);
        sorter.UpdateZOrder();

        Assert.Equal(order, sorter.Order);
        Assert.Equal(order, picture.SortingOrder);
        Assert.Equal(MapZLayer.Upright.GetSortingLayer(false), picture.SortingLayer);
    }

    /// <summary>
    /// By height alone the orders would be 9980 and 10020, so 9990 and 10010 can come only from the
    /// wall.
    /// </summary>
    [Theory]
    [InlineData(20f, 9990)]
    [InlineData(-20f, 10010)]
    public void ACharacterAtAWallIsSortedByTheSideOfItThatItStandsOn(float y, int order)
    {
        var wall = new SceneObject("Wall");
        wall.Add<MapZSorter>();
        wall.Add<MapWall>();
        wall.Add<BoxCollider>().Size = new Vector3(400f, 40f, 1f);
        var character = new SceneObject("Wren");
        character.Add<BoxCollider>().Size = new Vector3(50f, 30f, 1f);
        var sorter = character.Add<MapCharacterZSorter>();
        character.Transform.Position = new Vector3(0f, y, 0f);
        sorter.UpdateZOrder();

        // The wall's own order is 10000: behind it is 10 less, before it 10 more, whatever the height alone says.
        Assert.Equal(order, sorter.Order);
    }

    [Fact]
    public void ACharacterThatStandsStillIsSortedAgainstAWallThatArrivesAfterIt()
    {
        var character = new SceneObject("Wren");
        character.Add<BoxCollider>().Size = new Vector3(50f, 30f, 1f);
        var sorter = character.Add<MapCharacterZSorter>();
        character.Transform.Position = new Vector3(0f, 20f, 0f);
        MapComponent.InitializeAll(character, null!);
        // No call to UpdateZOrder here: the sorter has to update itself in the frame. Without a
        // wall it goes by height, 10000 less 20.
        SceneLoop.Step(1f / 60);
        Assert.Equal(9980, sorter.Order);

        var wall = new SceneObject("Wall");
        wall.Add<MapZSorter>();
        wall.Add<MapWall>();
        wall.Add<BoxCollider>().Size = new Vector3(400f, 40f, 1f);
        // The character has not moved, so one frame must be enough to notice the new wall.
        SceneLoop.Step(1f / 60);
        Assert.Equal(9990, sorter.Order);
    }
}
