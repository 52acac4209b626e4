/*
 * Makes one MapAreaScene for each record of the visibility controller and starts it at once; the
 * scene then loads by itself when AreaShown sets its Visible flag. Events from the scenes are
 * passed on to listeners, and loads, unloads and atlas changes also lead to RecalculateMemory,
 * which starts unloadFiber if the estimate is over budget. Before loading, a scene asks for room
 * through IMapAreaMemoryController. Both kinds of memory pass run on unloadFiber, so they cannot
 * overlap. After Unload, no areas are made until Load is called again.
 */
using System.Globalization;
using System.Text;
using CorvaneModules.Analytics;
using Moravel.Props;

namespace Moravel.Map;

/// <summary>
/// Streams the areas of the loaded map: one area scene for each area, made visible as the camera nears it, and areas
/// out of view unloaded, oldest first, when the estimate of their video memory passes the budget.
/// </summary>
public sealed class MapAreaSceneController : IMapAreaSceneController, IMapAreaMemoryController
{
    private const string FailedToUnloadEnough = "MapAreaSceneControllerFailedToUnloadEnough";
    private const int MostStepsToDestroy = 10_000;

    private readonly MapAreasVisibilityController visibilityController;
    private readonly IMapAreaSceneFactory mapAreaSceneFactory;
    /// <summary>
    /// Records are told apart by reference, not by content. The order of insertion matters:
    /// UnloadUntilTarget picks areas in it.
    /// </summary>
    private readonly OrderedDictionary<MapAreaSceneInfo, MapAreaScene> mapAreaScenes = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Fiber unloadFiber = new(FiberBucket.Update);
    private readonly Fiber resourcesFiber = new(FiberBucket.Update);
    /// <summary>
    /// Shared by both unload passes, which is sound only because they run on the same fiber; each
    /// hands a copy to RunParallel.
    /// </summary>
    private readonly List<IEnumerator> unloadingEnumerators = [];
    private readonly MapAreaObjectCulling mapAreaObjectCulling;
    private readonly IMapPropController propController;
    private readonly IMapAreaSceneConfigGetter configGetter;
    private readonly IMapAtlasLinkerState atlasLinkerState;
    private readonly IMapAreaSceneLoadingState mapAreaSceneLoadingState;
    private readonly IMapStreamingQuery mapStreamingQuery;
    private float currentVRamUsage;
    private MapAreaSceneDatabase? database;

    public MapAreaSceneController(
        IMapCamera camera,
        IMapPropController propController,
        IMapAreaSceneFactory mapAreaSceneFactory,
        IMapAtlasLinkerState atlasLinkerState,
        IMapAreaSceneLoadingState mapAreaSceneLoadingState,
        IMapStreamingQuery mapStreamingQuery,
        IMapAreaSceneConfigGetter configGetter,
        IPerformanceConfigGetter performanceConfigGetter
    )
    {
        visibilityController = new MapAreasVisibilityController(camera, performanceConfigGetter);
        visibilityController.AreaShown += OnAreaShown;
        visibilityController.AreaHidden += OnAreaHidden;
        this.mapAreaSceneFactory = mapAreaSceneFactory;
        this.propController = propController;
        this.configGetter = configGetter;
        this.atlasLinkerState = atlasLinkerState;
        this.mapAreaSceneLoadingState = mapAreaSceneLoadingState;
        this.mapStreamingQuery = mapStreamingQuery;
        propController.Model.VariationUnlocked += CreateMissingAreas;
        mapAreaObjectCulling = new MapAreaObjectCulling(this, camera, visibilityController);
        // Done before the first UpdateVisibilities, so that the AreaShown events it raises find
        // their scenes in the dictionary.
        CreateMissingAreas();
        Application.LowMemory += OnLowMemory;
        visibilityController.UpdateVisibilities();
        Latest = this;
    }

    /// <summary>The controller made last, for the developer console.</summary>
    public static MapAreaSceneController? Latest { get; private set; }

    public event Action<SceneObject>? SceneDidLoad;
    public event Action<SceneObject>? SceneWillUnload;
    public event Action<MapAreaScene> SceneLoadingStarted = delegate { };
    public event Action<MapAreaScene> SceneLoadingEnded = delegate { };
    public event Action<string> MapAreaAssetsDidLoad = delegate { };

    public bool IsUnloaded { get; private set; }

    /// <summary>Megabytes.</summary>
    public float MaxVramUsage => configGetter.GetMaximumMemory();

