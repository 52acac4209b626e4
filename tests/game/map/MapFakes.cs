/*
 * Stands in for what a map needs around it, so that tests can run one without real areas, assets
 * or story. The two factories return themselves, which leaves the test holding the very object
 * that the map uses. Areas come and go only through calls from the test, while the other fakes
 * answer with nothing, or throw where a single storyline is asked for.
 */
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;

namespace Orvelind.Game.Tests.Map;

/// <summary>Areas that arrive and leave when a test says so.</summary>
internal sealed class StagedAreas(MapZoneInfo zone) : IMapAreaSceneControllerFactory, IMapAreaSceneController
{
    /// <summary>
    /// The events start with an empty handler, so raising one without subscribers does not fail.
    /// </summary>
    public event Action<SceneObject> SceneDidLoad = delegate { };
    public event Action<SceneObject> SceneWillUnload = delegate { };
    public event Action<MapAreaScene> SceneLoadingStarted = delegate { };
    public event Action<MapAreaScene> SceneLoadingEnded = delegate { };
    public event Action<string> MapAreaAssetsDidLoad = delegate { };

    public List<string> Loads { get; } = [];
    public int Unloads { get; private set; }

    public IMapAreaSceneController CreateController(IMapCamera camera, IMapPropController propController, IMap? map) =>
        this;

    /// <summary>
    /// Loading and arriving are separate: Load only notes the map id, and an area is announced when
    /// the test calls this.
    /// </summary>
    public void Arrive(SceneObject area) => SceneDidLoad(area);

    public void Leave(SceneObject area) => SceneWillUnload(area);

    public void Initialize() { }

    public void Load(MapAreaSceneDatabase database) => Loads.Add(database.MapId);

    public IEnumerator Unload()
    {
        // As this is an iterator, the count rises when the routine is first stepped, not when
        // Unload is called. The routine then takes one more step to end.
        Unloads++;
        yield return null;
    }

    public void Destroy() { }

    public bool IsLoading(out float minProgress)
    {
        // Reports loading as finished at full progress, even before an area has arrived, so
        // nothing has to wait for one.
        minProgress = 1f;
        return false;
    }

    public MapZoneInfo GetZoneInfo() => zone;

    public IEnumerable<MapAreaSceneInfo> FindAreaScenesWithProp(string propId) => [];
}

/// <summary>An empty area database for every map id, and nothing else.</summary>
internal sealed class StagedAssets : IMapAssetLoaderFactory, IMapAssetLoader
{
    private string mapId = "";

    public IMapAssetLoader Build(string mapId)
    {
        // The same object is returned for every id, so a later Build also changes the id that an
        // earlier caller's loader gives to its databases.
        this.mapId = mapId;
        return this;
    }

    public MapTileDatabase? LoadMapTileDatabase() => null;

    public Orvelind.Engine.Navigation.NavigationData? LoadNavMeshData() => null;

    public MapCollisionsAsset? LoadCollisions() => null;

    /// <summary>
    /// A new database is made at each call, so changes to one don't reach the next.
    /// </summary>
    public MapAreaSceneDatabase? LoadAreaSceneDatabase() => new() { MapId = mapId };
}

internal sealed class NoRootObjects : IRootObjectsLoader
{
    public IEnumerable<SceneObject> IterateRootObjects() => [];
}

/// <summary>A story that has played nothing.</summary>
internal sealed class NoStorylines : IStorylineProgressionCollection
{
    public event Action StorylinesInitialized = delegate { };

    /// <summary>
    /// Asking for one particular storyline throws, since there is no value to give, while the list
    /// queries return empty lists and the last played one is null. A test that reaches this lookup
    /// therefore fails loudly.
    /// </summary>
    public IStorylineProgression GetStorylineForTask(MapTask task) => throw new KeyNotFoundException(task.StorylineId);

    public IStorylineProgression GetMainStorylineProgression() => throw new KeyNotFoundException("Main");

    public List<IStorylineProgression> GetStorylines(IEnumerable<string> storylineIds) => [];

    public List<IStorylineProgression> GetActiveStorylines(IEnumerable<string>? storylineIdsToInclude = null) => [];

    public List<IStorylineProgression> GetAllStorylines() => [];

    public IStorylineProgression? GetLastPlayedStorylineProgression(
        IEnumerable<string>? storylineIdsToInclude = null
    ) => null;

    public IStorylineProgression GetStorylineByIdentifier(string id) => throw new KeyNotFoundException(id);

    /// <summary>
    /// Raises the event before returning, so subscribers have run by the time the caller goes on.
    /// </summary>
    public void InitializeStorylines() => StorylinesInitialized();
}

/// <summary>Restores no task, as after a first start.</summary>
internal sealed class NoRestorer : IStoryTaskMapRestorer
{
    public event Action<MapTask?> WillRestoreTaskState = delegate { };
    public event Action<MapTask?> RestoredTaskState = delegate { };

    public void RestoreMapToTaskState(ITaskInfo? lastCompletedTask, IMapController mapController)
    {
        // Both events are raised, in their usual order and with no task, so code that waits for
        // the restoring to end can go on. The arguments are ignored.
        WillRestoreTaskState(null);
        RestoredTaskState(null);
    }
}

/// <summary>The garden's zone in the map fakes: a square of the given side from the origin.</summary>
internal static class StagedZones
{
    public static MapZoneInfo Garden(float side) =>
        new("Main", new(default, new(side, side, 0)), default, Matrix4x4.Identity);
}
