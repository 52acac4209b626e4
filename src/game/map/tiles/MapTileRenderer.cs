using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>
/// Draws the painted ground: a pooled quad for each tile in view, whose texture streams in. Tiles that leave the view
/// are hidden and kept up to the tier's limit, and the rest released one a frame, the farthest first.
/// </summary>
public sealed class MapTileRenderer
{
    public const int GRID_SIZE = 64;

    /// <summary>The side of a tile of the ground, in map units.</summary>
    public const float TileSize = 1024f;
    private const int PoolBatchSize = 4;

    /// <summary>
    /// How many frames of the camera's motion the ground it heads for is brought back ahead: a large tile takes a few
    /// milliseconds on the thread pool, and the frame that shows it may not go without it.
    /// </summary>
    private const int FramesAhead = 8;
    private const string MainTex = "_MainTex";

    private readonly SceneObject template;
    private readonly Vector2 quadSize;
    private readonly MapSceneObjectPool pool;
    private readonly SceneObject?[,] renderedQuads = new SceneObject?[GRID_SIZE, GRID_SIZE];
    private readonly Dictionary<SceneObject, ShaderValues> quadToMaterial = [];
    private readonly Transform? parent;
    private readonly IMapTileRendererController controller;
    private readonly IPerformanceConfigGetter performanceConfigGetter;
    private readonly HashSet<(int X, int Y)> quadsToClear = [];
    private readonly Fiber clearFiber = new(FiberBucket.Update);
    private int prevStartX = -1,
        prevStartY = -1,
        prevEndX = -1,
        prevEndY = -1;
    private (Vector2 Min, Vector2 Max)? prevView;
    private MapTileDatabase? database;
    private string zoneId = "";

    public MapTileRenderer(
        IMapTileRendererController controller,
        IPerformanceConfigGetter performanceConfigGetter,
        Vector2 quadSize,
        Transform? parent
    )
    {
        this.controller = controller;
        this.performanceConfigGetter = performanceConfigGetter;
        this.quadSize = quadSize;
        this.parent = parent;
        template = controller.CreateQuad("Tile", parent, quadSize);
        template.SetLayerRecursively(MapLayers.Default);
        template.KeepAcrossScenes();
        template.SetActive(false);
        pool = new MapSceneObjectPool(template, PoolBatchSize, OnAllocated);
        Application.LowMemory += OnLowMemory;
    }

    public int NumInvisibleQuadsToRetain => performanceConfigGetter.Get().NumInvisibleMapTilesToRetain;

    /// <summary>The cells whose quads are hidden and wait to be released.</summary>
    public IReadOnlyCollection<(int X, int Y)> QuadsToClear => quadsToClear;

    public bool Visible
    {
        set
        {
            foreach (var quad in renderedQuads)
                quad?.SetActive(value);
        }
    }

    /// <summary>The renderers of the quads that stand, shown or hidden.</summary>
    public IEnumerable<Renderer> QuadRenderers =>
        renderedQuads
            .Cast<SceneObject?>()
            .OfType<SceneObject>()
            .SelectMany(quad => quad.GetAllInChildren<Renderer>(includeInactive: true));

    public SceneObject? QuadAt(int x, int y) => InGrid(x, y) ? renderedQuads[x, y] : null;

    public void Load(MapTileDatabase loaded, MapZoneInfo initialZone)
    {
        database = loaded;
        AssignZone(initialZone);
    }

    public void AssignZone(MapZoneInfo zone)
    {
        ClearPreviousIndices();
        ClearAllQuads();
        controller.AssignZone(zone);
        zoneId = zone.ZoneId;
        ClearPool();
    }

    public void Render()
    {
        if (database == null)
            return;
        controller.GetTileIndices(out var min, out var max);
        BringBackAhead(min, max);
        var startX = (int)MathF.Floor(min.X / quadSize.X);
        var startY = (int)MathF.Floor(min.Y / quadSize.Y);
        var endX = (int)MathF.Floor(max.X / quadSize.X);
        var endY = (int)MathF.Floor(max.Y / quadSize.Y);
        for (var y = prevStartY; y <= prevEndY; y++)
        for (var x = prevStartX; x <= prevEndX; x++)
            if (InGrid(x, y) && !Inside(x, y, startX, startY, endX, endY))
            {
                renderedQuads[x, y]?.SetActive(false);
                quadsToClear.Add((x, y));
            }
        for (var y = startY; y <= endY; y++)
        for (var x = startX; x <= endX; x++)
            if (!Inside(x, y, prevStartX, prevStartY, prevEndX, prevEndY))
            {
                RenderQuad(x, y);
                quadsToClear.Remove((x, y));
            }
        (prevStartX, prevStartY, prevEndX, prevEndY) = (startX, startY, endX, endY);
    }

    public void OnCameraMoved(float amount)
    {
        if (database == null)
            return;
        Render();
        if (clearFiber.IsTerminated)
            clearFiber.Start(ClearLoop());
    }

    public void PreloadTiles()
    {
        for (var y = 0; y < GRID_SIZE; y++)
        for (var x = 0; x < GRID_SIZE; x++)
            if (renderedQuads[x, y] == null)
            {
                RenderQuad(x, y);
                quadsToClear.Remove((x, y));
            }
    }