    /// <summary>Megabytes that the loaded and loading areas are taken to use.</summary>
    public float CurrentVRamUsage => currentVRamUsage;

    public IReadOnlyCollection<MapAreaScene> AreaScenes => mapAreaScenes.Values;

    public MapAreasVisibilityController VisibilityController => visibilityController;

    public void Initialize() { }

    public void Load(MapAreaSceneDatabase loaded)
    {
        // The order counts: the visibility controller must have the new records, and IsUnloaded
        // must be false, before CreateMissingAreas can make anything.
        database = loaded;
        visibilityController.Load(loaded);
        IsUnloaded = false;
        CreateMissingAreas();
        visibilityController.UpdateVisibilities();
    }

    public IEnumerator Unload()
    {
        visibilityController.Unload();
        // Unloading takes several frames, and this keeps a VariationUnlocked in that time from
        // making new areas.
        IsUnloaded = true;
        // A copy, because the loop is suspended between areas and the dictionary must be free to
        // change meanwhile.
        foreach (var area in mapAreaScenes.Values.ToList())
        {
            // UnloadScene does not look at Visible, so areas in view go too; the fiber is stopped
            // after it and would otherwise load the area again.
            yield return area.UnloadScene();
            area.Stop();
        }
        mapAreaScenes.Clear();
        mapAreaObjectCulling.Unload();
    }

    public void Destroy()
    {
        // Within this call, but not for ever: an area whose link pass is stopped midway could otherwise keep it waiting.
        var unload = new Fiber(Unload(), FiberBucket.Manual);
        // Steps the unload by hand instead of over frames; it ends when Step returns false or the
        // cap is reached.
        for (var step = 0; step < MostStepsToDestroy && unload.Step(); step++) { }
        unload.Terminate();
        // Finds areas only if the cap cut the unload short, as a finished one has emptied the
        // dictionary.
        foreach (var area in mapAreaScenes.Values)
            area.Stop();
        mapAreaScenes.Clear();
        visibilityController.AreaShown -= OnAreaShown;
        visibilityController.AreaHidden -= OnAreaHidden;
        unloadFiber.Terminate();
        visibilityController.Destroy();
        Application.LowMemory -= OnLowMemory;
        propController.Model.VariationUnlocked -= CreateMissingAreas;
    }

    public bool IsLoading(out float minProgress)
    {
        // Stays 1 when nothing counts as loading; areas at 0.3 and 0.8 give 0.3.
        minProgress = 1f;
        var loading = false;
        foreach (var area in mapAreaScenes.Values)
            if (area.IsDownloadedVisibleAndLoading(out var progress))
            {
                minProgress = Math.Min(progress, minProgress);
                loading = true;
            }
        return loading;
    }

    /// <exception cref="InvalidOperationException">No database has been loaded.</exception>
    public MapZoneInfo GetZoneInfo() =>
        (database ?? throw new InvalidOperationException("The area scene controller has no map loaded.")).GetZoneInfo();

    public bool IsUnloadingScenes() => !unloadFiber.IsTerminated;

    /// <summary>
    /// The comparison is strict: with a budget of 500 and 400 in use, 99 fits and 100 does not.
    /// </summary>
    public bool HasEnoughFreeMemory(float megabytes) => currentVRamUsage + megabytes < MaxVramUsage;

    /// <summary>
    /// Lets a running pass finish first, since its result changes the estimate and the fiber is
    /// shared. For 120 megabytes under a budget of 500 the target is 380, and a pass starts only if
    /// more than that is in use. It returns whether or not the target was reached, and a shortfall
    /// is only reported, if the configuration asks for it.
    /// </summary>
    public IEnumerator AttemptToFreeUpMemory(float megabytes)
    {
        while (IsUnloadingScenes())
            yield return null;
        var target = MaxVramUsage - megabytes;
        if (target < currentVRamUsage)
            unloadFiber.Start(UnloadUntilTarget(target));
        while (IsUnloadingScenes())
            yield return null;
        if (configGetter.LogErrorIfCantFreeEnoughMemory() && currentVRamUsage > target)
            LogClientError(FailedToUnloadEnough);
    }

    /// <summary>
    /// Searches the records and not the scenes, so nothing needs to be loaded. The query is lazy
    /// and reads the areas when it is enumerated.
    /// </summary>
    public IEnumerable<MapAreaSceneInfo> FindAreaScenesWithProp(string propId) =>
        visibilityController.IterateAreas().Where(area => area.Props.Any(prop => prop.Id == propId));

