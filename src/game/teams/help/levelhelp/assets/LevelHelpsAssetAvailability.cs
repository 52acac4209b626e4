/*
 * Stands between the help code and the downloader of its bundle. When the download is complete,
 * Evaluate asks the asset handler whether a registered context wants the bundle, stores the answer
 * and the bundle, and raises AssetsDownloaded. AssetsDownloadStarter may then drop the bundle from
 * memory, and AssetModelFactory has it reopened through LoadAssetBundle when a help needs it. A
 * context counts in AreAssetsAvailable only if it registered before that moment, whereas
 * ShouldUnloadBundle asks the contexts anew at each call.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>Whether the help bundle is downloaded, wanted and loaded.</summary>
public interface ILevelHelpsAssetAvailability
{
    /// <summary>Whether the bundle was wanted when its download completed (the start view's badge asks).</summary>
    bool AreAssetsAvailable { get; }

    /// <summary>True once a download has completed in this process; never false again.</summary>
    bool CanCheckAssetAvailability { get; }

    bool ShouldUnloadBundle();

    void Register(ILevelHelpsAssetHandlerContextProvider provider);

    void StartDownload();

    /// <summary>
    /// Null before the download is weighed and again after the bundle was dropped, so null does not
    /// mean that the download is missing; AreAllAssetsDownloaded answers that.
    /// </summary>
    Bundle? AssetBundle { get; set; }

    /// <summary>Raised once a completed download has been weighed.</summary>
    event Action AssetsDownloaded;

    float DownloadProgress { get; }

    bool AreAllAssetsDownloaded { get; }

    /// <summary>Opens the downloaded bundle again from the local cache.</summary>
    void LoadAssetBundle();
}

/// <inheritdoc/>
public sealed class LevelHelpsAssetAvailability : ILevelHelpsAssetAvailability
{
    private readonly IAssetsDownloader downloader;
    private readonly ILevelHelpsAssetHandler assetHandler;
    private readonly ISynchronousAssetBundleLoader bundleLoader;
    private readonly IAssetIdentifier identifier;
    private bool canCheckAssetAvailability;

    public LevelHelpsAssetAvailability(
        IAssetsDownloader downloader,
        ILevelHelpsAssetHandler assetHandler,
        ISynchronousAssetBundleLoader bundleLoader,
        IAssetIdentifier identifier
    )
    {
        (this.downloader, this.assetHandler, this.bundleLoader, this.identifier) = (
            downloader,
            assetHandler,
            bundleLoader,
            identifier
        );
        // A finished download is weighed at once instead of waiting for its event.
        // AssetsDownloaded is then raised before anyone can subscribe, but
        // CanCheckAssetAvailability still tells later callers that it happened.
        if (downloader.AreAllAssetsDownloaded)
            Evaluate();
        else
            downloader.AssetsDownloaded += Evaluate;
    }

    public event Action AssetsDownloaded = delegate { };

    public bool AreAssetsAvailable { get; private set; }

    public bool CanCheckAssetAvailability => canCheckAssetAvailability;

    public Bundle? AssetBundle { get; set; }

    public float DownloadProgress => downloader.DownloadProgress;

    public bool AreAllAssetsDownloaded => downloader.AreAllAssetsDownloaded;

    public bool ShouldUnloadBundle() => assetHandler.ShouldUnloadBundle();

    public void Register(ILevelHelpsAssetHandlerContextProvider provider) => assetHandler.Register(provider);

    public void StartDownload() => downloader.StartDownload();

    public void LoadAssetBundle() => AssetBundle = bundleLoader.Load(identifier);

    private void Evaluate()
    {
        // Keeps a later completion from weighing the bundle again; when the constructor calls
        // directly, nothing is subscribed and this does nothing.
        downloader.AssetsDownloaded -= Evaluate;
        AreAssetsAvailable = !ShouldUnloadBundle();
        canCheckAssetAvailability = true;
        AssetBundle = downloader.AssetBundle;
        // Raised last, because a handler may read the values above or, like AssetsDownloadStarter,
        // set AssetBundle to null, which a later assignment would undo.
        AssetsDownloaded();
    }
}
