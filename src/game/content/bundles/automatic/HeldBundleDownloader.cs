using CorvaneModules.AssetBundles.Downloading;

namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>A feature's bundle of views, downloaded once and kept, as the feature's flows see it.</summary>
public interface IHeldBundleDownloader
{
    event Action DownloadCompleted;

    IEnumerator DownloadAssetBundle(EnumeratorResult<bool> error, Action<float>? onProgress);

    /// <summary>Held, or listed and in the device's cache.</summary>
    bool IsDownloaded();
}

/// <summary>
/// Downloads one automatic bundle of a feature's views and keeps it: once held, it stays. The features that own one
/// differ only in its id, in what they log and in how they fail when the cache cannot give it.
/// </summary>
public abstract class HeldBundleDownloader(
    IDownloadRequestFactory automaticAssetBundlesDownloadRequestFactory,
    IExistenceQuerier automaticAssetBundlesExistenceQuerier,
    string bundleId
) : IHeldBundleDownloader
{
    private readonly AssetIdentifier assetIdentifier = new(bundleId);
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
            Downloaded();
        }
        else
        {
            error.value = true;
            Failed();
        }
    }

    public bool IsDownloaded() =>
        cachedAssetBundle.IsAlive()
        || automaticAssetBundlesExistenceQuerier.DoesAssetBundleExist(assetIdentifier)
            && automaticAssetBundlesExistenceQuerier.IsAssetBundleCached(assetIdentifier);

    /// <summary>Told once a download has given the bundle, after those who listen to the download.</summary>
    protected virtual void Downloaded() { }

    protected virtual void Failed() { }

    /// <summary>The held bundle, or the cached one loaded at once; null when the cache cannot give it.</summary>
    protected Bundle? HeldOrCached()
    {
        if (cachedAssetBundle.IsAlive())
            return cachedAssetBundle;
        // From the cache the request finishes without waiting for frames, so it is stepped to its end here.
        var error = new EnumeratorResult<bool>();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(DownloadAssetBundle(error, null));
        while (!fiber.IsTerminated)
            fiber.Step();
        return !error.value && cachedAssetBundle.IsAlive() ? cachedAssetBundle : null;
    }
}
