using CorvaneModules.AutomaticAssetBundles;

namespace Moravel.Map;

/// <summary>A prop placed in an area, and the looks of it that the area holds.</summary>
public sealed class MapAreaScenePropInfo
{
    private string id = "";
    private List<int> variations = [];

    public string Id
    {
        get => id;
        set => id = value;
    }

    public List<int> Variations
    {
        get => variations;
        set => variations = value;
    }
}

/// <summary>An atlas bundle that an area's props use; an empty theme is the area's own look.</summary>
public sealed class MapAtlasAssetBundleID(string assetBundleId, string theme = "")
{
    private string assetBundleId = assetBundleId;
    private string theme = theme;

    public MapAtlasAssetBundleID()
        : this("") { }

    public string AssetBundleId => assetBundleId;

    public string Theme => theme;
}

/// <summary>
/// What the game knows of one area before it is loaded: its bundle, what it costs in video memory, and where it shows.
/// Records are told apart by identity: a database loaded again gives new areas.
/// </summary>
public sealed class MapAreaSceneInfo
{
    private string areaName = "";
    private AssetIdentifier assetBundleId = new();
    private float videoRamUsageMax;
    private float videoRamUsageMin;
    private float videoRamEstimateProps;
    private int sourcePixelCount;
    private int mainAtlasCount;
    private int streamedAtlasCount;
    private float atlasSpriteScale = 1f;
    private MapAreaBoundsTree boundsTree = new();
    private List<MapAreaScenePropInfo> props = [];
    private string lod = "";
    private bool lastBakeInfoOnly;
    private bool forceLocalBundle;
    private List<MapAtlasAssetBundleID> atlasAssetBundles = [];

    /// <summary>Also the name of the root object of the area's scene.</summary>
    public string AreaName
    {
        get => areaName;
        set => areaName = value;
    }

    public AssetIdentifier AssetBundleId
    {
        get => assetBundleId;
        set => assetBundleId = value;
    }

    /// <summary>Megabytes reserved before the area loads, and freed when it is chosen to be unloaded.</summary>
    public float VideoRamUsageMax
    {
        get => videoRamUsageMax;
        set => videoRamUsageMax = value;
    }

    /// <summary>Megabytes counted while the area is loaded or loading, besides its streamed atlases.</summary>
    public float VideoRamUsageMin
    {
        get => videoRamUsageMin;
        set => videoRamUsageMin = value;
    }

    public float VideoRamEstimateProps
    {
        get => videoRamEstimateProps;
        set => videoRamEstimateProps = value;
    }

    public float TypicalVideoRamEstimate => videoRamUsageMin + videoRamEstimateProps;

    public int SourcePixelCount
    {
        get => sourcePixelCount;
        set => sourcePixelCount = value;
    }

    public int MainAtlasCount
    {
        get => mainAtlasCount;
        set => mainAtlasCount = value;
    }

    public int StreamedAtlasCount
    {
        get => streamedAtlasCount;
        set => streamedAtlasCount = value;
    }

    public float AtlasSpriteScale
    {
        get => atlasSpriteScale;
        set => atlasSpriteScale = value;
    }

    public bool LastBakeInfoOnly
    {
        get => lastBakeInfoOnly;
        set => lastBakeInfoOnly = value;
    }

    /// <summary>Whether the baking packs the area's bundle with the game whatever the streaming settings say.</summary>
    public bool ForceLocalBundle
    {
        get => forceLocalBundle;
        set => forceLocalBundle = value;
    }

    public MapAreaBoundsTree BoundsTree
    {
        get => boundsTree;
        set => boundsTree = value;
    }

    public List<MapAreaScenePropInfo> Props
    {
        get => props;
        set => props = value;
    }

    public string Lod
    {
        get => lod;
        set => lod = value;
    }

    public List<MapAtlasAssetBundleID> AtlasAssetBundles
    {
        get => atlasAssetBundles;
        set => atlasAssetBundles = value;
    }

    public override string ToString() => $"{areaName} ({lod})";
}
