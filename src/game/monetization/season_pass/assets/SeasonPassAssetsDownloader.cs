using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassAssetsDownloader
{
    event Action DownloadCompleted;

    IEnumerator DownloadAssetBundle(EnumeratorResult<bool> error, Action<float>? onProgress);

    /// <summary>Held, or listed and in the device's cache.</summary>
    bool IsDownloaded();

    /// <summary>The held bundle, or the cached one loaded at once; throws when the cache cannot give it.</summary>
    Bundle? GetAssetBundle();
}

/// <summary>Downloads and keeps the season pass's views, the automatic bundle "season-pass"; once held, it stays.</summary>
public sealed class SeasonPassAssetsDownloader(
    IDownloadRequestFactory automaticAssetBundlesDownloadRequestFactory,
    IExistenceQuerier automaticAssetBundlesExistenceQuerier
) : ISeasonPassAssetsDownloader
{
    public const string BundleId = "season-pass";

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
        }
        else
            error.value = true;
    }

    public bool IsDownloaded() =>
        cachedAssetBundle.IsAlive()
        || automaticAssetBundlesExistenceQuerier.DoesAssetBundleExist(assetIdentifier)
            && automaticAssetBundlesExistenceQuerier.IsAssetBundleCached(assetIdentifier);

    public Bundle? GetAssetBundle()
    {
        if (cachedAssetBundle.IsAlive())
            return cachedAssetBundle!;
        var error = new EnumeratorResult<bool>();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(DownloadAssetBundle(error, null));
        while (!fiber.IsTerminated)
            fiber.Step();
        return !error.value && cachedAssetBundle.IsAlive()
            ? cachedAssetBundle!
            : throw new InvalidOperationException("Could not load asset bundle ID " + BundleId + " from cache");
    }
}

/// <summary>
/// A downloader without a bundle, for running the game's logic without downloads: always ready, its download a second
/// of progress reports, one a frame.
/// </summary>
public sealed class SeasonPassAssetsDownloaderEditor : ISeasonPassAssetsDownloader
{
    private const int ProgressFrames = 60;

    public event Action DownloadCompleted = () => { };

    public IEnumerator DownloadAssetBundle(EnumeratorResult<bool> error, Action<float>? onProgress)
    {
        for (var frame = 0; frame <= ProgressFrames; frame++)
        {
            onProgress?.Invoke(frame / (float)ProgressFrames);
            yield return null;
        }
        DownloadCompleted();
    }

    public bool IsDownloaded() => true;

    public Bundle? GetAssetBundle() => null;
}
