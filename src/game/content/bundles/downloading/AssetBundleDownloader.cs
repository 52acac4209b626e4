/*
 * Fetches bundles through the engine's cache and reports how that went. DownloadAssetBundle runs
 * as an enumerator over frames, passes on progress and leaves its outcome in the caller's result
 * holder. LoadAssetBundle answers before it returns and uses only what is already cached. Both
 * describe a failed load as error text in a DownloadResult.
 */
using CorvaneModules.AssetBundles.Analytics;

namespace CorvaneModules.AssetBundles.Downloading;

/// <summary>The engine's bundle cache, with a report of every download and every failure.</summary>
public sealed class AssetBundleDownloader(IAnalyticsReporter reporter) : IAssetBundleDownloader
{
    public bool IsAssetBundleCached(string? url) => BundleCache.IsCached(url);

    public IEnumerator DownloadAssetBundle(
        string url,
        string? id,
        EnumeratorResult<DownloadResult> result,
        Action<float>? onProgress
    )
    {
        // Read before the request starts, since the download may itself fill the cache. A bundle
        // that was cached gives no started or completed report, but its failures are still
        // reported.
        var wasCached = IsAssetBundleCached(url);
        if (!wasCached)
            reporter.ReportAssetBundleDownloadStarted(url, id);

        var request = new BundleRequest(url);
        yield return new Fiber.OnExit(request.Dispose);
        while (!request.IsDone)
        {
            onProgress?.Invoke(request.Progress);
            yield return null;
        }
        // The loop can end before it has passed on full progress, so 1 is sent here, also when the
        // request failed.
        onProgress?.Invoke(1);

        if (request.Error is { Length: > 0 } error)
        {
            reporter.ReportAssetBundleDownloadFailed(url, id, error);
            result.value = new() { error = $"Failed to download asset bundle. Url: {url}. Error: {error}" };
        }
        else if (request.Bundle is not { } bundle)
        {
            // A request can end with neither an error nor a bundle. That counts as a failed
            // download and is also reported as a null bundle.
            reporter.ReportAssetBundleDownloadFailed(url, id, "No asset bundle in result");
            result.value = new() { error = $"Failed to download asset bundle. Url: {url}. AssetBundle is null!" };
            reporter.ReportNullAssetBundle(url, id);
        }
        else
        {
            if (!wasCached)
                reporter.ReportAssetBundleDownloadCompleted(url, id, (int)request.DownloadedBytes);
            result.value = new() { assetBundle = bundle };
        }
    }

    private const string NotCachedMessage = "AssetBundle '{0}' failed to load, because it was not cached.";

    public DownloadResult LoadAssetBundle(string? url, string? id = null)
    {
        url ??= "";
        if (!IsAssetBundleCached(url))
            return Failure(string.Format(NotCachedMessage, url));

        // Not a request: for a copy that was damaged on disk, that would wait for the network with the frame stopped.
        if (BundleCache.Load(url) is { } bundle)
            return new() { assetBundle = bundle, error = "" };
        reporter.ReportAssetBundleLoadFromCacheFailed(url, id, $"The loaded asset bundle is null. Url: {url}.");
        return Failure("Failed to download asset bundle. AssetBundle was null.");

        DownloadResult Failure(string message)
        {
            // Reporting and building the result sit together here, so that a load that returns an
            // error also leaves an event with the same message.
            reporter.ReportAssetBundleLoadFromCacheFailed(url, id, message);
            return new() { error = message };
        }
    }
}
