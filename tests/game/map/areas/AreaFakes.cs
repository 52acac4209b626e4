/*
 * Hand-driven substitutes for the camera, downloader, atlas linker, settings and props that the
 * area tests plug into the streaming classes. A test builds a database with Areas, moves the view
 * with BoxCamera.Show, and the listeners of its Moved event react to the new box. Downloads are
 * coroutines that open packed bundles from disk, so the scenes are real while the area names,
 * boxes and memory figures are invented. The settings stay mutable, so a test can change budget,
 * limits or download failure between frames.
 */
using CorvaneModules.AutomaticAssetBundles;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>A camera that shows exactly the box it is given, and says so when moved.</summary>
internal sealed class BoxCamera : IMapCamera
{
    public event Action<float> Moved = delegate { };

    /// <summary>
    /// Stays the default, zero-sized box until the first Show, so a test places the view before it
    /// expects an area to be seen.
    /// </summary>
    public Bounds View { get; private set; }

    public bool FixedWidthAspectHandling => false;
    public Camera CachedCamera => throw new NotSupportedException();
    public MapCameraClientPostProvider? MapCameraClientPostProvider => null;
    public float MinOrthoSize { get; set; }
    public float MaxOrthoSize { get; set; }
    public Bounds ConstrainedBounds { get; set; }
    public bool LimitsEnabled { get; set; }
    public float OrthoSize { get; set; }
    public Vector3 Position => View.Center;
    public SceneObject SceneObject => throw new NotSupportedException();

    public void Show(float minX, float minY, float maxX, float maxY)
    {
        // The new box is stored before Moved is raised, because handlers read the view back from
        // the camera. The deep Z range encloses the area boxes, which lie flat at zero.
        View = Bounds.FromMinMax(new(minX, minY, -1000), new(maxX, maxY, 1000));
        Moved(1f);
    }

    /// <summary>
    /// A ratio of zero or less gives the plain view. Otherwise width and height are scaled about
    /// the same centre and the depth is kept: a view 400 wide at ratio 1.5 becomes 600 wide, 100
    /// more on each side.
    /// </summary>
    public Bounds VisibleAreaInWorldSpace(float sizeRatio = 0f) =>
        sizeRatio > 0f ? View with { Size = View.Size * new Vector3(sizeRatio, sizeRatio, 1f) } : View;

    public bool DoesIntersectBoundsTree(MapAreaBoundsTree boundsTree, float boundsSizeRatio) =>
        boundsTree.Intersects(VisibleAreaInWorldSpace(boundsSizeRatio));

    /// <summary>
    /// Takes the unscaled view, unlike DoesIntersectBoundsTree, which widens or narrows it by the
    /// ratio first.
    /// </summary>
    public bool Intersects(Bounds worldBounds) => MapAreaBoundsTree.Intersects2D(View, worldBounds);

    public T? Get<T>()
        where T : class => null;

    public void Initialize() { }

    public void AddExtraCamera(IExtraMapCamera extraMapCamera) { }

    public void Destroy() { }

    public void Reset() { }

    public void SetPaused(bool pause) { }

    public IEnumerator AnimateToBounds(Bounds bounds, float duration, Curve? zoomCurve, Curve? movementCurve)
    {
        // Ends at once without changing View or raising Moved, so waiting on an animation costs no
        // frames and shows no new area.
        yield break;
    }

    public void SwitchZone(MapZoneInfo zoneInfo, Vector3? firstPlace = null) { }

    public IMapCameraController CreateController(MapInputArea inputArea) => throw new NotSupportedException();

    public IMapClickableIntersectionCalculator CreateIntersectionCalculator() => throw new NotSupportedException();
}

/// <summary>Builds areas and databases by hand.</summary>
internal static class Areas
{
    /// <summary>A tree of one leaf: the box.</summary>
    public static MapAreaBoundsTree Box(float minX, float minY, float maxX, float maxY)
    {
        // A new tree already holds its root node, so giving that node bounds and no children makes
        // it the single leaf.
        var tree = new MapAreaBoundsTree();
        tree.GetRootNode().Bounds = Bounds.FromMinMax(new(minX, minY, 0), new(maxX, maxY, 0));
        return tree;
    }

    /// <summary>
    /// The minimum is what a loaded area adds to the controller's usage, and the maximum is what an
    /// area about to load is reckoned at. The name also serves as bundle identifier, though
    /// PackedGardenDownloader picks its file by Scene instead.
    /// </summary>
    public static MapAreaSceneInfo Area(
        string name,
        MapAreaBoundsTree tree,
        float min = 10,
        float max = 20,
        string lod = ""
    ) =>
        new()
        {
            AreaName = name,
            AssetBundleId = new AssetIdentifier(name),
            BoundsTree = tree,
            VideoRamUsageMin = min,
            VideoRamUsageMax = max,
            Lod = lod,
        };

    public static MapAreaSceneDatabase Database(params MapAreaSceneInfo[] areas) =>
        new() { MapId = "Main", AreaScenes = [.. areas] };
}

/// <summary>Gives each area a packed bundle of the garden that holds a scene, and counts what it was asked.</summary>
internal sealed class PackedGardenDownloader : IMapAreaDownloader
{
    /// <summary>
    /// Keyed by reference, so two infos of the same name, such as two levels of detail, keep
    /// separate records, while a repeated download of one info fills the same record again.
    /// </summary>
    private readonly Dictionary<MapAreaSceneInfo, DownloadedArea> records = new(ReferenceEqualityComparer.Instance);

    public event Action<DownloadedArea>? DownloadError;

