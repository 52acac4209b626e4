using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;

namespace CorvaneModules.ViewAssetBundles;

/// <summary>
/// Starts a bundle's download whenever it is wanted: at the boot's end, at each return to the foreground and at each
/// change of the player's progress. A start while the download runs or once the bundle is in does nothing, so each of
/// them also retries a download that failed.
/// </summary>
public abstract class BundleDownloadStarter
{
    protected BundleDownloadStarter(
        IApplicationLifeCycleEvents lifeCycle,
        IMainProgressionModel progression,
        Func<bool> wanted,
        Action startDownload
    )
    {
        void Start()
        {
            if (wanted())
                startDownload();
        }
        lifeCycle.BootCompleted += Start;
        lifeCycle.ApplicationWillEnterForeground += Start;
        progression.ProgressChanged += Start;
    }
}
