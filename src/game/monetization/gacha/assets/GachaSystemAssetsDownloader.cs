using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.Gacha;

public interface IGachaSystemAssetsDownloader
{
    event Action DownloadCompleted;

    IEnumerator DownloadAssetBundle(EnumeratorResult<bool> error, Action<float>? onProgress);

    /// <summary>Held, or listed and in the device's cache.</summary>
    bool IsDownloaded();

    /// <summary>The held bundle, or the cached one loaded at once; throws when the cache cannot give it.</summary>
    Bundle GetAssetBundle();
}

/// <summary>Downloads and keeps the gacha's views, the automatic bundle "gacha-system"; once held, it stays.</summary>
public sealed class GachaSystemAssetsDownloader(
    IDownloadRequestFactory automaticAssetBundlesDownloadRequestFactory,
    IExistenceQuerier automaticAssetBundlesExistenceQuerier,
    IGachaSystemLogger logger
) : IGachaSystemAssetsDownloader
{
    public const string BundleId = "gacha-system";

    private readonly AssetIdentifier assetIdentifier = new(BundleId);
    private Bundle? cachedAssetBundle;

    public event Action DownloadCompleted = () => { };

    public IEnumerator DownloadAssetBundle(EnumeratorResult<bool> error, Action<float>? onProgress)
    {
        var result = new EnumeratorResult<DownloadResult>();
        yield return automaticAssetBundlesDownloadRequestFactory
            .CreateRequest(assetIdentifier)
            .Download(result, onProgress);
        if (result.value is { Success: true, assetBundle: { } bundle })
        {
            cachedAssetBundle = bundle;
            DownloadCompleted();
            logger.Log("Gacha System assetbundles successfully completed downloading");
        }
        else
        {
            error.value = true;
            logger.Warning("Gacha System assetbundles could not be downloaded");
        }
    }

    public bool IsDownloaded() =>
        cachedAssetBundle.IsAlive()
        || automaticAssetBundlesExistenceQuerier.DoesAssetBundleExist(assetIdentifier)
            && automaticAssetBundlesExistenceQuerier.IsAssetBundleCached(assetIdentifier);

    public Bundle GetAssetBundle()
    {
        if (cachedAssetBundle.IsAlive())
            return cachedAssetBundle!;
        // From the cache the request finishes without waiting for frames, so it is stepped to its end here.
        var error = new EnumeratorResult<bool>();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(DownloadAssetBundle(error, null));
        while (!fiber.IsTerminated)
            fiber.Step();
        return !error.value && cachedAssetBundle.IsAlive()
            ? cachedAssetBundle!
            : throw new GachaSystemException("Could not load asset bundle ID " + BundleId + " from cache");
    }
}
