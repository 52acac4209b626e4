/*
 * Collects the atlas mappings of areas in one dictionary keyed by material name, so that a linker
 * can look up a prop's atlas from its material alone.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The atlas mappings of every area linked since the start, for lookups by material.</summary>
public interface IAtlasLinkerSharedMappings
{
    void AddMappings(MapAreaAtlasBundleMappings mappings);

    string GetAssetBundleID(Material material);

    MapAreaAtlasBundleMapping? GetMapping(Material material);

    bool HasMapping(Material material);
}

/// <inheritdoc/>
public sealed class AtlasLinkerSharedMappings : IAtlasLinkerSharedMappings
{
    private readonly Dictionary<string, MapAreaAtlasBundleMapping> runtimeData = [];

    public void AddMappings(MapAreaAtlasBundleMappings mappings)
    {
        // Entries are not removed here, and a key that comes again replaces the earlier mapping,
        // whichever area it came from.
        foreach (var mapping in mappings.SerializedMappings)
            runtimeData[mapping.Key] = mapping;
    }

    /// <summary>
    /// GetKey drops the copy suffix, so "Leaf (Instance)" finds the mapping of "Leaf".
    /// </summary>
    public MapAreaAtlasBundleMapping? GetMapping(Material material) =>
        runtimeData.GetValueOrDefault(MapAreaAtlasBundleMappings.GetKey(material));

    public string GetMainTextureID(Material material) => GetMapping(material)?.TextureId ?? "";

    public string GetAlphaTextureID(Material material) => GetMapping(material)?.AlphaId ?? "";

    /// <summary>
    /// Also false for a mapping whose texture id is empty.
    /// </summary>
    public bool HasMapping(Material material) => GetMainTextureID(material) != "";

    public string GetAssetBundleID(Material material) => GetMainTextureID(material);
}
