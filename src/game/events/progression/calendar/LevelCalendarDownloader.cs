/*
 * Fetches the bundle of one calendar period and opens it from the cache. The address is looked up
 * in the list of available bundles at each use, so until the bundle is listed IsCached is false
 * and Download reports failure. The bundle manager runs Download from its queue, and the asset
 * factories open the bundle through GetFromCache.
 */
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;

namespace CorvaneModules.LevelCalendar;

/// <summary>The bundle of one calendar period: "LevelCalendar" followed by the period id, at the address the service lists.</summary>
public interface ILevelCalendarDownloader
{
    string AssetBundleId { get; }

    string PeriodId { get; }

    bool IsCached { get; }

    IEnumerator Download(EnumeratorResult<bool> success);

    /// <summary>The opened bundle; none while it is not cached.</summary>
    DownloadResult? GetFromCache();
}

/// <inheritdoc cref="ILevelCalendarDownloader"/>
public sealed class LevelCalendarDownloader(
    IAssetBundleDownloader assetBundleDownloader,
    IAvailableAssetBundleHandler availableAssetBundleHandler,
    string periodId
) : ILevelCalendarDownloader
{
    public const string BundlePrefix = "LevelCalendar";

    private DownloadResult? cachedAssetBundle;

    public string AssetBundleId => BundlePrefix + periodId;

    public string PeriodId => periodId;

    public bool IsCached => Address is { } address && assetBundleDownloader.IsAssetBundleCached(address);

    /// <summary>
    /// An absolute address is used in its normalised form; anything else is escaped as a whole,
    /// slashes included, so "a b/c" becomes "a%20b%2Fc". Null when the bundle is not listed or has
    /// an empty address.
    /// </summary>
    private string? Address =>
        availableAssetBundleHandler.AvailableAssetBundles.TryGetValue(AssetBundleId, out var info)
        && !string.IsNullOrEmpty(info.Url)
            ? Uri.TryCreate(info.Url, UriKind.Absolute, out var uri)
                ? uri.AbsoluteUri
                : Uri.EscapeDataString(info.Url)
            : null;

    public IEnumerator Download(EnumeratorResult<bool> success)
    {
        if (IsCached)
        {
            success.value = true;
            yield break;
        }
        if (Address is not { } address)
        {
            success.value = false;
            yield break;
        }
        var result = new EnumeratorResult<DownloadResult>();
        yield return assetBundleDownloader.DownloadAssetBundle(address, AssetBundleId, result, null);
        // Only a success is kept; a missing result counts as a failure below.
        if (result.value is { Success: true } downloaded)
            cachedAssetBundle = downloaded;
        success.value = result.value?.Success ?? false;
    }

    public DownloadResult? GetFromCache()
    {
        // A bundle already opened is returned without looking at the list or the cache again.
        if (cachedAssetBundle is { Success: true })
            return cachedAssetBundle;
        if (!IsCached)
            return null;
        // IsCached has just found an address, so it is not null here. A failed load is not kept,
        // and the next call tries again.
        var loaded = assetBundleDownloader.LoadAssetBundle(Address, AssetBundleId);
        return cachedAssetBundle = loaded.Success ? loaded : null;
    }
}
