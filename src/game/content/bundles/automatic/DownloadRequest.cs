using CorvaneModules.AssetBundles.Downloading;

namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>Fetches and opens the bundle of one asset, wherever it lies.</summary>
public interface IDownloadRequest
{
    IEnumerator Download(EnumeratorResult<DownloadResult> result, Action<float>? onProgress);
}

/// <summary>Makes the request for an asset; one that no database knows is an error.</summary>
public interface IDownloadRequestFactory
{
    IDownloadRequest CreateRequest(IAssetIdentifier assetId);
}

/// <inheritdoc/>
public sealed class DownloadRequest(IAssetBundleDownloader downloader, IAssetIdentifier assetId, string url)
    : IDownloadRequest
{
    public IEnumerator Download(EnumeratorResult<DownloadResult> result, Action<float>? onProgress)
    {
        onProgress?.Invoke(0);
        yield return downloader.DownloadAssetBundle(url, assetId.GetFilenameId(), result, onProgress);
    }
}

/// <inheritdoc/>
public sealed class DownloadRequestFactory(
    IAssetBundleDownloader downloader,
    IAssetBundleUrlDatabase database,
    IUrlGetter cloudUrls,
    IUrlGetter localUrls
) : IDownloadRequestFactory
{
    public IDownloadRequest CreateRequest(IAssetIdentifier assetId)
    {
        var entry = database.GetEntry(assetId);
        return new DownloadRequest(downloader, assetId, (entry.IsLocal ? localUrls : cloudUrls).GetUrl(entry.Filename));
    }
}
