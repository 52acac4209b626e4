using CorvaneModules.GameCore.StreamingAssets;

namespace Moravel.ConsecutiveOffers;

/// <summary>Downloads one prize model at a time for both prize providers; a request during a download is dropped and made again by the next caller.</summary>
public sealed class ConsecutiveOffersAssetsDownloader(
    Fiber downloadFiber,
    IDownloadController streamingAssetDownloadController
)
{
    public bool IsDownloadInProgress => !downloadFiber.IsTerminated;

    /// <summary>A model that is built into the game, with no bundle to stream it from, is always there.</summary>
    public bool IsPrizeAssetDownloaded(StreamingAsset asset) =>
        streamingAssetDownloadController.IsAssetCached(asset.Source.Guid)
        || (
            !streamingAssetDownloadController.DoesAssetBundleExist(asset.Source.Guid)
            && Resources.Load<SceneObject>(asset.Source.Guid) is not null
        );

    public void StartDownload(StreamingAsset asset)
    {
        if (IsPrizeAssetDownloaded(asset) || IsDownloadInProgress)
            return;
        downloadFiber.Start(DownloadAndWait(asset, new EnumeratorResult<bool>()));
    }

    /// <summary>A failure only leaves the asset missing, so that the next request starts over.</summary>
    public IEnumerator DownloadAndWait(StreamingAsset asset, EnumeratorResult<bool> error)
    {
        if (IsPrizeAssetDownloaded(asset))
            yield break;
        var failure = new EnumeratorResult<string?>();
        yield return streamingAssetDownloadController.Download(asset.Source.Guid, false, failure, _ => { });
        error.value = !string.IsNullOrEmpty(failure.value);
    }
}
