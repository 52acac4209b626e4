/*
 * Wraps the downloads of a map area, an atlas bundle and a streamed asset as requests that the
 * flow can run alike. Each one hands an empty result holder to its downloader, waits for the
 * routine to end and turns what the holder has into Error. Success is read from Error, so it means
 * something only after Download has ended: a request that has not run has no error either.
 */
using Moravel.Map;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>A map area's bundle.</summary>
public sealed class AreaDownloadRequest(string areaName, IMapAreaDownloader downloader) : DownloadRequestBase
{
    private const string AreaError = "Error downloading: \nArea : {0}, \n Error: {1}";

    public override IEnumerator Download(Action<float>? onProgress)
    {
        // There are three endings: no record, a record with an error, and a good record, which is
        // unloaded because the request hands nothing on.
        var result = new EnumeratorResult<DownloadedArea>();
        yield return downloader.DownloadArea(areaName, result, onProgress);
        if (result.value is not { } record)
            // An area that no scene database knows ends without a record; that is a failure too.
            Error = string.Format(AreaError, areaName, "Unknown area");
        else if (record.HasError)
            Error = string.Format(AreaError, record.AreaSceneInfo.AreaName, record.ErrorDescription);
        else
            record.Unload(false);
    }
}

/// <summary>One atlas bundle of a map area.</summary>
public sealed class AreaAtlasDownloadRequest(string atlasBundleId, IMapAreaDownloader downloader) : DownloadRequestBase
{
    public override IEnumerator Download(Action<float>? onProgress)
    {
        var error = new EnumeratorResult<string?>();
        yield return downloader.DownloadAreaAtlasBundle(atlasBundleId, error, onProgress, null);
        // A null or empty text in the holder counts as success.
        Error = error.value;
    }
}

/// <summary>A streamed asset, by its guid.</summary>
public sealed class StreamingAssetDownloadRequest(
    string assetGuid,
    CorvaneModules.GameCore.StreamingAssets.IDownloadController controller
) : DownloadRequestBase
{
    public override IEnumerator Download(Action<float>? onProgress)
    {
        var error = new EnumeratorResult<string?>();
        yield return controller.Download(assetGuid, isLocal: false, error, onProgress);
        Error = error.value;
    }
}
