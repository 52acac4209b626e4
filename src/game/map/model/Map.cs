using CorvaneModules.BriskUi;
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>
/// The live garden of one map id: the services that every map component shares, and the areas that arrive around the camera.
/// </summary>
public sealed class Map : IMap
{
    /// <summary>The render layer of map objects without a layer of their own, and of the input area.</summary>
    public const int MAP_LAYER_DEFAULT = MapLayers.Default;

    private readonly IMapAssetLoaderFactory mapAssetLoaderFactory;
    private readonly IRootObjectsLoader rootObjectsLoader;
    private readonly IMapAreaSceneController areaSceneController;
    private readonly List<MapComponent> getMapComponents = [];
    private readonly List<SceneObject> rootObjects = [];
    private readonly MapPauseState mapPauseState;
    private readonly IMapIdlePointsFactory idlePointsFactory;
    private readonly Fiber unloadFiber = new();
    private Func<Camera?> cameraFunction;

    private readonly MapTileRenderer tileRenderer;

    public Map(
        IPropsModel propsModel,
        Func<Camera?> cameraFunction,
        IMapAreaSceneControllerFactory areaSceneControllerFactory,
        IMapAssetLoaderFactory mapAssetLoaderFactory,
        IMapIdlePointsFactory idlePointsFactory,
        string initialMapId,
        IMapNavigationCalculator navigationCalculator,
        IRootObjectsLoader rootObjectsLoader,
        IPerformanceConfigGetter performanceConfigGetter
    )
    {
        PropsModel = propsModel;
        (this.idlePointsFactory, this.mapAssetLoaderFactory, this.rootObjectsLoader, this.cameraFunction) = (
            idlePointsFactory,
            mapAssetLoaderFactory,
            rootObjectsLoader,
            cameraFunction
        );
        Areas = new MapAreas();
        PropController = new MapPropController(propsModel);

        // The clickable manager does not exist yet, so the default objects are never clickable.
        CreateDefaultObjects(
            QuillmereSetup.Get.defaultObjectsTemplate
                ?? throw new InvalidOperationException("The map setup names no default objects template.")
        );
        Camera =
            Areas.FindObjectWithComponent<IMapCamera>()
            ?? throw new InvalidOperationException("The map's default objects hold no map camera with an id.");
        Camera.Initialize();
        UICamera.SortCamerasByDepth();

        areaSceneController = areaSceneControllerFactory.CreateController(Camera, PropController, this);
        areaSceneController.SceneDidLoad += AreaSceneControllerOnSceneDidLoad;
        areaSceneController.SceneWillUnload += AreaSceneControllerOnSceneWillUnload;

        InputArea = CreateInputArea(Camera.CachedCamera);
        tileRenderer = new MapTileRenderer(
            Camera.CreateTileRendererController(),
            performanceConfigGetter,
            new Vector2(MapTileRenderer.TileSize, MapTileRenderer.TileSize),
            parent: null
        );
        Camera.Moved += tileRenderer.OnCameraMoved;
        CameraController = Camera.CreateController(InputArea);
        MapLighting.Initialize();

        ClickableManager = new MapClickableManager(InputArea, Camera);
        areaSceneController.Initialize();
        Navigation = new MapNavigationMesh(navigationCalculator, autoCalculate: true);
        mapPauseState = new MapPauseState(this);

        UnloadRootObjects();
        LoadRootObjects();
        LoadMap(initialMapId);
    }

    public event Action<string> MapLoaded = delegate { };

    public IPropsModel PropsModel { get; }
    public IMapCamera Camera { get; }
    public MapInputArea InputArea { get; private set; }
    public IMapAreas Areas { get; set; }
    public IMapIdlePoints? MapIdlePoints { get; private set; }
    public MapCollisions MapCollisions { get; } = new();
    public IMapNavigationMesh Navigation { get; }
    public MapClickableManager ClickableManager { get; }
    public IMapPropController PropController { get; }
    public IMapAreaSceneController AreaSceneController => areaSceneController;

    public MapTileRenderer TileRenderer => tileRenderer;
    public Camera? GUICamera => cameraFunction();
    public MapZoneInfo CurrentZone { get; private set; } = null!;
    public string CurrentMap { get; private set; } = "";
    public IMapCameraController CameraController { get; }
    public bool IsUnloadingOrSwitching => !unloadFiber.IsTerminated;

    public bool Paused
    {
        get => mapPauseState.IsPaused;
        set => mapPauseState.Paused = value;
    }

    public bool Visible
    {
        get => Areas.Visible;
        set => Areas.Visible = tileRenderer.Visible = value;
    }

    /// <summary>
    /// Starts decoding on the thread pool the large pictures that the map's camera will show first, for a hidden map
    /// that is about to be made visible, so that its first frame does not wait for them.
    /// </summary>
    public void DecodePicturesAhead() =>
        Camera.CachedCamera?.DecodeAheadWhatItWouldSee(
            Areas.RenderersShownWhenVisible().Concat(tileRenderer.QuadRenderers)
        );

    public bool InteractionEnabled
    {
        get => InputArea.Enabled;
        set => InputArea.Enabled = ClickableManager.Enabled = CameraController.Enabled = value;
    }

