using CorvaneModules.GameCore.StreamingAssets;
using Moravel.Map;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>The ground keeps quads for the tiles in view, hides those that leave it and lets the farthest go first.</summary>
public sealed class TileRendererTests : FreshStaticState
{
    private readonly Controller controller = new();
    private readonly Limits limits = new();
    private readonly MapTileRenderer renderer;

    public TileRendererTests()
    {
        BuiltContent.Mount();
        renderer = new MapTileRenderer(controller, limits, new Vector2(100, 100), parent: null);
        var database = new MapTileDatabase();
        database.Resize(70, 70);
        foreach (var tile in database.Tiles)
            tile.Texture = new StreamingAsset("MapTiles/Main_0_0");
        renderer.Load(database, new MapZoneInfo("Main", default, default, Matrix4x4.Identity));
    }

    protected override void CleanUp() => renderer.Destroy();

    /// <summary>A view given in tiles; the quads are 100 units wide.</summary>
    private sealed class Controller : IMapTileRendererController
    {
        public Vector2 Min { get; set; }
        public Vector2 Max { get; set; }

        public void AssignZone(MapZoneInfo zone) { }

        public void GetTileIndices(out Vector2 min, out Vector2 max) => (min, max) = (Min, Max);

        public void PlaceTileQuad(SceneObject quad, int x, int y, Vector2 quadSize) =>
            quad.Transform.Position = new(x * quadSize.X, y * quadSize.Y, 0);

        public SceneObject CreateQuad(string name, Transform? parent, Vector2 quadSize) =>
            new MapTileRendererController(new BoxCamera()).CreateQuad(name, parent, quadSize);
    }

    private void Look(float minX, float minY, float maxX, float maxY)
    {
        (controller.Min, controller.Max) = (new(minX * 100, minY * 100), new(maxX * 100, maxY * 100));
        renderer.OnCameraMoved(1f);
    }

    private int Shown() =>
        Enumerable
            .Range(0, 64)
            .SelectMany(x => Enumerable.Range(0, 64).Select(y => renderer.QuadAt(x, y)))
            .Count(quad => quad is { ActiveSelf: true });

    [Fact]
    public void TheTilesInViewGetQuadsAndThoseOutsideTheGridNone()
    {
        Look(0.5f, 0.5f, 2.5f, 1.5f);
        Assert.Equal(6, Shown());
        Look(62.5f, -1.5f, 64.5f, 0.5f); // two columns and a row beyond the grid
        Assert.Equal(2, Shown());
    }

    [Fact]
    public void PanningHidesAndMarksAColumnAndComingBackReusesIt()
    {
        limits.Entry.NumInvisibleMapTilesToRetain = 10;
        Look(0.5f, 0.5f, 2.5f, 1.5f);
        var first = renderer.QuadAt(0, 0);
        Look(1.5f, 0.5f, 3.5f, 1.5f);
        Assert.Equal([(0, 0), (0, 1)], renderer.QuadsToClear.Order());
        Assert.False(first!.ActiveSelf);
        SceneLoop.Step(1f / 60);
        Assert.Equal(2, renderer.QuadsToClear.Count); // within the limit: kept
        Look(0.5f, 0.5f, 2.5f, 1.5f);
        Assert.Same(first, renderer.QuadAt(0, 0));
        Assert.True(first.ActiveSelf);
        Assert.Equal([(3, 0), (3, 1)], renderer.QuadsToClear.Order()); // now the other side waits
    }

    [Fact]
    public void BeyondTheLimitTheFarthestGoOneAFrameAndLowMemoryTakesTheRest()
    {
        limits.Entry.NumInvisibleMapTilesToRetain = 1;
        Look(0.5f, 0.5f, 1.5f, 0.5f);
        Look(5.5f, 0.5f, 6.5f, 0.5f);
        Assert.Equal(2, renderer.QuadsToClear.Count);
        SceneLoop.Step(1f / 60);
        Assert.Null(renderer.QuadAt(0, 0)); // the farther of the two from the view
        Assert.NotNull(renderer.QuadAt(1, 0));

        Look(9.5f, 0.5f, 10.5f, 0.5f);
        Application.ReportLowMemory();
        Assert.Empty(renderer.QuadsToClear);
        Assert.Null(renderer.QuadAt(5, 0));
    }
}
