namespace CorvaneModules.Gacha;

public interface IGachaSystemAssetsDownloadInitiator
{
    bool IsDownloadInProgress { get; }

    /// <summary>Starts a download that is still needed; one at a time.</summary>
    void StartDownloadGachaSystemAssets();
}

/// <summary>
/// Starts the bundle's download as soon as an instance is active, and at every later activation. A failed download is
/// also started again by whoever finds the assets missing when it needs them, such as an instance's end.
/// </summary>
public sealed class GachaSystemAssetsDownloadInitiator(
    IGachaSystemActivation activation,
    IGachaSystemAssetsDownloader downloader,
    IGachaSystemLogger logger
) : IGachaSystemAssetsDownloadInitiator
{
    private readonly Fiber downloadFiber = new(FiberBucket.Update);

    /// <summary>Downloads for the running instance and at every later activation; the builder calls it once the boot
    /// has registered the feature handlers, before which no instance is known to run.</summary>
    public void Start()
    {
        if (activation.HasActiveFeature())
            StartDownloadGachaSystemAssets();
        activation.FeatureActivated += _ => StartDownloadGachaSystemAssets();
    }

    public bool IsDownloadInProgress => !downloadFiber.IsTerminated;

    public void StartDownloadGachaSystemAssets()
    {
        logger.Log("Starting to download Gacha System assetbundles");
        if (downloader.IsDownloaded())
        {
            logger.Log("Gacha System assetbundles are already downloaded");
            return;
        }
        if (IsDownloadInProgress)
        {
            logger.Log("Gacha System assetbundles are being downloaded");
            return;
        }
        downloadFiber.Start(downloader.DownloadAssetBundle(new EnumeratorResult<bool>(), _ => { }));
    }
}