    /// <summary>
    /// A record without a scene here does not hold the answer back, and an empty sequence gives
    /// true.
    /// </summary>
    public bool AreAllAreaScenesLoaded(IEnumerable<MapAreaSceneInfo> records) =>
        records.All(record => !mapAreaScenes.TryGetValue(record, out var area) || area.IsLoaded);

    public MapAreaScene? TryGetAreaSceneFromInfo(MapAreaSceneInfo record) => mapAreaScenes.GetValueOrDefault(record);

    public string GetDebugOverlayData()
    {
        var (visibleCount, visibleMemory, lod, lines) = (0, 0f, "", new StringBuilder());
        foreach (var area in mapAreaScenes.Values.Where(area => area.IsLoaded || area.IsLoading || area.IsUnloading))
        {
            // The same sum as in RecalculateMemory, so the lines can be compared with the total.
            var usage = area.Info.VideoRamUsageMin + area.StreamedAtlasMemoryUsage;
            if (area.Visible)
                (visibleCount, visibleMemory) = (visibleCount + 1, visibleMemory + usage);
            lod = area.Info.Lod;
            lines.Append(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "\n   {0} : {1}mb - Visible:{2} ",
                    area.Info.AreaName,
                    usage,
                    area.Visible
                )
            );
            lines.Append(
                area.IsLoaded ? " (Loaded)"
                : area.IsUnloading ? " (Unloading)"
                : " (Loading)"
            );
        }
        // Without a budget the share is shown as 0 instead of dividing by zero.
        var percentage = MaxVramUsage > 0 ? currentVRamUsage / MaxVramUsage * 100f : 0f;
        return string.Concat(
            string.Format(
                CultureInfo.InvariantCulture,
                "Scenes {0}mb / {1}mb ({2:#.##}%)",
                currentVRamUsage,
                MaxVramUsage,
                percentage
            ),
            "\nCurrent Database:",
            database?.MapId,
            "\nVisible Scenes:",
            visibleCount.ToString(CultureInfo.InvariantCulture),
            "\nVisible Memory:",
            visibleMemory.ToString(CultureInfo.InvariantCulture),
            "\nLOD:",
            lod,
            "\nStreaming:",
            mapStreamingQuery.IsStreaming.ToString(),
            " Atlas Batches:",
            atlasLinkerState.NumLinkBatchesDirty.ToString(CultureInfo.InvariantCulture),
            " Areas loads:",
            mapAreaSceneLoadingState.NumAreaLoadsInProgress.ToString(CultureInfo.InvariantCulture),
            " Areas downloading:",
            mapAreaSceneLoadingState.NumAreaDownloadsInProgress.ToString(CultureInfo.InvariantCulture),
            "\nScenes:",
            lines.ToString()
        );
    }

    /// <summary>Checks the estimate against the budget at once, as a load would, so that a tighter budget takes effect.</summary>
    public void CheckBudget() => RecalculateMemory();

    public void RefreshCrashDumpData() =>
        MapAreaSceneControllerCrashDumpUtility.BuildCrashDumpData(mapAreaScenes.Values);

    private static void LogClientError(string errorName)
    {
        if (CorvaneAnalytics.Instance is { } analytics)
            analytics.LogEvent(new ClientErrorEvent(errorName, Environment.StackTrace));
    }

    /// <summary>
    /// Can be called repeatedly, as it skips records that already have a scene; the constructor,
    /// Load and each unlocked variation do so.
    /// </summary>
    private void CreateMissingAreas()
    {
        if (IsUnloaded)
            return;
        // A new area takes its first visibility straight from the camera's view, so it need not
        // wait for an AreaShown.
        foreach (var record in visibilityController.IterateAreas().ToList())
            if (!mapAreaScenes.ContainsKey(record))
                CreateArea(record, visibilityController.IsAreaBoundsInView(record));
    }

    private void CreateArea(MapAreaSceneInfo record, bool visible)
    {
        var area = mapAreaSceneFactory.Build(record, this);
        area.SceneDidLoad += OnAreaSceneDidLoad;
        area.StreamingMemoryUsageChanged += RecalculateMemory;
        area.SceneWillUnload += OnAreaSceneWillUnload;
        area.SceneDidUnload += OnAreaSceneDidUnload;
        area.LoadingStarted += scene => SceneLoadingStarted(scene);
        area.LoadingEnded += scene => SceneLoadingEnded(scene);
        area.AreaAssetsDidLoad += name => MapAreaAssetsDidLoad(name);
        area.Visible = visible;
        mapAreaScenes.Add(record, area);
        // Last, so that the handlers, the Visible flag and the dictionary entry are in place
        // before the fiber can raise anything; RecalculateMemory sees only areas in the
        // dictionary.
        area.Start();
    }

    private void OnAreaShown(MapAreaSceneInfo record)
    {
        if (mapAreaScenes.TryGetValue(record, out var area))
            area.Visible = true;
    }

    private void OnAreaHidden(MapAreaSceneInfo record)
    {
        if (mapAreaScenes.TryGetValue(record, out var area))
            area.Visible = false;
    }

    private void OnAreaSceneDidLoad(MapAreaScene area, SceneObject? root)
    {
        // Listeners hear of the root before the memory check, which may start an unload pass.
        if (root != null)
            SceneDidLoad?.Invoke(root);
        RecalculateMemory();
        RefreshCrashDumpData();
    }

    private void OnAreaSceneWillUnload(MapAreaScene area, SceneObject? root)
    {
        if (root != null)
            SceneWillUnload?.Invoke(root);
        RecalculateMemory();
    }

    private void OnAreaSceneDidUnload(MapAreaScene area, SceneObject? root)
    {
        RecalculateMemory();
        RefreshCrashDumpData();
    }

    /// <summary>
    /// Sums the fixed minimum and the streamed atlases of loaded and loading areas: a minimum of 30
    /// with 12 of atlases counts as 42. The check for a running pass matters because the passes
    /// call this as their last work, when unloadFiber has not yet ended and must not be restarted
    /// from within.
    /// </summary>
    private void RecalculateMemory()
    {
        currentVRamUsage = mapAreaScenes
            .Values.Where(area => area.IsLoaded || area.IsLoading)
            .Sum(area => area.Info.VideoRamUsageMin + area.StreamedAtlasMemoryUsage);
        if (currentVRamUsage > MaxVramUsage && !IsUnloadingScenes())
            unloadFiber.Start(UnloadUntilTarget(MaxVramUsage));
    }

    private IEnumerator UnloadUntilTarget(float target)
    {
        // A local forecast used only to decide how many areas to pick; currentVRamUsage changes
        // when the sum is taken again.
        var estimate = currentVRamUsage;
        unloadingEnumerators.Clear();
        foreach (var area in mapAreaScenes.Values)
        {
            if (area.Visible || !area.CanBeUnloaded())
                continue;
            // Nothing is unloaded yet; the enumerator starts when RunParallel steps it, and checks
            // the visibility again then.
            unloadingEnumerators.Add(area.UnloadIfNotVisible());
            // From 560 with a target of 500, an area with a maximum of 50 and 20 of atlases brings
            // the forecast to 490, and the picking stops there.
            estimate -= area.Info.VideoRamUsageMax + area.StreamedAtlasMemoryUsage;
            if (estimate < target)
                break;
        }
        RefreshCrashDumpData();
        yield return FiberHelper.RunParallel([.. unloadingEnumerators]);
        // UnloadInvisibleAreas starts this fiber without waiting for it, so an earlier clean-up
        // may still be running.
        while (!resourcesFiber.IsTerminated)
            yield return null;
        // Follows the unloads, since assets become unused only once the scenes that hold them are
        // gone.
        resourcesFiber.Start(MapAreaEngine.UnloadUnusedAssets());
        while (!resourcesFiber.IsTerminated)
            yield return null;
        // The picked areas have cleared their flags by now, so the sum leaves them out.
        RecalculateMemory();
        RefreshCrashDumpData();
    }

    private void OnLowMemory()
    {
        MapAreaEngine.RequestUnloadUnusedAssets();
        // If a pass is already running, the request above is all that this warning leads to.
        if (!IsUnloadingScenes())
            unloadFiber.Start(UnloadInvisibleAreas());
    }

    /// <summary>
    /// Takes no account of the budget: every area out of view is asked to go, and those not loaded
    /// end at once.
    /// </summary>
    private IEnumerator UnloadInvisibleAreas()
    {
        unloadingEnumerators.Clear();
        unloadingEnumerators.AddRange(
            mapAreaScenes.Values.Where(area => !area.Visible).Select(area => area.UnloadIfNotVisible())
        );
        RefreshCrashDumpData();
        yield return FiberHelper.RunParallel([.. unloadingEnumerators]);
        // Skipped if a clean-up is running, and not waited for, so areas waiting for room can go
        // on sooner.
        if (resourcesFiber.IsTerminated)
            resourcesFiber.Start(MapAreaEngine.UnloadUnusedAssets());
        RecalculateMemory();
        RefreshCrashDumpData();
    }
}
