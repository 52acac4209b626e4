namespace Moravel.Map;

/// <summary>
/// Every area of one map, at every level of detail, with the map's zones and extent; generated with the content. Once a
/// level of detail is chosen, readers see only its areas.
/// </summary>
public sealed class MapAreaSceneDatabase : Asset
{
    private List<MapZoneInfo> subAreaBounds = [];
    private Bounds worldBounds;
    private List<MapAreaSceneInfo> areaScenes = [];
    private MapAreaLodInfo lodInfo = new();
    private string mapID = "";

    [NotAuthored]
    private List<MapAreaSceneInfo>? currentAreaScenes;

    public string MapId
    {
        get => mapID;
        set => mapID = value;
    }

    public MapAreaLodInfo LodInfo
    {
        get => lodInfo;
        set => lodInfo = value;
    }

    public List<MapAreaSceneInfo> AreaScenesAllLODS => areaScenes;

    /// <summary>The areas of the chosen level of detail, or all of them before one is chosen; writing replaces them all.</summary>
    public List<MapAreaSceneInfo> AreaScenes
    {
        get => currentAreaScenes ?? areaScenes;
        set => areaScenes = value;
    }

    public IEnumerable<MapZoneInfo> IterateZones() => subAreaBounds;

    /// <exception cref="KeyNotFoundException">No zone has that id.</exception>
    public MapZoneInfo GetSubAreaBoundsInfo(string id) =>
        subAreaBounds.Find(zone => zone.ZoneId == id)
        ?? throw new KeyNotFoundException($"No area bounds info exists for ID {id}");

    /// <summary>Narrows the areas to one level of detail; one that no area carries leaves none.</summary>
    public void Initialize(string lodId) => currentAreaScenes = areaScenes.FindAll(area => area.Lod == lodId);

    public void AssignSubAreaBounds(List<MapZoneInfo> zones) => subAreaBounds = zones;

    public void AssignWorldBounds(Bounds bounds) => worldBounds = bounds;

    public Bounds GetWorldBounds() => worldBounds;

    public MapAreaSceneInfo? GetAreaByName(string areaName) => AreaScenes.Find(area => area.AreaName == areaName);

    /// <summary>The zone named after the map, or else one that spans the map's extent.</summary>
    public MapZoneInfo GetZoneInfo() =>
        subAreaBounds.Find(zone => zone.ZoneId == mapID)
        ?? new MapZoneInfo(mapID, worldBounds, worldBounds, Matrix4x4.Identity);
}
