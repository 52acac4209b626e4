using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassAssetsDownloader : IHeldBundleDownloader
{
    /// <summary>The held bundle, or the cached one loaded at once; throws when the cache cannot give it.</summary>
    Bundle? GetAssetBundle();
}

/// <summary>Downloads and keeps the season pass's views, the automatic bundle "season-pass"; once held, it stays.</summary>
public sealed class SeasonPassAssetsDownloader(
    IDownloadRequestFactory automaticAssetBundlesDownloadRequestFactory,
    IExistenceQuerier automaticAssetBundlesExistenceQuerier
)
    : HeldBundleDownloader(
        automaticAssetBundlesDownloadRequestFactory,
        automaticAssetBundlesExistenceQuerier,
        BundleId
    ),
        ISeasonPassAssetsDownloader
{
    public const string BundleId = "season-pass";

    public Bundle? GetAssetBundle() =>
        HeldOrCached()
        ?? throw new InvalidOperationException("Could not load asset bundle ID " + BundleId + " from cache");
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
