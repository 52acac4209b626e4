namespace CorvaneModules.AssetBundles.Downloading;

/// <summary>The outcome of one download or load. Whoever asked for it unloads the bundle.</summary>
public class DownloadResult
{
    public Bundle? assetBundle;
    public string? error;

    public virtual bool Success => string.IsNullOrEmpty(error) && assetBundle.IsAlive();
}

/// <summary>Fetches bundles through the cache. Failures end in the result, and nothing is tried twice.</summary>
public interface IAssetBundleDownloader
{
    bool IsAssetBundleCached(string? url);

    /// <summary>Downloads a bundle, or takes it from the cache, and opens it; <paramref name="id"/> names it in analytics.</summary>
    IEnumerator DownloadAssetBundle(
        string url,
        string? id,
        EnumeratorResult<DownloadResult> result,
        Action<float>? onProgress
    );

    IEnumerator DownloadAssetBundle(string url, EnumeratorResult<DownloadResult> result, Action<float>? onProgress) =>
        DownloadAssetBundle(url, null, result, onProgress);

    /// <summary>Opens a bundle that is already cached, before returning.</summary>
    DownloadResult LoadAssetBundle(string? url, string? id = null);
}
