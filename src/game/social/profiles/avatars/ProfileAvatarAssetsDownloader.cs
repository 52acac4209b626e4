/*
 * Downloads the bundle of avatar pictures and holds it for the code that opens them. StartDownload
 * runs DownloadAndWait on the fiber given to the constructor; a caller can also run
 * DownloadAndWait itself and read the error result. Success stores the bundle and raises
 * AssetsDownloaded, while failure logs a warning and puts the progress back to 0. The dummy holds
 * no bundle and only counts its progress up, one step per frame.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.ProfileAvatars.Assets;

/// <summary>Fetches the bundle of avatar pictures.</summary>
public interface IProfileAvatarAssetsDownloader
{
    event Action AssetsDownloaded;

    bool IsDownloadInProgress { get; }

    /// <summary>From 0 to 1.</summary>
    float DownloadProgress { get; }

    bool AreAllAssetsDownloaded { get; }

    Bundle? AssetBundle { get; }

    /// <summary>Does nothing while the bundle is held or on its way.</summary>
    void StartDownload();

    IEnumerator DownloadAndWait(Action<float>? onProgress, EnumeratorResult<bool> error);
}

/// <summary>Downloads once per call to <see cref="StartDownload"/>; a failure waits for the next call.</summary>
public sealed class ProfileAvatarAssetsDownloader(
    ProfileAvatarsAssetBundleSetupProvider setup,
    IDownloadRequestFactory downloads,
    IFiber fiber
) : IProfileAvatarAssetsDownloader
{
    public event Action AssetsDownloaded = delegate { };

    public bool IsDownloadInProgress => !fiber.IsTerminated;

    public float DownloadProgress { get; private set; }

    /// <summary>
    /// A bundle that was stored but is no longer alive counts as missing, so StartDownload can
    /// fetch it again.
    /// </summary>
    public bool AreAllAssetsDownloaded => AssetBundle.IsAlive();

    public Bundle? AssetBundle { get; private set; }

    public void StartDownload()
    {
        if (AreAllAssetsDownloaded || IsDownloadInProgress)
            return;
        // The error result passed here is not read afterwards: a failure shows only in the log and
        // in the progress.
        fiber.Start(DownloadAndWait(progress => DownloadProgress = progress, new()));
    }

    public IEnumerator DownloadAndWait(Action<float>? onProgress, EnumeratorResult<bool> error)
    {
        var result = new EnumeratorResult<DownloadResult>();
        yield return downloads.CreateRequest(setup.GetSetup().assetBundleId).Download(result, onProgress);
        if (result.value is { Success: true, assetBundle: { } bundle })
        {
            DownloadProgress = 1;
            // Stored before the event, because a listener may open the pictures at once and
            // AreAllAssetsDownloaded reads this property.
            AssetBundle = bundle;
            AssetsDownloaded();
        }
        else
        {
            Log.Warning("ProfileAvatars", () => $"The avatar pictures did not download: {result.value?.error}");
            error.value = true;
            DownloadProgress = 0;
        }
    }
}

/// <summary>Pretends to download for a second, for screens that are tried without a service.</summary>
public sealed class ProfileAvatarAssetsDownloaderDummy : IProfileAvatarAssetsDownloader
{
    private const int Frames = 60;

    public event Action AssetsDownloaded = delegate { };

    public bool IsDownloadInProgress => false;

    public float DownloadProgress { get; private set; }

    public bool AreAllAssetsDownloaded => true;

    public Bundle? AssetBundle => null;

    public void StartDownload() { }

    public IEnumerator DownloadAndWait(Action<float>? onProgress, EnumeratorResult<bool> error)
    {
        for (var frame = 1; frame <= Frames; frame++)
        {
            // Frame 15 of 60 gives 0.25. Without the cast the division would be between integers
            // and give 0 until the last frame.
            DownloadProgress = (float)frame / Frames;
            onProgress?.Invoke(DownloadProgress);
            yield return null;
        }
        AssetsDownloaded();
    }
}