    public void LoadMap(string mapID)
    {
        CurrentMap = mapID;
        var loader = mapAssetLoaderFactory.Build(mapID);
        MapIdlePoints = idlePointsFactory.Create(CurrentMap);
        MapCollisions.Load(loader.LoadCollisions() ?? new MapCollisionsAsset([]));
        var database = loader.LoadAreaSceneDatabase() ?? EmptyAreaScenes(mapID);
        areaSceneController.Load(database);
        CurrentZone = areaSceneController.GetZoneInfo();
        if (loader.LoadMapTileDatabase() is { } tiles)
        {
            tileRenderer.Load(tiles, CurrentZone);
            tileRenderer.Render();
        }
        Camera.SwitchZone(CurrentZone, FirstPlace(database));
        Navigation.Load(loader.LoadNavMeshData(), MapCollisions, CurrentZone);
        MapLoaded(mapID);
    }

    /// <summary>
    /// Where a zone's first visit starts: over its first area, which its story opens first. The garden keeps its origin,
    /// the cottage, so that a stored garden needs nothing new.
    /// </summary>
    private static Vector3? FirstPlace(MapAreaSceneDatabase database) =>
        string.Equals(database.MapId, MapArea.MainMap, StringComparison.Ordinal)
            ? null
            : database.AreaScenes.FirstOrDefault()?.BoundsTree.RootBounds().Center;

    /// <summary>A map whose content is not built yet still opens, with nothing on it.</summary>
    private static MapAreaSceneDatabase EmptyAreaScenes(string mapID)
    {
        Log.Warning("Map", () => $"The map '{mapID}' has no area scene database; it is shown empty.");
        return new MapAreaSceneDatabase { MapId = mapID };
    }

    public IEnumerator UnloadMap()
    {
        MapIdlePoints = null;
        CurrentMap = "";
        MapCollisions.Unload();
        yield return areaSceneController.Unload();
        Navigation.Unload();
        tileRenderer.Unload();
        ClickableManager.Unload();
        // What nothing refers to any more is released by the collector; give it the frame.
        GC.Collect();
        yield return null;
    }

    public void SwitchMap(string mapID)
    {
        if (string.Equals(CurrentMap, mapID, StringComparison.Ordinal))
            return;
        unloadFiber.Start(SwitchMapAsync(mapID));
    }

    public IEnumerator SwitchMapAsync(string mapID)
    {
        yield return UnloadMap();
        LoadMap(mapID);
    }

    public void AssignCameraFunction(Func<Camera?> cameraFunction) => this.cameraFunction = cameraFunction;

    public void Destroy()
    {
        PropController.Destroy();
        Camera.Moved -= tileRenderer.OnCameraMoved;
        Camera.Destroy();
        Areas.Destroy();
        tileRenderer.Destroy();
        InputArea.SceneObject.Destroy();
        InputArea = null!;
        CameraController.Destroy();
        areaSceneController.SceneDidLoad -= AreaSceneControllerOnSceneDidLoad;
        areaSceneController.SceneWillUnload -= AreaSceneControllerOnSceneWillUnload;
        areaSceneController.Destroy();
    }

    public void LoadMapAndRootObjects(string mapId)
    {
        LoadRootObjects();
        LoadMap(mapId);
    }

    public IEnumerator UnloadMapAndRootObjects()
    {
        yield return UnloadMap();
        UnloadRootObjects();
    }

    public void LoadRootObjects()
    {
        foreach (var template in rootObjectsLoader.IterateRootObjects())
            rootObjects.Add(CreateDefaultObjects(template));
    }

    /// <summary>Unregisters the root objects and destroys them, so that a reload does not leave a second copy.</summary>
    public void UnloadRootObjects()
    {
        foreach (var root in rootObjects)
        {
            AreaSceneControllerOnSceneWillUnload(root);
            root.Destroy();
        }
        rootObjects.Clear();
    }

    public void ReloadRootObjects()
    {
        UnloadRootObjects();
        LoadRootObjects();
    }

    public SceneObject CreateDefaultObjects(SceneObject template)
    {
        var instance = Template.Copy(template);
        instance.SetLayerRecursively(instance.Get<MapObjectCustomLayer>()?.CustomLayer ?? MAP_LAYER_DEFAULT);
        AreaSceneControllerOnSceneDidLoad(instance);
        return instance;
    }

    public MapInputArea CreateInputArea(Camera camera)
    {
        var area = MapInputArea.Create(camera);
        area.SceneObject.SetLayerRecursively(MAP_LAYER_DEFAULT);
        return area;
    }

    /// <summary>Initialises every map component below an area, a pass at a time, each pass in the order found.</summary>
    public void InitializeMapComponents(SceneObject area)
    {
        getMapComponents.Clear();
        getMapComponents.AddRange(area.GetAllInChildren<MapComponent>(includeInactive: true));
        foreach (var pass in Enum.GetValues<MapComponentInitializationOrder>())
        foreach (var component in getMapComponents)
        {
            if (component.IntializationOrder == pass)
                component.Initialize(this);
        }
        getMapComponents.Clear();
    }

    public void AreaSceneControllerOnSceneDidLoad(SceneObject? area)
    {
        if (area == null)
        {
            Log.Error("Map", () => "Map null area loaded skipping initialisation");
            return;
        }
        Areas.AddArea(area);
        InitializeMapComponents(area);
        PropController.AddArea(area);
        // Null while the map is being built: the default objects are added before the manager exists.
        ClickableManager?.AddArea(area);
    }

    public void AreaSceneControllerOnSceneWillUnload(SceneObject area)
    {
        Areas.RemoveArea(area);
        PropController.RemoveArea(area);
    }
}
