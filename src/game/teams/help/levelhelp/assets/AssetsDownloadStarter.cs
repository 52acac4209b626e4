using CorvaneModules.Foundation;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>
/// Starts the help bundle's download at the boot's end and at each return to the foreground, and drops the bundle from
/// memory after its download when no context wants it; the asset model opens it again from the cache when a help needs it.
/// </summary>
public sealed class AssetsDownloadStarter
{
    private readonly ILevelHelpsAssetAvailability availability;

    public AssetsDownloadStarter(IApplicationLifeCycleEvents lifeCycleEvents, ILevelHelpsAssetAvailability availability)
    {
        this.availability = availability;
        lifeCycleEvents.BootCompleted += availability.StartDownload;
        lifeCycleEvents.ApplicationWillEnterForeground += availability.StartDownload;
        availability.AssetsDownloaded += OnAssetsDownloaded;
    }

    private void OnAssetsDownloaded()
    {
        if (!availability.ShouldUnloadBundle())
            return;
        availability.AssetBundle?.Unload(destroyLoaded: true);
        availability.AssetBundle = null;
    }
}
