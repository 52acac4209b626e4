using CorvaneModules.Foundation;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Starts the bundle's download when the boot completes, and again at each return to the foreground until it is in.</summary>
public sealed class AssetsDownloadStarter
{
    private readonly IAssetsDownloader assetsDownloader;

    public AssetsDownloadStarter(IApplicationLifeCycleEvents lifeCycleEvents, IAssetsDownloader assetsDownloader)
    {
        this.assetsDownloader = assetsDownloader;
        lifeCycleEvents.BootCompleted += StartDownload;
        lifeCycleEvents.ApplicationWillEnterForeground += StartDownload;
    }

    private void StartDownload() => assetsDownloader.StartDownload();
}
