/*
 * Works out which cached bundles can go by subtracting the names that the registered providers
 * give from the names in the cache.
 */
namespace CorvaneModules.UnusedAssetBundles;

/// <summary>Collects the sources that keep bundles in the cache.</summary>
public interface IUnusedAssetBundlesFinder
{
    void RegisterProvider(IUsedAssetBundlesProvider provider);
}

/// <summary>Finds the cached bundles that no source names.</summary>
public sealed class UnusedAssetBundlesFinder(ICaching caching) : IUnusedAssetBundlesFinder
{
    private readonly List<IUsedAssetBundlesProvider> providers = [];

    /// <summary>
    /// True with no providers, when the whole cache counts as unused, so register them before
    /// deleting.
    /// </summary>
    public bool IsReady => providers.TrueForAll(provider => provider.IsReady);

    public void RegisterProvider(IUsedAssetBundlesProvider provider) => providers.Add(provider);

    /// <summary>
    /// KeyOf turns file names and URLs into cache keys, which GetUnusedBundles compares with the
    /// cached names; null keys are dropped.
    /// </summary>
    public HashSet<string> GetUsedBundles() =>
        [
            .. providers
                .SelectMany(provider => provider.GetUsedAssetBundleFilenames())
                .Select(BundleCache.KeyOf)
                .OfType<string>(),
        ];

    public List<string> GetUnusedBundles() => [.. caching.GetFilesInCache().Except(GetUsedBundles())];
}
