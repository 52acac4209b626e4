using CorvaneModules.AutomaticAssetBundles;

namespace Moravel.Map;

/// <summary>A prop placed in an area, and the looks of it that the area holds.</summary>
public sealed class MapAreaScenePropInfo
{
    public string Id { get; set; } = "";

    public List<int> Variations { get; set; } = [];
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
    /// <summary>Also the name of the root object of the area's scene.</summary>
    public string AreaName { get; set; } = "";

    public AssetIdentifier AssetBundleId { get; set; } = new();

    /// <summary>Megabytes reserved before the area loads, and freed when it is chosen to be unloaded.</summary>
    public float VideoRamUsageMax { get; set; }

    /// <summary>Megabytes counted while the area is loaded or loading, besides its streamed atlases.</summary>
    public float VideoRamUsageMin { get; set; }

    public float VideoRamEstimateProps { get; set; }

    public float TypicalVideoRamEstimate => VideoRamUsageMin + VideoRamEstimateProps;

    public int SourcePixelCount { get; set; }

    public int MainAtlasCount { get; set; }

    public int StreamedAtlasCount { get; set; }

    public float AtlasSpriteScale { get; set; } = 1f;

    public bool LastBakeInfoOnly { get; set; }

    /// <summary>Whether the baking packs the area's bundle with the game whatever the streaming settings say.</summary>
    public bool ForceLocalBundle { get; set; }

    public MapAreaBoundsTree BoundsTree { get; set; } = new();

    public List<MapAreaScenePropInfo> Props { get; set; } = [];

    public string Lod { get; set; } = "";

    public List<MapAtlasAssetBundleID> AtlasAssetBundles { get; set; } = [];

    public override string ToString() => $"{AreaName} ({Lod})";
}
