using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Which atlas texture, and in which bundle, a prop material of an area is to show.</summary>
public sealed class MapAreaAtlasBundleMapping(
    string key,
    string textureID,
    string alphaID,
    string assetBundleId,
    float atlasSizeMB
)
{
    private string key = key;
    private string textureID = textureID;
    private string alphaID = alphaID;
    private string assetBundleId = assetBundleId;
    private float atlasSizeMB = atlasSizeMB;

    public MapAreaAtlasBundleMapping()
        : this("", "", "", "", 0f) { }

    /// <summary>The material's name.</summary>
    public string Key => key;

    public string TextureId => textureID;

    /// <summary>Empty when the atlas has no separate alpha.</summary>
    public string AlphaId => alphaID;

    public string AssetBundleID => assetBundleId;

    public float AtlasSizeMb => atlasSizeMB;
}

/// <summary>The atlas mappings of one area, stored on its root.</summary>
[Authored]
public sealed class MapAreaAtlasBundleMappings
{
    private const string InstanceSuffix = " (Instance)";

    public List<MapAreaAtlasBundleMapping> serializedMappings = [];

    public List<MapAreaAtlasBundleMapping> SerializedMappings => serializedMappings;

    /// <summary>The material's name without the suffix that copies of it carry.</summary>
    public static string GetKey(Material material) => material.Name.Replace(InstanceSuffix, "");

    public MapAreaAtlasBundleMapping? GetMapping(Material material)
    {
        var key = GetKey(material);
        return serializedMappings.Find(mapping => mapping.Key == key);
    }

    public void AddAtlasMapping(
        Material material,
        string textureID,
        string alphaTextureId,
        string assetBundleId,
        float atlasSizeMB
    )
    {
        if (GetMapping(material) == null)
            serializedMappings.Add(new(GetKey(material), textureID, alphaTextureId, assetBundleId, atlasSizeMB));
    }
}
