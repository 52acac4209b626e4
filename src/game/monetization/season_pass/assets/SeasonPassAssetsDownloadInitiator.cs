namespace CorvaneModules.SeasonPass;

/// <summary>Starts the bundle's download as soon as a season is active; one download at a time, retried at the next trigger.</summary>
public sealed class SeasonPassAssetsDownloadInitiator(
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassAssetsDownloader seasonPassAssetsDownloader
)
{
    private readonly Fiber downloadFiber = new(FiberBucket.Update);
    private bool subscribed;

    public bool IsDownloadInProgress => !downloadFiber.IsTerminated;

    /// <summary>Subscribes once: every later activation starts a download that is still needed. The builder calls it
    /// first once the boot has registered the feature handlers, before which no season is known to run.</summary>
    public void StartDownloadSeasonPassAssetsOnFeatureActivation()
    {
        if (seasonPassActivation.HasActiveFeature())
            StartDownloadSeasonPassAssets();
        else if (!subscribed)
        {
            subscribed = true;
            seasonPassActivation.FeatureActivated += _ => StartDownloadSeasonPassAssets();
        }
    }

    public void StartDownloadSeasonPassAssets()
    {
        if (seasonPassAssetsDownloader.IsDownloaded() || IsDownloadInProgress)
            return;
        downloadFiber.Start(DownloadAndWait(_ => { }, new EnumeratorResult<bool>()));
    }

    private IEnumerator DownloadAndWait(Action<float> onProgress, EnumeratorResult<bool> error)
    {
        var own = new EnumeratorResult<bool>();
        yield return seasonPassAssetsDownloader.DownloadAssetBundle(own, onProgress);
        if (own.value)
            error.value = true;
    }
}