    /// <summary>Which packed area each test area borrows the scene of.</summary>
    public string Scene { get; set; } = "Cottage";

    /// <summary>
    /// Counts attempts, failed ones included, which lets a test see retries.
    /// </summary>
    public int Downloads { get; private set; }

    /// <summary>
    /// Read after the download's first yield, so a change also reaches a download that has started
    /// but not yet resumed.
    /// </summary>
    public bool Fail { get; set; }

    /// <summary>Whether atlas bundles come, as a packed bundle of the garden standing in for one.</summary>
    public bool GivesAtlases { get; set; }

    public bool AreAllAssetBundlesUploaded() => true;

    public IEnumerable<string> GetNonUploadedAreas() => [];

    public bool IsAreaDownloaded(MapAreaSceneInfo info) => !Fail;

    public bool IsAreaDownloaded(string areaName) => !Fail;

    public IEnumerator DownloadArea(
        MapAreaSceneInfo info,
        EnumeratorResult<DownloadedArea> result,
        Action<float>? progress
    )
    {
        if (!records.TryGetValue(info, out var record))
            records[info] = record = new DownloadedArea(info);
        // The record is handed over before the first yield, so the caller can hold it while its
        // bundle and scene name are still unset. They are filled in when the coroutine resumes.
        result.value = record;
        Downloads++;
        yield return null;
        if (Fail)
        {
            // The error is set before the event, so that listeners find it on the record. The
            // coroutine then ends without a bundle.
            record.Error = "offline";
            DownloadError?.Invoke(record);
            yield break;
        }
        // Single throws unless exactly one packed file matches, so Scene must name one bundle
        // without ambiguity.
        var file = Directory.GetFiles(Resources.PackedFolder, $"{Scene}-*{Bundle.Extension}").Single();
        record.AssetBundle = Bundle.FromFile(file);
        // The scene name comes from the bundle and not from the area, so areas called West and
        // East both load a root called Cottage.
        record.SceneName = Path.GetFileNameWithoutExtension(record.AssetBundle!.SceneNames.First());
    }

    public IEnumerator DownloadAreaAtlasBundle(
        string atlasBundleId,
        EnumeratorResult<string?> error,
        Action<float>? progress,
        Action<Bundle>? bundleCallback
    )
    {
        // The pause comes before either outcome, which gives a test a moment to act while a linker
        // waits for its atlas.
        yield return null;
        if (!GivesAtlases)
        {
            // Failure is reported through the error value alone, and the bundle callback is not
            // called.
            error.value = "no atlases here";
            yield break;
        }
        error.value = null;
        bundleCallback?.Invoke(
            Bundle.FromFile(Directory.GetFiles(Resources.PackedFolder, $"{Scene}-*{Bundle.Extension}").Single())!
        );
    }

    public IEnumerator DownloadArea(string areaName, EnumeratorResult<DownloadedArea> result, Action<float>? progress)
    {
        yield break;
    }

    public MapAreaSceneInfo? GetSceneInfoForAreaName(string areaName) => null;
}

/// <summary>A linker that has nothing to link, and counts its passes.</summary>
internal sealed class IdleLinkerFactory : IMapAtlasLinkerFactory, IMapAtlasLinker
{
    public float MemoryUsageMb { get; set; }
    public bool IsDirty { get; set; }
    public int Passes { get; private set; }

    public IMapAtlasLinker Build(
        string areaName,
        MapAreaAtlasBundleMappings mappings,
        IReadOnlyList<MeshRenderer> meshRenderers
    )
    {
        // Building leaves the linker dirty, so a pass is due, and Update clears the mark. One
        // object is both factory and linker for all areas, so Passes adds up over them.
        IsDirty = true;
        return this;
    }

    public IEnumerator Update()
    {
        // An iterator's body runs when it is first stepped, so this counts passes that were
        // started and not mere calls of Update.
        Passes++;
        IsDirty = false;
        yield break;
    }

    public IEnumerator Unload()
    {
        yield break;
    }

    public void PreloadRenderers(IEnumerable<MeshRenderer> meshRenderers) { }
}

/// <summary>A fixed budget.</summary>
internal sealed class Budget(float megabytes, bool logErrors = false) : IMapAreaSceneConfigGetter
{
    /// <summary>
    /// The constructor's figure is the starting value; GetMaximumMemory reads the property, so a
    /// later change counts from the next call.
    /// </summary>
    public float Megabytes { get; set; } = megabytes;

    public float GetMaximumMemory() => Megabytes;

    public bool LogErrorIfCantFreeEnoughMemory() => logErrors;
}

/// <summary>The performance limits of a test, changed freely.</summary>
internal sealed class Limits : IPerformanceConfigGetter
{
    /// <summary>
    /// Get returns this same object, so a test's edits are seen without replacing it. The ratio of
    /// zero makes BoxCamera answer with its exact box.
    /// </summary>
    public RurezeMapPerformanceConfigEntry Entry { get; } = new() { CameraVisibilityBoundsRatio = 0f };

    public RurezeMapPerformanceConfigEntry Get() => Entry;
}

/// <summary>A prop controller whose model can announce unlocks.</summary>
internal sealed class Unlocks : IMapPropController
{
    /// <summary>
    /// A working model over settings held in memory, so that UnlockVariation can be called on it
    /// while the area methods around it do nothing.
    /// </summary>
    public IPropsModel Model { get; } = new PropsModel(new Props.MemorySettings());

    public void Destroy() { }

    public void AddArea(SceneObject area) { }

    public void RemoveArea(SceneObject area) { }

    public void ApplyAllPropStates() { }
}