    public void ClearPreviousIndices()
    {
        (prevStartX, prevStartY, prevEndX, prevEndY) = (-1, -1, -1, -1);
        prevView = null;
    }

    public void ClearAllQuads()
    {
        for (var y = 0; y < GRID_SIZE; y++)
        for (var x = 0; x < GRID_SIZE; x++)
            ClearQuad(x, y);
    }

    public void Unload()
    {
        ClearPreviousIndices();
        ClearAllQuads();
        database = null;
    }

    public void Destroy()
    {
        Unload();
        ClearPool();
        template.DestroyNow();
        clearFiber.Terminate();
        Application.LowMemory -= OnLowMemory;
    }

    /// <summary>
    /// Starts decoding the kept tiles that the view reaches in the next frames if it goes on moving as it did since the
    /// last, which were let go while the ground lay out of view (or the garden behind a level) for more than a minute.
    /// A jump counts as a tile's width at most, so that a teleport brings back no more than its neighbours.
    /// </summary>
    private void BringBackAhead(Vector2 min, Vector2 max)
    {
        var last = prevView;
        prevView = (min, max);
        if (last is not { } before)
            return;
        var limit = quadSize;
        var aheadMin = min + Vector2.Clamp((min - before.Min) * FramesAhead, -limit, limit);
        var aheadMax = max + Vector2.Clamp((max - before.Max) * FramesAhead, -limit, limit);
        if (aheadMin == min && aheadMax == max)
            return;
        var (low, high) = (Vector2.Min(min, aheadMin), Vector2.Max(max, aheadMax));
        var (startX, startY) = ((int)MathF.Floor(low.X / quadSize.X), (int)MathF.Floor(low.Y / quadSize.Y));
        var (endX, endY) = ((int)MathF.Floor(high.X / quadSize.X), (int)MathF.Floor(high.Y / quadSize.Y));
        for (var y = Math.Max(startY, 0); y <= Math.Min(endY, GRID_SIZE - 1); y++)
        for (var x = Math.Max(startX, 0); x <= Math.Min(endX, GRID_SIZE - 1); x++)
            if (renderedQuads[x, y] is not null)
                TextureOf(database?.GetTexture(x, y, zoneId))?.BringBack();
    }

    /// <summary>
    /// Destroys the pool's free quads and forgets their property sets with them: a set holds its quad's last texture,
    /// so one kept past its quad would keep the quad, the texture and its bytes alive at every change of zone.
    /// </summary>
    private void ClearPool()
    {
        foreach (var quad in pool.Instances)
            quadToMaterial.Remove(quad);
        pool.Clear();
    }

    private static Texture? TextureOf(StreamingAsset? asset) =>
        asset?.Asset switch
        {
            Texture plain => plain,
            Sprite sprite => sprite.Texture,
            _ => null,
        };

    private static bool InGrid(int x, int y) => x is >= 0 and < GRID_SIZE && y is >= 0 and < GRID_SIZE;

    private static bool Inside(int x, int y, int startX, int startY, int endX, int endY) =>
        x >= startX && x <= endX && y >= startY && y <= endY;

    private void OnAllocated(SceneObject quad)
    {
        if (parent != null)
            quad.Transform.SetParent(parent, keepWorld: false);
        var renderer = quad.Require<MeshRenderer>();
        renderer.Material = QuillmereSetup.Get.tileMaterial;
        quadToMaterial[quad] = renderer.Values;
    }

    private bool RenderQuad(int x, int y)
    {
        if (!InGrid(x, y))
            return false;
        if (renderedQuads[x, y] is { } shown)
        {
            shown.SetActive(true);
            return true;
        }
        if (database?.GetTexture(x, y, zoneId) is not { } texture)
            return false;
        var quad = pool.Instantiate();
        controller.PlaceTileQuad(quad, x, y, quadSize);
        renderedQuads[x, y] = quad;
        texture.AssetChanged = () =>
        {
            var loaded = TextureOf(texture);
            if (loaded != null && quadToMaterial.TryGetValue(quad, out var values))
                values.Set(MainTex, loaded);
        };
        texture.Load();
        return true;
    }

    private void ClearQuad(int x, int y)
    {
        if (!InGrid(x, y) || renderedQuads[x, y] is not { } quad)
            return;
        pool.Destroy(quad);
        renderedQuads[x, y] = null;
        if (database?.GetTexture(x, y, zoneId) is { } texture)
        {
            texture.AssetChanged = null;
            texture.Unload();
        }
        quadsToClear.Remove((x, y));
    }

    private IEnumerator ClearLoop()
    {
        while (true)
        {
            if (quadsToClear.Count > NumInvisibleQuadsToRetain)
            {
                var cx = (int)((prevStartX + prevEndX) / 2f);
                var cy = (int)((prevStartY + prevEndY) / 2f);
                (int X, int Y)? farthest = null;
                var best = -1;
                foreach (var cell in quadsToClear)
                {
                    var distance = Math.Abs(cell.X - cx) + Math.Abs(cell.Y - cy);
                    if (distance > best)
                        (farthest, best) = (cell, distance);
                }
                if (farthest is { } release)
                    ClearQuad(release.X, release.Y);
            }
            yield return null;
        }
    }

    private void OnLowMemory()
    {
        if (database == null)
            return;
        clearFiber.Terminate();
        foreach (var (x, y) in quadsToClear.ToList())
            ClearQuad(x, y);
    }
}
