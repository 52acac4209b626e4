using CorvaneModules.ComponentLifecycle;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The fog of every area of a map: each child is named after an area and holds that area's fog.</summary>
public sealed class MapCompositeFog : Component
{
    private readonly Dictionary<string, MapFogAreaUpdater> areaNameToFog = [];
    private FogSettings unloadedFogSettings = new();

    public FogSettings UnloadedFogSettings
    {
        get => unloadedFogSettings;
        set => unloadedFogSettings = value;
    }

    public IReadOnlyDictionary<string, MapFogAreaUpdater> Updaters => areaNameToFog;

    /// <summary>Whether any area's fog shows within the box; asked every frame, so it builds nothing.</summary>
    public bool IsAnyShownIn(Bounds view)
    {
        foreach (var updater in areaNameToFog.Values)
        foreach (var area in updater.mapFogAreas)
            if (area.IsShownIn(view))
                return true;
        return false;
    }

    /// <summary>Gives every area its fog, in the not-loaded look.</summary>
    public void Initialize(Material fogMaterial, FogSettings notLoaded)
    {
        unloadedFogSettings = notLoaded;
        foreach (var child in Transform.Children.Select(child => child.SceneObject))
        {
            if (child.GetInChildren<MapFogArea>(includeInactive: true) is not { } area)
            {
                // An outline without fog names no area to cover; it is left as it is.
                Log.Warning("MapFog", () => $"The fog holder {child.Name} has no {nameof(MapFogArea)}.");
                continue;
            }
            area.Initialize(MapFogRenderer.FogLayer, fogMaterial);
            if (GetMapFogAreaUpdater(child.Name) is { } updater)
                updater.Add(area);
            else
            {
                var added = new MapFogAreaUpdater(area, notLoaded);
                added.ShowOnAll(notLoaded);
                areaNameToFog[child.Name] = added;
            }
        }
    }

    /// <summary>The updater of a name, or of the name before its first "(", so that "Pond(2)" joins "Pond".</summary>
    /// <summary>Shows the fog of the given map's areas only: each map lays its areas out in the same space.</summary>
    public void ShowMap(string mapId)
    {
        foreach (var updater in areaNameToFog.Values)
        {
            foreach (var area in updater.mapFogAreas)
                area.OnShownMap = string.Equals(area.Map, mapId, StringComparison.Ordinal);
            updater.ShowOnAll(updater.areaLoaded ? updater.fogSettings : unloadedFogSettings);
        }
    }

    public MapFogAreaUpdater? GetMapFogAreaUpdater(string name)
    {
        var key = name.IndexOf('(') is >= 0 and var at ? name[..at] : name;
        return areaNameToFog.GetValueOrDefault(key);
    }

    public void UpdateAreaLoadState(string areaName, bool isLoaded)
    {
        if (GetMapFogAreaUpdater(areaName) is not { } updater)
            return;
        updater.areaLoaded = isLoaded;
        updater.ShowOnAll(isLoaded ? updater.fogSettings : unloadedFogSettings);
    }

    public void UpdateAreaFog(string areaName, FogSettings settings)
    {
        if (GetMapFogAreaUpdater(areaName) is not { } updater)
            return;
        updater.fogSettings = settings;
        if (updater.areaLoaded)
            updater.ShowOnAll(settings);
    }

    protected override void OnCreate() => LifecycleBroadcasting.NotifySceneObjectCreated(SceneObject);
}

/// <summary>The fog areas of one area name, and the look they take once the area has loaded.</summary>
public sealed class MapFogAreaUpdater(MapFogArea first, FogSettings fogSettings)
{
    public readonly List<MapFogArea> mapFogAreas = [first];
    public FogSettings fogSettings = fogSettings;
    public bool areaLoaded;

    public void Add(MapFogArea area)
    {
        if (!mapFogAreas.Contains(area))
            mapFogAreas.Add(area);
    }

    public void ShowOnAll(FogSettings settings) => mapFogAreas.ForEach(area => area.UpdateVisibility(settings));
}
