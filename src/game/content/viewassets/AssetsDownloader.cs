using System.Globalization;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.ViewAssetBundles;

/// <summary>Downloads the bundle of a live feature's views, once, and keeps it.</summary>
public interface IAssetsDownloader
{
    event Action AssetsDownloaded;

    float DownloadProgress { get; }

    bool AreAllAssetsDownloaded { get; }

    Bundle? AssetBundle { get; }

    /// <summary>Nothing while a download runs or once one has succeeded; after a failure, tries again.</summary>
    void StartDownload();
}

/// <summary>What the asset models of a feature's views open their bundle with.</summary>
public static class AssetsDownloaderBundles
{
    /// <summary>The downloaded bundle; before it is in, asking for one of its assets is the caller's fault.</summary>
    /// <param name="assets">Whose assets, as the error names them: "a Team Chat asset".</param>
    public static Bundle RequireBundle(this IAssetsDownloader downloader, string assets) =>
        downloader is { AreAllAssetsDownloaded: true, AssetBundle: { } bundle }
            ? bundle
            : throw new InvalidOperationException(
                $"Tried to get a {assets} asset before the asset bundle was downloaded"
            );
}

/// <summary>Makes the downloader of one view bundle.</summary>
public interface IAssetsDownloaderFactory
{
    IAssetsDownloader CreateAssetsDownloader(IAssetIdentifier assetIdentifier);
}

/// <inheritdoc cref="IAssetsDownloaderFactory"/>
public sealed class AssetsDownloaderFactory(IDownloadRequestFactory downloadRequestFactory) : IAssetsDownloaderFactory
{
    public IAssetsDownloader CreateAssetsDownloader(IAssetIdentifier assetIdentifier) =>
        new AssetsDownloader(assetIdentifier, downloadRequestFactory);
}

/// <inheritdoc cref="IAssetsDownloader"/>
public sealed class AssetsDownloader(IAssetIdentifier assetIdentifier, IDownloadRequestFactory downloadRequestFactory)
    : IAssetsDownloader
{
    private const string LogCategory = "ViewAssetBundles";
    private readonly Fiber fiber = new();

    public event Action AssetsDownloaded = delegate { };

    public float DownloadProgress { get; private set; }

    public bool AreAllAssetsDownloaded { get; private set; }

    public Bundle? AssetBundle { get; private set; }

    public void StartDownload()
    {
        if (AreAllAssetsDownloaded || !fiber.IsTerminated)
            return;
        fiber.Start(Download());
    }

    public override string ToString() => "Assets Downloader for '" + assetIdentifier.Id + "'";

    private IEnumerator Download()
    {
        var result = new EnumeratorResult<DownloadResult>();
        yield return downloadRequestFactory
            .CreateRequest(assetIdentifier)
            .Download(result, progress => DownloadProgress = progress);
        if (result.value is { Success: true } done)
        {
            DownloadProgress = 1;
            AreAllAssetsDownloaded = true;
            AssetBundle = done.assetBundle;
            AssetsDownloaded();
            Log.Info(LogCategory, () => string.Format(CultureInfo.InvariantCulture, "Completed downloading {0}", this));
        }
        else
        {
            DownloadProgress = 0;
            AreAllAssetsDownloaded = false;
            Log.Info(
                LogCategory,
                () =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Failed downloading {0}! Error: {1}",
                        this,
                        result.value?.error ?? "no result"
                    )
            );
        }
    }
}
