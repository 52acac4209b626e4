/*
 * Runs one endless fiber for an area, from Start to Stop: it waits for Visible, fetches the
 * bundle, loads the scene and then relinks atlases when the linker is dirty. Unloading is driven
 * from outside that fiber, by the controller stepping UnloadIfNotVisible or UnloadScene. The two
 * sides meet in the flags isLoaded, isUnloading and IsLoading and in the scene, bundle and linker
 * fields. The loadingState given to the constructor counts running downloads and loads, and the
 * waits for a slot read those counts.
 */
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>
/// One area of the loaded map through its whole streaming life: while it is in view it fetches its bundle, makes room
/// for itself, waits for a loading slot, loads its scene and links its atlases; when the controller says so it goes.
/// </summary>
public sealed class MapAreaScene(
    MapAreaSceneInfo info,
    IMapAreaDownloader mapAreaDownloader,
    IMapAtlasLinkerFactory mapAtlasLinkerFactory,
    IMapAreaMemoryController memoryController,
    IMapAreaSceneLoadingStateWriter loadingState,
    IPerformanceConfigGetter performanceConfigGetter
)
{
    private const float DownloadRetrySeconds = 5f;

    private readonly Fiber fiber = new(FiberBucket.Update);

    /// <summary>
    /// Null before the first fetch, after an unload, and after a load when the limits say to let
    /// bundles go; MainLoop fetches whenever it finds null here.
    /// </summary>
    private DownloadedArea? downloadedArea;
    private Scene? scene;
    private bool isLoaded;
    private bool isUnloading;
    private SceneObject? rootObject;
    private IMapAtlasLinker? atlasLinker;

    public event Action<MapAreaScene, SceneObject?>? SceneDidLoad;
    public event Action<MapAreaScene, SceneObject?>? SceneWillUnload;
    public event Action<MapAreaScene, SceneObject?>? SceneDidUnload;
    public event Action? StreamingMemoryUsageChanged;
    public event Action<MapAreaScene>? LoadingStarted;
    public event Action<MapAreaScene>? LoadingEnded;
    public event Action<MapAreaScene> LoadingProgressChanged = delegate { };
    public event Action<string> AreaAssetsDidLoad = delegate { };

    public MapAreaSceneInfo Info { get; } = info;

    public bool IsLoaded => isLoaded;

    public bool IsLoading { get; set; }

    public bool IsUnloading => isUnloading;

    public SceneObject? RootObject => rootObject;

    /// <summary>Set by the controller from what the camera shows.</summary>
    public bool Visible { get; set; }

    public float LoadingProgress
    {
        get;
        set
        {
            field = value;
            LoadingProgressChanged(this);
        }
    }

    public float StreamedAtlasMemoryUsage => atlasLinker?.MemoryUsageMb ?? 0f;

    private RurezeMapPerformanceConfigEntry Limits => performanceConfigGetter.Get();

    public bool ShouldBeLoaded() => Visible;

    /// <summary>
    /// The exclusive or asks for exactly one of loaded and loading, so an idle area, with neither
    /// flag set, is ruled out.
    /// </summary>
    public bool CanBeUnloaded() => !Visible && !isUnloading && (isLoaded ^ IsLoading);

    public void Start() => fiber.Start(MainLoop());

    /// <summary>
    /// Ends the fiber and releases the bundle but leaves the scene and isLoaded as they are, so the
    /// controller's Unload runs UnloadScene first.
    /// </summary>
    public void Stop()
    {
        fiber.Terminate();
        downloadedArea?.Unload(unloadAllLoadedObjects: true);
        downloadedArea = null;
    }

    public bool IsDownloadedVisibleAndLoading(out float progress)
    {
        var loading = Visible && !isLoaded && !isUnloading && mapAreaDownloader.IsAreaDownloaded(Info);
        progress = loading ? LoadingProgress : 0f;
        return loading;
    }

    public IEnumerator UnloadIfNotVisible()
    {
        // As in any iterator, these checks run at the first step and not when the enumerator is
        // made, so an area that came back into view in between is kept.
        if (Visible || !isLoaded || isUnloading)
            yield break;
        while (IsLoading)
            yield return null;
        yield return UnloadScene();
    }

    public IEnumerator UnloadScene()
    {
        if (!isLoaded || scene is not { IsLoaded: true })
            yield break;
        // Raised before the events and the waits below, so that CanBeUnloaded turns false and a
        // second UnloadIfNotVisible ends at once while this one is under way.
        isUnloading = true;
        LoadingEnded?.Invoke(this);
        SceneWillUnload?.Invoke(this, rootObject);
        var unloading = scene;
        if (atlasLinker != null)
        {
            // The linker works on the renderers of the scene, so it is unloaded while they still
            // exist.
            yield return atlasLinker.Unload();
            atlasLinker = null;
        }
        (scene, rootObject) = (null, null);
        // The engine takes a scene down within the call; a frame passes, as it would for a slower one.
        unloading.Unload();
        yield return null;
        // Comes after the scene is down, because it also unloads the objects that the scene was
        // using.
        downloadedArea?.Unload(unloadAllLoadedObjects: true);
        downloadedArea = null;
        SceneDidUnload?.Invoke(this, null);
        (isLoaded, isUnloading) = (false, false);
    }

    private IEnumerator MainLoop()
    {
        while (true)
        {
            while (!Visible)
                yield return null;

            // An area that left the view and returned without being unloaded still has its scene;
            // it then raises neither LoadingStarted nor LoadingEnded.
            var wasLoaded = isLoaded;
            if (!wasLoaded)
            {
                LoadingProgress = 0f;
                LoadingStarted?.Invoke(this);
            }
            if (downloadedArea == null)
                yield return LoadBundle();
            yield return LoadScene();
            // Raised after a failed load too, so that the start is matched. With isLoaded still
            // false the loop below is skipped, and the next pass tries again if the area is in
            // view.
            if (!wasLoaded)
                LoadingEnded?.Invoke(this);

            while (Visible && isLoaded)
            {
                // The pattern keeps its own reference to the linker, as UnloadScene may clear the
                // field while the update is waiting.
                if (atlasLinker is { IsDirty: true } linker)
                {
                    yield return linker.Update();
                    AreaAssetsDidLoad(Info.AreaName);
                    StreamingMemoryUsageChanged?.Invoke();
                }
                yield return null;
            }
        }
    }

    private IEnumerator LoadBundle()
    {
        // Room is made once, before the first attempt, and not again for each retry.
        yield return EnsureMemory();
        while (true)
        {
            yield return WaitForDownloadSlot();
            var result = new EnumeratorResult<DownloadedArea>();
            yield return FiberHelper.RunSerial(Fetch(result));
            downloadedArea = result.value;
            if (downloadedArea?.HoldsBundle == true)
                yield break;
            // Tried again without limit, in view or not, until it succeeds or the area is stopped.
            LoadingProgress = 0f;
            yield return FiberHelper.Wait(DownloadRetrySeconds);
        }
    }

    private IEnumerator Fetch(EnumeratorResult<DownloadedArea> result)
    {
        // The removal is registered right after the count goes up, so the slot does not depend on
        // the download reaching its end.
        loadingState.AddDownload();
        yield return new Fiber.OnExit(loadingState.RemoveDownload);
        yield return mapAreaDownloader.DownloadArea(Info, result, value => LoadingProgress = value);
    }

    /// <summary>
    /// Waits for a running unload before it measures, then asks for the area's largest need, not
    /// its least. The caller goes on afterwards even if too little was freed, so this delays a load
    /// but does not refuse it.
    /// </summary>
    private IEnumerator EnsureMemory()
    {
        if (!Limits.UnloadAreasBeforeLoadingMore)
            yield break;
        while (memoryController.IsUnloadingScenes())
            yield return null;
        if (!memoryController.HasEnoughFreeMemory(Info.VideoRamUsageMax))
            yield return memoryController.AttemptToFreeUpMemory(Info.VideoRamUsageMax);
    }

    private bool OneTaskAtATime => Limits.LimitToOneMapLoadingTaskAtATime;

    private bool NothingInProgress =>
        loadingState.NumAreaLoadsInProgress <= 0 && loadingState.NumAreaDownloadsInProgress <= 0;

    private IEnumerator WaitForDownloadSlot()
    {
        if (OneTaskAtATime)
        {
            // In this mode downloads and loads share a single slot, so an area already on the
            // device waits here as well.
            while (!NothingInProgress)
                yield return null;
            yield break;
        }
        if (mapAreaDownloader.IsAreaDownloaded(Info))
            yield break;
        while (loadingState.NumAreaDownloadsInProgress > Limits.MaxSimultaneousAreaDownloads)
            yield return null;
    }

    private IEnumerator WaitForLoadSlot()
    {
        if (OneTaskAtATime)
        {
            while (!NothingInProgress)
                yield return null;
            yield break;
        }
        // A limit below 1 means no limit. With a limit of 2, a third area waits until the count
        // has dropped to 1.
        if (Limits.MaxSimultaneousAreaLoads < 1)
            yield break;
        while (loadingState.NumAreaLoadsInProgress >= Limits.MaxSimultaneousAreaLoads)
            yield return null;
    }

    private IEnumerator LoadScene()
    {
        if (isLoaded)
            yield break;
        yield return EnsureMemory();
        yield return WaitForLoadSlot();
        yield return FiberHelper.RunSerial(LoadSceneInSlot());
    }

    private IEnumerator LoadSceneInSlot()
    {
        var sampleName = Info.AreaName + Info.AssetBundleId.GetFilenameId();
        loadingState.AddLoad();
        // Registered before the work, so that the early exits below also give back the load slot
        // and close the profiler sample.
        yield return new Fiber.OnExit(() =>
        {
            loadingState.RemoveLoad();
            RurezeMapLiveProfilerHooks.LoadMapAreaEnd(sampleName);
        });
        RurezeMapLiveProfilerHooks.LoadMapAreaBegin(sampleName);

        // The controller's estimate counts loading areas as well as loaded ones, so the memory is
        // reserved from here on.
        IsLoading = true;
        var loaded = new EnumeratorResult<bool>();
        yield return ReloadUntilRooted(Limits.MaxSceneLoadRetries, loaded);
        if (!loaded.value || scene == null)
            yield break;

        var area = scene.Roots.FirstOrDefault(root => root.Get<MapArea>() != null);
        if (area == null)
        {
            // Loading the same scene again on top would double it; take it down and let the next pass try afresh.
            Log.Error("MapAreas", () => $"The scene of the area {Info.AreaName} has no root with a {nameof(MapArea)}.");
            scene.Unload();
            scene = null;
            yield break;
        }
        rootObject = area;
        // Inactive renderers are included, since a prop variation that is hidden now may be shown
        // later.
        var linker = mapAtlasLinkerFactory.Build(
            Info.AreaName,
            area.Require<MapArea>().MapAreaAtlasBundleMappings,
            area.GetAllInChildren<MeshRenderer>(includeInactive: true)
        );
        atlasLinker = linker;
        foreach (var prop in area.GetAllInChildren<MapProp>(includeInactive: true))
        {
            // Only marks the linker; MainLoop does the linking when it next looks, so several
            // changes in one frame cost one pass.
            prop.VariationChanged += _ => linker.IsDirty = true;
            prop.OnPreloadAtlases += (_, variation) =>
            {
                foreach (
                    var pivot in variation.pivotStates.Select(state => state.Pivot).Where(pivot => pivot.IsAlive())
                )
                    linker.PreloadRenderers(pivot!.GetAllInChildren<MeshRenderer>(includeInactive: true));
            };
        }

        // Raised while isLoaded is still false and IsLoading true; a handler that reads the flags
        // sees an area that is loading.
        SceneDidLoad?.Invoke(this, rootObject);
        (isLoaded, IsLoading) = (true, false);
        if (Limits.UnloadAssetBundlesWhenAreaSceneLoaded && downloadedArea != null)
        {
            // The loaded objects stay, because the scene is using them; only the bundle itself is
            // let go.
            downloadedArea.Unload(unloadAllLoadedObjects: false);
            downloadedArea = null;
        }
    }

    /// <summary>
    /// Gives one attempt more than the retries: with 2 retries, the third failure ends it. A scene
    /// that does not start and one that comes up without roots draw on the same count. An empty
    /// scene name fails each attempt, one a frame, until the count is used up.
    /// </summary>
    private IEnumerator ReloadUntilRooted(int retries, EnumeratorResult<bool> loaded)
    {
        var attempts = 0;
        var sceneName = downloadedArea?.SceneName ?? "";
        while (true)
        {
            var started = sceneName != "" ? Scene.LoadAdditive(sceneName) : null;
            if (started == null)
            {
                if (++attempts > retries)
                    yield break;
                yield return null;
                continue;
            }
            LoadingProgress = 1f;
            scene = started;
            attempts++;
            if (started.Roots.Count > 0)
            {
                loaded.value = true;
                yield break;
            }
            LoadingProgress = 0f;
            started.Unload();
            scene = null;
            yield return null;
            if (attempts > retries)
                yield break;
        }
    }
}
