using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace Moravel.Wardrobes;

/// <summary>Brings in the bundle of the wardrobe's screens, in the background, and keeps it open.</summary>
public interface IAssetsDownloader
{
    event Action Downloaded;

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    bool AreAllAssetsDownloaded { get; }

    /// <summary>The open bundle, once it is in.</summary>
    Bundle? Bundle { get; }

    /// <summary>Does nothing while a download runs or once the bundle is in.</summary>
    void StartDownload();
}

/// <inheritdoc/>
/// <remarks>A failed download is tried again at the next start, on a return to the game or when the button is tapped.</remarks>
public sealed class WardrobeAssetsDownloader(IDownloadRequestFactory requestFactory, IAssetIdentifier assetId)
    : IAssetsDownloader
{
    public const string BundleId = "WardrobeAssets";
    private const string LogCategory = "Wardrobe";

    private readonly Fiber fiber = new();

    public event Action Downloaded = delegate { };

    public float Progress { get; private set; }
    public bool AreAllAssetsDownloaded => Bundle.IsAlive();
    public Bundle? Bundle { get; private set; }

    public void StartDownload()
    {
        if (AreAllAssetsDownloaded || !fiber.IsTerminated)
            return;
        fiber.Start(Download());
    }

    private IEnumerator Download()
    {
        Progress = 0;
        var result = new EnumeratorResult<DownloadResult>();
        yield return requestFactory.CreateRequest(assetId).Download(result, value => Progress = value);
        if (result.value is { Success: true, assetBundle: { } bundle })
        {
            (Bundle, Progress) = (bundle, 1);
            Downloaded();
        }
        else
        {
            // The bar starts again from nothing with the next try, rather than standing full over a broken file.
            Progress = 0;
            Log.Warning(LogCategory, () => $"The wardrobe's bundle did not arrive: {result.value?.error}");
        }
    }
}

/// <summary>For tools that have every wardrobe asset at hand: all is downloaded, and nothing ever is.</summary>
public sealed class DummyAssetsDownloader : IAssetsDownloader
{
    public event Action Downloaded
    {
        add { }
        remove { }
    }

    public float Progress => 1;
    public bool AreAllAssetsDownloaded => true;
    public Bundle? Bundle => null;

    public void StartDownload() { }
}
