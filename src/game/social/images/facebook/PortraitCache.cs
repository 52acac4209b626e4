/*
 * Puts a dictionary of textures in front of the portrait files, both under the same key. Emptying
 * the disk folder does not touch the dictionary, so portraits already in memory stay available.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.FacebookPortraits;

/// <summary>Portraits in memory, backed by the disk cache.</summary>
public interface IPortraitCache
{
    bool IsPortraitCached(string key);

    void UpdateCachedPortrait(string key, Texture texture);

    void UpdateCachedPortraitAndSave(string key, Texture texture);

    Texture? GetCachedPortrait(string key);
}

/// <inheritdoc cref="IPortraitCache"/>
public sealed class PortraitCache(IPortraitDiskCache diskCache) : IPortraitCache
{
    private readonly Dictionary<string, Texture> cachedFacebookPortraits = [];

    public bool IsPortraitCached(string key) =>
        cachedFacebookPortraits.ContainsKey(key) || diskCache.DoesPortraitExistOnDisk(key);

    /// <summary>
    /// Memory only; nothing reaches the disk.
    /// </summary>
    public void UpdateCachedPortrait(string key, Texture texture) => cachedFacebookPortraits[key] = texture;

    public void UpdateCachedPortraitAndSave(string key, Texture texture)
    {
        UpdateCachedPortrait(key, texture);
        diskCache.SavePortraitToDisk(key, texture);
    }

    /// <summary>
    /// A portrait found on disk is put in the dictionary, so the next call skips reading and
    /// decoding the file. A miss is not remembered, and the next call looks on disk again.
    /// </summary>
    public Texture? GetCachedPortrait(string key)
    {
        if (cachedFacebookPortraits.TryGetValue(key, out var texture))
            return texture;
        if (diskCache.LoadPortraitFromDisk(key) is not { } loaded)
            return null;
        cachedFacebookPortraits[key] = loaded;
        return loaded;
    }
}
