/*
 * Ties one named bundle of a family to its entry in the service's list: the family's prefix plus
 * the bundle's name gives the id, and the URL found under that id drives the cache check, the
 * download and the load. Download and GetFromCache both fill the one cachedAssetBundle field, and
 * Unload empties it.
 */
using System.Text.RegularExpressions;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using EngineBundle = Orvelind.Engine.Bundle;

namespace CorvaneModules.GroupedBundles;

/// <summary>What the bundles of one family share: an authoring folder and the start of their ids.</summary>
public sealed record GroupedBundlesData(string BasePathToAssets, string BaseAssetBundleId);

/// <summary>One bundle of a family.</summary>
public interface IBundle
{
    string AssetsPath { get; }
    string AssetBundleId { get; }
    string AssetBundleName { get; }
    bool IsCached { get; }

    IEnumerator Download(EnumeratorResult<bool> success);
    EngineBundle? GetFromCache();
    void Unload(bool unloadAllLoadedObjects);
}

/// <summary>Finds its URL in the service's list, and keeps the outcome of its last load until it is unloaded.</summary>
public sealed partial class Bundle(
    IAssetBundleDownloader downloader,
    IAvailableAssetBundleHandler list,
    GroupedBundlesData data,
    string assetBundleName
) : IBundle
{
    private DownloadResult? cachedAssetBundle;

    public string AssetsPath => $"{data.BasePathToAssets}/{assetBundleName}";
    public string AssetBundleId => data.BaseAssetBundleId + assetBundleName;
    public string AssetBundleName => assetBundleName;
    public bool IsCached => downloader.IsAssetBundleCached(Url);

    /// <summary>
    /// Looked up on every read, so a new list takes effect at once; null when the id is not listed.
    /// A space in the listed URL comes out as %20.
    /// </summary>
    public string? Url =>
        list.AvailableAssetBundles.GetValueOrDefault(AssetBundleId)?.Url is { } url
            ? NotAllowedInUri().Replace(url, run => Uri.EscapeDataString(run.Value))
            : null;

    public IEnumerator Download(EnumeratorResult<bool> success)
    {
        // A cached bundle counts as success without being opened; with no URL the result stays
        // false.
        success.value = IsCached;
        if (success.value || Url is not { Length: > 0 } url)
            yield break;
        var result = new EnumeratorResult<DownloadResult>();
        yield return downloader.DownloadAssetBundle(url, result, null);
        success.value = result.value.Success;
        if (!success.value)
            yield break;
        // The earlier bundle goes only once the new one has arrived, so a failed download leaves
        // it usable. Passing false keeps the objects already loaded from it.
        Unload(unloadAllLoadedObjects: false);
        cachedAssetBundle = result.value;
    }

    public EngineBundle? GetFromCache()
    {
        // The outcome is kept even if the load failed, so it is not tried again until Unload or a
        // successful Download changes the field.
        if (cachedAssetBundle == null && IsCached)
            cachedAssetBundle = downloader.LoadAssetBundle(Url);
        return cachedAssetBundle?.assetBundle;
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        cachedAssetBundle?.assetBundle?.Unload(unloadAllLoadedObjects);
        cachedAssetBundle = null;
    }

    /// <summary>
    /// The closing + hands over a whole run at once, which keeps surrogate pairs together for the
    /// escaping.
    /// </summary>
    [GeneratedRegex(@"[^A-Za-z0-9\-._~:/?#\[\]@!$&'()*+,;=]+")]
    private static partial Regex NotAllowedInUri();
}
