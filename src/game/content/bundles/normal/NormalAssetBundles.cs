using CorvaneModules.AssetBundles;
using CorvaneModules.AssetBundles.Availability;

namespace CorvaneModules.ExternalAssets;

/// <summary>Listed bundles that are kept up to date in the background.</summary>
public interface INormalAssetBundles
{
    IAssetBundle? GetAssetBundle(string assetBundleId);

    /// <summary>The listed build if it is cached, else the last one that was; null for a bundle that is not listed.</summary>
    AssetBundleInfo? GetCachedAssetBundleInfo(string assetBundleId);

    /// <summary><paramref name="onBundleReady"/> is called when a new build is cached, and when the bundle leaves the list.</summary>
    void RegisterForAutomaticDownload(string assetBundleId, Action<string> onBundleReady);
    void CheckForDownloads();
}

/// <summary>Downloads the registered bundles whenever a list arrives; the old build serves until the new one is whole.</summary>
public sealed class NormalAssetBundles : INormalAssetBundles
{
    private readonly IAvailableAssetBundleHandler availableAssetBundles;
    private readonly HashSet<string> downloadingUrls = [];
    private readonly IAssetBundleDownloader downloader;
    private readonly IRememberedAssetBundles rememberedAssetBundles;
    private readonly IFiberPool fiberPool;
    private readonly Dictionary<string, Action<string>> registeredBundleHandlers = [];

    public NormalAssetBundles(
        IAvailableAssetBundleHandler availableAssetBundles,
        IAssetBundleDownloader downloader,
        IRememberedAssetBundles rememberedAssetBundles,
        IFiberPool fiberPool
    )
    {
        this.availableAssetBundles = availableAssetBundles;
        this.downloader = downloader;
        this.rememberedAssetBundles = rememberedAssetBundles;
        this.fiberPool = fiberPool;
        availableAssetBundles.AvailableAssetBundlesUpdated += AvailableAssetBundlesUpdated;
        if (availableAssetBundles.AvailableAssetBundles.Count == 0)
            rememberedAssetBundles.ClearAll();
    }

    public IAssetBundle? GetAssetBundle(string assetBundleId) =>
        GetCachedAssetBundleInfo(assetBundleId) is { Url: { } url } info
            ? new AssetBundle(downloader.LoadAssetBundleFromCache(url, assetBundleId), info)
            : null;

    public AssetBundleInfo? GetCachedAssetBundleInfo(string assetBundleId)
    {
        if (!availableAssetBundles.AvailableAssetBundles.TryGetValue(assetBundleId, out var listed))
            return null;
        if (downloader.IsAssetBundleCached(listed.Url))
            return listed;
        var remembered = rememberedAssetBundles.GetAssetBundleInfo(assetBundleId);
        return downloader.IsAssetBundleCached(remembered?.Url) ? remembered : null;
    }

    public void RegisterForAutomaticDownload(string assetBundleId, Action<string> onBundleReady) =>
        registeredBundleHandlers[assetBundleId] = onBundleReady;

    public void CheckForDownloads() => AvailableAssetBundlesUpdated(availableAssetBundles.AvailableAssetBundles);

    private void AvailableAssetBundlesUpdated(Dictionary<string, AssetBundleInfo> infos)
    {
        // A plain loop: the query was the first use of its iterator in the first synchronisation's hand-out.
        foreach (var withdrawn in rememberedAssetBundles.GetRememberedAssetBundleIds())
        {
            if (infos.ContainsKey(withdrawn))
                continue;
            rememberedAssetBundles.ClearAssetBundleInfo(withdrawn);
            registeredBundleHandlers.GetValueOrDefault(withdrawn)?.Invoke(withdrawn);
        }
        foreach (var (id, info) in infos)
            if (registeredBundleHandlers.TryGetValue(id, out var onBundleReady))
                fiberPool.Run(DownloadIntoCache(info, id, onBundleReady), stepOneTime: false);
    }

    private IEnumerator DownloadIntoCache(AssetBundleInfo info, string assetBundleId, Action<string> onBundleReady)
    {
        var url = info.Url ?? "";
        var isNew = new EnumeratorResult<bool>();
        if (downloader.IsAssetBundleCached(url))
            isNew.value = rememberedAssetBundles.GetAssetBundleInfo(assetBundleId)?.Url != url;
        else if (downloadingUrls.Add(url))
        {
            yield return new Fiber.OnExit(() => downloadingUrls.Remove(url));
            yield return downloader.DownloadAssetBundleIntoCache(url, assetBundleId, isNew);
        }
        if (!isNew.value)
            yield break;
        rememberedAssetBundles.StoreAssetBundleInfo(assetBundleId, info);
        onBundleReady(assetBundleId);
    }
}
