/*
 * Keeps a queue of bundle names and works through it in one fiber, placing the bundles in the
 * downloader's cache. DownloadAssetBundlesForFeatures asks the features' handlers for names and
 * queues those not yet cached; DownloadLoop fetches them in order through GetAssetBundle.
 * AddressOf turns a name into an address from the currently available bundles, so a name unknown
 * there counts as not downloaded. The fiber is started when a name is queued while it is
 * terminated, and ends once the queue is empty.
 */
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>Fetches the asset bundles that feature instances name, one at a time in the background.</summary>
public interface IFeatureAssetBundles
{
    event Action AvailableAssetBundlesUpdated;

    event Action OnAssetBundleDownloaded;

    void DownloadAssetBundle(string assetBundleName);

    bool IsAssetBundleDownloaded(string assetBundleName);

    IEnumerator GetAssetBundle(string assetBundleName, EnumeratorResult<DownloadResult> result);

    void DownloadAssetBundlesForFeatures(List<FeatureData> features);

    bool AreAssetBundlesForFeatureDownloaded(FeatureData featureData);

    DownloadResult LoadAssetBundleFromCache(string assetBundleName);
}

/// <inheritdoc cref="IFeatureAssetBundles"/>
public sealed class FeatureAssetBundles : IFeatureAssetBundles
{
    private readonly IAssetBundleDownloader assetBundleDownloader;
    private readonly IAvailableAssetBundleHandler availableAssetBundleHandler;
    /// <summary>
    /// Names waiting, the next one in front. The name being fetched stays at index 0 until its turn
    /// is over, and a name may stand here twice.
    /// </summary>
    private readonly List<string> assetBundlesToDownload = [];
    private readonly Fiber downloadFiber = new();

    public FeatureAssetBundles(
        IAssetBundleDownloader assetBundleDownloader,
        IAvailableAssetBundleHandler availableAssetBundleHandler
    )
    {
        (this.assetBundleDownloader, this.availableAssetBundleHandler) = (
            assetBundleDownloader,
            availableAssetBundleHandler
        );
        availableAssetBundleHandler.AvailableAssetBundlesUpdated += _ => AvailableAssetBundlesUpdated?.Invoke();
    }

    public event Action? AvailableAssetBundlesUpdated;

    public event Action OnAssetBundleDownloaded = () => { };

    public bool IsAssetBundleAvailable(string name) =>
        availableAssetBundleHandler.AvailableAssetBundles.ContainsKey(name);

    public void DownloadAssetBundle(string assetBundleName)
    {
        assetBundlesToDownload.Add(assetBundleName);
        // A running loop picks up the new name by itself, as it reads the count again after each
        // download; only a finished one needs a start.
        if (downloadFiber.IsTerminated)
            downloadFiber.Start(DownloadLoop());
    }

    public bool IsAssetBundleDownloaded(string assetBundleName) =>
        AddressOf(assetBundleName) is { Length: > 0 } url && assetBundleDownloader.IsAssetBundleCached(url);

    public IEnumerator GetAssetBundle(string assetBundleName, EnumeratorResult<DownloadResult> result)
    {
        if (!IsAssetBundleAvailable(assetBundleName))
        {
            result.value = new() { error = string.Format("AssetBundle : '{0}' is not available.", assetBundleName) };
            yield break;
        }
        if (AddressOf(assetBundleName) is not { Length: > 0 } url)
        {
            result.value = new()
            {
                error = string.Format("Url for AssetBundle : '{0}' is Null or Empty.", assetBundleName),
            };
            yield break;
        }
        yield return assetBundleDownloader.DownloadAssetBundle(url, result, null);
    }

    public void DownloadAssetBundlesForFeatures(List<FeatureData> features)
    {
        foreach (var feature in features)
            if (HandlerOf(feature) is IFeatureAssetBundleHandler handler)
                foreach (var name in handler.GetAssetBundles(feature))
                    if (!IsAssetBundleDownloaded(name))
                        DownloadAssetBundle(name);
    }

    /// <summary>
    /// True also for a type whose handler names no bundles or is not found, as there is then
    /// nothing to wait for.
    /// </summary>
    public bool AreAssetBundlesForFeatureDownloaded(FeatureData featureData) =>
        HandlerOf(featureData) is not IFeatureAssetBundleHandler handler
        || handler.GetAssetBundles(featureData).All(IsAssetBundleDownloaded);

    public DownloadResult LoadAssetBundleFromCache(string assetBundleName) =>
        IsAssetBundleDownloaded(assetBundleName)
            ? assetBundleDownloader.LoadAssetBundle(AddressOf(assetBundleName))
            : new() { error = string.Format("AssetBundle '{0}' was not downloaded.", assetBundleName) };

    private static IFeatureTypeHandler? HandlerOf(FeatureData feature) =>
        FeatureManager.Instance?.FindHandler(feature.Type);

    /// <summary>
    /// The absolute form escapes characters, a space becoming %20 for example. The cache check, the
    /// download and the load all take the address from here, so they use the same string. An
    /// address that does not parse as absolute is used as it stands; an unknown name or an empty
    /// address gives null.
    /// </summary>
    private string? AddressOf(string name) =>
        availableAssetBundleHandler.AvailableAssetBundles.TryGetValue(name, out var info)
        && !string.IsNullOrEmpty(info.Url)
            ? (Uri.TryCreate(info.Url, UriKind.Absolute, out var address) ? address.AbsoluteUri : info.Url)
            : null;

    private IEnumerator DownloadLoop()
    {
        // From the next frame: the first synchronisation's hand-out asks for the features' bundles, and a download's
        // first step (its request, its events) made that frame, the slowest of the first day, slower still. Not a bare
        // yield, as the hand-out runs in a fiber whose pass would step this one again in the same frame.
        yield return FiberHelper.NextFrame();
        while (assetBundlesToDownload.Count > 0)
        {
            var name = assetBundlesToDownload[0];
            // A name queued twice is normally cached by its second turn, which then costs no
            // download.
            if (!IsAssetBundleDownloaded(name))
            {
                var result = new EnumeratorResult<DownloadResult>();
                yield return GetAssetBundle(name, result);
                // Only to place it in the cache: nothing of it stays loaded.
                if (result.value is { Success: true, assetBundle: { } bundle })
                    bundle.Unload(true);
            }
            // Raised also when the fetch failed, so a listener has to check
            // IsAssetBundleDownloaded. A failed name leaves the queue as well and is tried again
            // only if it is queued once more.
            OnAssetBundleDownloaded();
            assetBundlesToDownload.Remove(name);
        }
    }
}
