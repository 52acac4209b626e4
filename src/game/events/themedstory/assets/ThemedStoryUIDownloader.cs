using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.ThemedStoryEvent.Assets;

/// <summary>Downloads and keeps each themed storyline's feature bundle (its views, atlas and task buttons).</summary>
public interface IThemedStoryUIDownloader
{
    event Action DownloadCompleted;

    IEnumerator DownloadFeatureUIAssetBundle(
        IThemedStoryFeatureSetup featureSetup,
        EnumeratorResult<bool> error,
        Action<float>? onProgress
    );

    /// <summary>Loaded, or in the device's cache.</summary>
    bool IsFeatureUIDownloaded(IThemedStoryFeatureSetup featureSetup);

    /// <summary>
    /// Here and opening: a cached bundle is opened now, so that one that does not open counts as not ready (and is
    /// dropped, to be fetched again) rather than failing the caller that was told it was ready.
    /// </summary>
    bool IsFeatureUIReady(IThemedStoryFeatureSetup featureSetup);

    /// <summary>
    /// The loaded bundle; a cached one is loaded within the call. Null when it is not in the cache, which is never
    /// downloaded here, or cannot be loaded: the cached copy is then dropped, so that the next download fetches it again.
    /// </summary>
    Bundle? GetFeatureUIAssetBundle(IThemedStoryFeatureSetup featureSetup);
}

/// <inheritdoc cref="IThemedStoryUIDownloader"/>
public sealed class ThemedStoryUIDownloader(IDownloadRequestFactory requests, IExistenceQuerier existence)
    : IThemedStoryUIDownloader
{
    private readonly Dictionary<string, Bundle> loaded = new(StringComparer.Ordinal);

    public event Action DownloadCompleted = delegate { };

    public IEnumerator DownloadFeatureUIAssetBundle(
        IThemedStoryFeatureSetup featureSetup,
        EnumeratorResult<bool> error,
        Action<float>? onProgress
    )
    {
        var result = new EnumeratorResult<DownloadResult>();
        IDownloadRequest request;
        try
        {
            request = requests.CreateRequest(featureSetup.FeatureAssetBundleId);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("ThemedStory", () => $"No bundle {featureSetup.FeatureAssetBundleId.Id}: {exception.Message}");
            error.value = true;
            yield break;
        }
        yield return request.Download(result, onProgress);
        if (result.value is { Success: true, assetBundle: { } bundle })
        {
            loaded[featureSetup.StorylineId] = bundle;
            DownloadCompleted();
        }
        else
        {
            Log.Warning(
                "ThemedStory",
                () => $"The bundle {featureSetup.FeatureAssetBundleId.Id} failed: {result.value?.error ?? "no result"}"
            );
            error.value = true;
        }
    }

    public bool IsFeatureUIDownloaded(IThemedStoryFeatureSetup featureSetup) =>
        loaded.ContainsKey(featureSetup.StorylineId) || IsCached(featureSetup);

    public bool IsFeatureUIReady(IThemedStoryFeatureSetup featureSetup) =>
        IsFeatureUIDownloaded(featureSetup) && GetFeatureUIAssetBundle(featureSetup) != null;

    public Bundle? GetFeatureUIAssetBundle(IThemedStoryFeatureSetup featureSetup)
    {
        if (loaded.TryGetValue(featureSetup.StorylineId, out var bundle))
            return bundle;
        // Opened within the call only from the device's cache: a bundle that is not there would be a whole download
        // on the game's thread. Asked for one, which served data that names a bundle the cache never got can do, the
        // storyline stays without its views until the download in the background brings it.
        if (!IsCached(featureSetup))
        {
            Log.Warning(
                "ThemedStory",
                () =>
                    $"The bundle {featureSetup.FeatureAssetBundleId.Id} is neither open nor in the cache; it is not fetched here"
            );
            return null;
        }
        var error = new EnumeratorResult<bool>();
        var fiber = new Fiber(DownloadFeatureUIAssetBundle(featureSetup, error, null), FiberBucket.Manual);
        fiber.StepUntilTerminated();
        if (!error.value && loaded.TryGetValue(featureSetup.StorylineId, out bundle))
            return bundle;
        // A cached copy that does not open counts as missing from now on, and is fetched again.
        Log.Warning(
            "ThemedStory",
            () => "Could not load asset bundle ID " + featureSetup.FeatureAssetBundleId.Id + " from cache"
        );
        DropCached(featureSetup);
        return null;
    }

    private bool IsCached(IThemedStoryFeatureSetup featureSetup)
    {
        try
        {
            return existence.IsAssetBundleCached(featureSetup.FeatureAssetBundleId);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidOperationException)
        {
            return false;
        }
    }

    private void DropCached(IThemedStoryFeatureSetup featureSetup)
    {
        try
        {
            existence.RemoveFromCache(featureSetup.FeatureAssetBundleId);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("ThemedStory", () => $"The cached bundle could not be dropped: {exception.Message}");
        }
    }
}
