using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>One level of detail that the areas were baked at: the format and size of its atlases, and the least tier that shows it.</summary>
public sealed class MapAreaLodInfoEntry
{
    private string lodID = "DEFAULT";
    private int atlasFormat;
    private int atlasMaxSize = 2048;
    private Tier.TierType targetDeviceTier = Tier.TierType.Normal;

    public string LodId
    {
        get => lodID;
        set => lodID = value;
    }

    /// <summary>The texture-format code of the atlases.</summary>
    public int AtlasFormat
    {
        get => atlasFormat;
        set => atlasFormat = value;
    }

    public int AtlasMaxSize
    {
        get => atlasMaxSize;
        set => atlasMaxSize = value;
    }

    public Tier.TierType TargetDeviceTier
    {
        get => targetDeviceTier;
        set => targetDeviceTier = value;
    }
}

/// <summary>The levels of detail of a map, in the order in which they are preferred.</summary>
public sealed class MapAreaLodInfo
{
    private List<MapAreaLodInfoEntry> lodData = [];
    private MapAreaLodInfoEntry? defaultLodLevel;

    public MapAreaLodInfoEntry? DefaultLodLevel
    {
        get => defaultLodLevel;
        set => defaultLodLevel = value;
    }

    public IEnumerable<MapAreaLodInfoEntry> IterateLODData() => lodData;

    public MapAreaLodInfoEntry? GetLODInfo(string id) => lodData.Find(entry => entry.LodId == id);

    public void AddLodInfo(MapAreaLodInfoEntry entry, bool isDefault)
    {
        lodData.Add(entry);
        if (isDefault)
            defaultLodLevel = entry;
    }
}
