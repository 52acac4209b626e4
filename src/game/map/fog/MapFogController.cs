namespace Moravel.Map;

/// <summary>Turns area loads and fog props into the looks of the fog of the main map.</summary>
public interface IMapFogController
{
    void UpdateAreaFog(string areaName, FogSettings fogSettings);

    void SetMapCompositeFog(MapCompositeFog mapCompositeFog);
}

/// <inheritdoc/>
public sealed class MapFogController : IMapFogController
{
    private readonly IExtraMapCamera fogCamera;
    private readonly FogSettings unlockedSettings;
    private readonly Action<string> mapShown;
    private MapCompositeFog? mainMapCompositeFog;
    private string shownMap = MapArea.MainMap;

    public MapFogController(
        IMainMapStateFactory mainMapStateFactory,
        IExtraMapCamera fogCamera,
        FogSettings unlockedSettings,
        Action<string>? mapShown = null
    )
    {
        this.mapShown = mapShown ?? (_ => { });
        this.fogCamera = fogCamera;
        this.unlockedSettings = unlockedSettings;
        mainMapStateFactory.StateCreated += OnStateCreated;
    }

    public MapCompositeFog? CompositeFog => mainMapCompositeFog.IsAlive() ? mainMapCompositeFog : null;

    public void UpdateAreaFog(string areaName, FogSettings fogSettings) =>
        CompositeFog?.UpdateAreaFog(areaName, fogSettings);

    public void SetMapCompositeFog(MapCompositeFog mapCompositeFog)
    {
        mainMapCompositeFog = mapCompositeFog;
        mapCompositeFog.ShowMap(shownMap);
    }

    /// <summary>Whether a fog that is not clear lies within the box, for the view to skip fog where there is none.</summary>
    public bool IsAnyFogIn(Bounds view) => CompositeFog is { } fog && fog.IsAnyShownIn(view);

    public void UpdateAreaLoadState(string areaName, bool isLoaded) =>
        CompositeFog?.UpdateAreaLoadState(areaName, isLoaded);

    private void OnStateCreated(IMainMapState state)
    {
        var map = state.MainMapController.Map;
        var areas = map.AreaSceneController;
        areas.SceneDidLoad += OpenIfUnlocked;
        areas.SceneWillUnload += root => UpdateAreaLoadState(root.Name, isLoaded: false);
        areas.SceneLoadingStarted += scene => UpdateAreaLoadState(scene.Info.AreaName, isLoaded: false);
        areas.MapAreaAssetsDidLoad += name => UpdateAreaLoadState(name, isLoaded: true);
        map.Camera.AddExtraCamera(fogCamera);
        map.MapLoaded += mapId =>
        {
            shownMap = mapId;
            mapShown(mapId);
            CompositeFog?.ShowMap(mapId);
        };
    }

    /// <summary>
    /// An area arrives with its fog prop already switched off when the story has opened it, and then the prop never
    /// reports; without this, the area would keep the fog it started with.
    /// </summary>
    private void OpenIfUnlocked(SceneObject root)
    {
        var locks = root.GetAllInChildren<FogProp>(includeInactive: true).Where(prop => prop.AreaName == root.Name);
        if (!locks.Any(prop => prop.IsActiveAndEnabled))
            UpdateAreaFog(root.Name, unlockedSettings);
    }
}
