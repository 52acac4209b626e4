/*
 * Builds a new DownloadingAsset at each call and gives them all the same request factory, querier
 * and counter, so the download limit holds across the assets of one factory. The counter only
 * counts: whoever downloads asks first, then adds, and removes once when done.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>Makes the keeper of one streamed asset.</summary>
public interface IDownloadingAssetFactory
{
    IDownloadingAsset Build(IAssetIdentifier assetIdentifier, bool isLocal);
}

/// <inheritdoc/>
public sealed class DownloadingAssetFactory(
    IDownloadRequestFactory requestFactory,
    IExistenceQuerier existenceQuerier,
    IDownloadingAssetsCounter downloadingAssetsCounter
) : IDownloadingAssetFactory
{
    public IDownloadingAsset Build(IAssetIdentifier assetIdentifier, bool isLocal) =>
        new DownloadingAsset(assetIdentifier, isLocal, requestFactory, existenceQuerier, downloadingAssetsCounter);
}

/// <summary>Limits how many downloads run at once.</summary>
public interface IDownloadingAssetsCounter
{
    bool CanAddDownload();
    void AddDownload();
    void RemoveDownload();
}

/// <inheritdoc/>
public sealed class DownloadingAssetsCounter(int maxDownloads) : IDownloadingAssetsCounter
{
    private int numDownloadsInProgress;

    /// <summary>
    /// With a limit of 3, counts 0 to 2 allow another download and 3 refuses until one is removed.
    /// </summary>
    public bool CanAddDownload() => numDownloadsInProgress < maxDownloads;

    /// <summary>
    /// Does not check the limit, so call it straight after CanAddDownload has returned true.
    /// </summary>
    public void AddDownload() => numDownloadsInProgress++;

    public void RemoveDownload() => numDownloadsInProgress--;
}
