using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Analytics;

namespace CorvaneModules.ExternalAssets;

/// <summary>Fills the cache in the background, without keeping what it downloads open.</summary>
public interface IAssetBundleDownloader
{
    bool IsAssetBundleCached(string? url);

    /// <exception cref="InvalidDataException">The cached copy cannot be opened; it has been dropped.</exception>
    Bundle? LoadAssetBundleFromCache(string url, string id);
    IEnumerator DownloadAssetBundleIntoCache(string url, string id, EnumeratorResult<bool> success);
}

/// <inheritdoc/>
public sealed class AssetBundleDownloader(IAnalyticsReporter reporter) : IAssetBundleDownloader
{
    public bool IsAssetBundleCached(string? url) => BundleCache.IsCached(url);

    public Bundle? LoadAssetBundleFromCache(string url, string id)
    {
        if (BundleCache.Load(url) is { } bundle)
            return bundle;
        var error = $"The cached copy of {url} is missing or damaged.";
        reporter.ReportAssetBundleLoadFromCacheFailed(url, id, error);
        throw new InvalidDataException($"Error loading asset bundle from cache. {error}");
    }

    public IEnumerator DownloadAssetBundleIntoCache(string url, string id, EnumeratorResult<bool> success)
    {
        reporter.ReportAssetBundleDownloadStarted(url, id);
        var request = new BundleRequest(url);
        yield return new Fiber.OnExit(request.Dispose);
        while (!request.IsDone)
            yield return null;
        success.value = string.IsNullOrEmpty(request.Error);
        if (request.Error is { Length: > 0 } error)
            reporter.ReportAssetBundleDownloadFailed(url, id, error);
        else
            reporter.ReportAssetBundleDownloadCompleted(url, id, (int)request.DownloadedBytes);
    }
}

/// <summary>Reports bundles under the ids that they were registered with.</summary>
public sealed class AnalyticsReporter(IEventFactory events, IAnalytics analytics)
    : AnalyticsReporterBase(analytics, events)
{
    // A background download keeps no bundle, so having none is no error.
    public override void ReportNullAssetBundle(string url, string? id) { }

    protected override string IdOf(string url, string? id) => id ?? "";
}
