/*
 * Keeps one downloading asset per guid, so that all who ask for a guid share its fiber and its
 * bundle. Load and Download make the entry on first use, while Unload and GetAsset only look it
 * up, and do nothing or give null for a guid that was not asked for before. Entries stay in the
 * dictionary after their last user has gone; only the bundle is let go. Questions about existence
 * and cache bypass the dictionary and go to the existence querier.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>Shares one download and one loaded bundle among all the users of a guid.</summary>
public interface IDownloadController
{
    void Load(string guid, bool isLocal, Action onAssetChanged);
    /// <summary>
    /// The listener is found by delegate equality, so pass the same method on the same target as
    /// was given to Load.
    /// </summary>
    void Unload(string guid, Action onAssetChanged);
    void ReloadAllAssets();
    EngineObject? GetAsset(string guid);

    /// <summary>Brings the bundle into the cache; <paramref name="error"/> is null after success.</summary>
    IEnumerator Download(string guid, bool isLocal, EnumeratorResult<string?> error, Action<float>? onProgress);
    bool IsAssetCached(string guid);
    void DebugLogLoadedAssetStats();
    bool DoesAssetBundleExist(string guid);
}

/// <inheritdoc/>
public sealed class DownloadController(
    IDownloadingAssetFactory downloadingAssetFactory,
    IExistenceQuerier existenceQuerier
) : IDownloadController
{
    private readonly OrderedDictionary<string, IDownloadingAsset> downloadingAssets = [];

    public void Load(string guid, bool isLocal, Action onAssetChanged) =>
        GetOrCreate(guid, isLocal).Load(onAssetChanged);

    public void Unload(string guid, Action onAssetChanged) =>
        downloadingAssets.GetValueOrDefault(guid)?.Unload(onAssetChanged);

    // Over a copy, since a listener may load another asset.
    public void ReloadAllAssets() => downloadingAssets.Values.ToList().ForEach(asset => asset.Reload());

    public EngineObject? GetAsset(string guid) => downloadingAssets.GetValueOrDefault(guid)?.Asset;

    /// <summary>
    /// Not an iterator itself: the entry is made at the call, but the download starts only when the
    /// returned enumerator is first advanced.
    /// </summary>
    public IEnumerator Download(
        string guid,
        bool isLocal,
        EnumeratorResult<string?> error,
        Action<float>? onProgress
    ) => GetOrCreate(guid, isLocal).Download(error, onProgress);

    /// <summary>
    /// A guid that is in no database gives false without the cache being asked.
    /// </summary>
    public bool IsAssetCached(string guid) =>
        DoesAssetBundleExist(guid) && existenceQuerier.IsAssetBundleCached(new AssetIdentifier(guid));

    public bool DoesAssetBundleExist(string guid) => existenceQuerier.DoesAssetBundleExist(new AssetIdentifier(guid));

    public void DebugLogLoadedAssetStats()
    {
        // The count covers every entry, the lines only those with an asset now: five entries of
        // which two are loaded log "StreamingAssets:5" and two lines.
        var loaded = downloadingAssets
            .Where(entry => entry.Value.Asset != null)
            .Select(entry => $"\n{entry.Key}:{entry.Value.Asset}");
        EngineLog.Info($"StreamingAssets:{downloadingAssets.Count}{string.Concat(loaded)}");
    }

    private IDownloadingAsset GetOrCreate(string guid, bool isLocal)
    {
        // isLocal matters only when the entry is made; a later call for the same guid with another
        // value gets the existing entry unchanged.
        if (!downloadingAssets.TryGetValue(guid, out var asset))
            downloadingAssets[guid] = asset = downloadingAssetFactory.Build(new AssetIdentifier(guid), isLocal);
        return asset;
    }
}
