using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Storage;

namespace CorvaneModules.FacebookPortraits;

/// <summary>Portrait files on the device.</summary>
public interface IPortraitDiskCache
{
    bool DoesPortraitExistOnDisk(string key);

    Texture? LoadPortraitFromDisk(string key);

    void SavePortraitToDisk(string key, Texture texture);
}

/// <summary>Keeps portraits as PNG files in one folder, which is emptied when the calendar week changes.</summary>
public sealed partial class PortraitDiskCache : IPortraitDiskCache
{
    public const string LogCategory = "FacebookPortraits";
    public const string CacheIdKey = "portraitsCacheId";

    private static readonly DateTime Epoch = new(2013, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static string FbCachePath => Path.Combine(Application.PersistentDataPath, "fb_cache");

    /// <summary>The weeks since the start of 2013; they change on Tuesdays at midnight, UTC.</summary>
    public static int weekId => (int)((long)(Clock.UtcNow - Epoch).TotalSeconds / 604_800);

    /// <summary>
    /// A plain id keeps its readable name; any other key, such as a URL or another player's odd id, is hashed, so that
    /// no key can name a file outside the folder.
    /// </summary>
    public static string FileNameOf(string key) =>
        PlainId().IsMatch(key)
            ? "p" + key
            : "p_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    public void ValidateFbCache()
    {
        var current = weekId;
        var stored = CorvanePlayerPrefs.GetInt(CacheIdKey, 0);
        if (stored != current)
        {
            Log.Debug(
                LogCategory,
                () => "Clearing FB disk cache. Had cacheId " + stored + ". New cacheId is " + current
            );
            if (Directory.Exists(FbCachePath))
                Directory.Delete(FbCachePath, recursive: true);
            CorvanePlayerPrefs.SetInt(CacheIdKey, current);
        }
        Directory.CreateDirectory(FbCachePath);
    }

    public bool DoesPortraitExistOnDisk(string key) => File.Exists(PathOf(key));

    public Texture? LoadPortraitFromDisk(string key)
    {
        if (!DoesPortraitExistOnDisk(key))
            return null;
        var texture = new Texture(1, 1) { Mipmaps = false };
        return texture.TryLoad(File.ReadAllBytes(PathOf(key))) ? texture : null;
    }

    public void SavePortraitToDisk(string key, Texture texture)
    {
        ValidateFbCache();
        var path = PathOf(key);
        AtomicFile.Write(path, Rendering.Images.EncodePng(texture.Picture));
        Log.Debug(LogCategory, () => "Cached FB portrait: " + path);
    }

    private static string PathOf(string key) => Path.Combine(FbCachePath, FileNameOf(key));

    [GeneratedRegex("^[A-Za-z0-9]{1,64}$")]
    private static partial Regex PlainId();
}
