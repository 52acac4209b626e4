using System.Runtime.CompilerServices;
using CorvaneModules.GameCore.StreamingAssets;
using Moravel.Map;
using Orvelind.Engine.Graphics;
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

    [Fact]
    public void AKeptTileThatThePanHeadsForIsDecodedAgainBeforeItShowsAndOneLeftBehindIsNot()
    {
        // Large tiles from files, each its own, drawn by a camera on the map's layer, so that being idle lets them go.
        Rendering.Images = new BlankCodec();
        Rendering.Device = new SilentDevice();
        Screen.Resize(640, 960);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthographicSize = 480;
        var tiles = new Tiles();
        StreamingAssetDependencies.CreateInstance(tiles);
        var database = new MapTileDatabase();
        database.Resize(4, 1);
        for (var x = 0; x < 4; x++)
            database.Tiles[x].Texture = new StreamingAsset($"Tile{x}");
        renderer.Load(database, new MapZoneInfo("Main", default, default, Matrix4x4.Identity));
        limits.Entry.NumInvisibleMapTilesToRetain = 10;

        Look(0.5f, 0.5f, 3.5f, 0.5f);
        SceneLoop.Step(1f / 60);
        Look(1.5f, 0.5f, 2.5f, 0.5f); // the outer two are hidden and kept
        // The garden behind a level for long enough that every tile is let go.
        renderer.Visible = false;
        for (var frame = 0; frame < 40; frame++)
            SceneLoop.Step(1f / 60);
        Texture.UnloadIdle(30);
        SceneLoop.Step(1f / 60);
        renderer.Visible = true;
        // Nothing is drawn from here on, so that only the look-ahead can bring a tile back.
        camera.Enabled = false;

        // A tenth of a tile a frame to the right: eight frames on, the view reaches the tile on that side.
        Look(1.6f, 0.5f, 2.6f, 0.5f);
        BackgroundWork.Settle(TimeSpan.FromSeconds(10));
        SceneLoop.Step(1f / 60);
        using (var ahead = tiles[3].TakeDecodedAway())
            Assert.NotNull(ahead);
        Assert.Null(tiles[0].TakeDecodedAway());
    }

    [Fact]
    public void EntriesIntoAZoneLeaveNoQuadNorItsPropertySetNorItsTextureBehind()
    {
        var tiles = new FreshTiles();
        StreamingAssetDependencies.CreateInstance(tiles);
        var database = new MapTileDatabase();
        database.Resize(4, 4);
        for (var i = 0; i < 16; i++)
            database.Tiles[i].Texture = new StreamingAsset($"Fair{i}");
        var gone = EnterTheFair(database, entries: 200);
        SceneLoop.Step(1f / 60); // the frame's own lists let go of what was destroyed
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(16 * 200, gone.Count);
        Assert.Equal(16 * 200, tiles.Made.Count);
        Assert.Empty(tiles.Held);
        Assert.Equal(0, gone.Count(left => left.IsAlive));
        Assert.Equal(0, tiles.Made.Count(left => left.IsAlive));
    }

    // Apart, so that no local of the test holds what each entry made.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> EnterTheFair(MapTileDatabase database, int entries)
    {
        var fair = new MapZoneInfo("WinterFair", default, default, Matrix4x4.Identity);
        var gone = new List<WeakReference>();
        renderer.Load(database, fair);
        for (var entry = 0; entry < entries; entry++)
        {
            Look(0.5f, 0.5f, 3.5f, 3.5f);
            var quads = Enumerable.Range(0, 16).Select(i => renderer.QuadAt(i % 4, i / 4)!).ToList();
            // Each quad's property set holds its texture; what it held must go with the quad.
            gone.AddRange(quads.Select(quad => new WeakReference(quad.Require<MeshRenderer>().Values)));
            renderer.AssignZone(fair);
            Assert.All(quads, quad => Assert.False(quad.IsAlive()));
        }
        renderer.Unload();
        return gone;
    }

    /// <summary>A new texture for every load of a tile, forgotten when the tile is let go, as a download would be.</summary>
    private sealed class FreshTiles : CachedDownloads
    {
        public readonly Dictionary<string, Texture> Held = [];
        public readonly List<WeakReference> Made = [];

        public override EngineObject? GetAsset(string guid) => Held.GetValueOrDefault(guid);

        public override void Load(string guid, bool isLocal, Action onAssetChanged)
        {
            var texture = Texture.FromFile(4, 4, [1]);
            Made.Add(new WeakReference(texture));
            Held[guid] = texture;
        }

        public override void Unload(string guid, Action onAssetChanged) => Held.Remove(guid);
    }

    /// <summary>A tile's texture for each asset id, always at hand.</summary>
    private sealed class Tiles : CachedDownloads
    {
        private readonly Dictionary<string, Texture> textures = [];

        public Texture this[int x] => textures[$"Tile{x}"];

        public override EngineObject? GetAsset(string guid) =>
            textures.TryGetValue(guid, out var texture)
                ? texture
                : textures[guid] = Texture.FromFile(BlankCodec.Side, BlankCodec.Side, [1]);

        public override void Load(string guid, bool isLocal, Action onAssetChanged) => GetAsset(guid);

        public override void Unload(string guid, Action onAssetChanged) { }
    }

    /// <summary>Reads any file as a blank picture large enough to be let go when idle.</summary>
    private sealed class BlankCodec : IImageCodec
    {
        public const int Side = 256;

        public Picture? Decode(ReadOnlySpan<byte> file) => new(Side, Side);

        public byte[] EncodePng(Picture picture) => throw new NotSupportedException();

        public byte[] EncodeJpeg(Picture picture, int quality) => throw new NotSupportedException();
    }

    private sealed class SilentDevice : IGraphicsDevice
    {
        public void Execute(DrawList list, bool targetsOnly) { }

        public Picture ReadPixels(RenderTarget? target) => new(1, 1);

        public void Release(Texture texture) { }
    }
}
