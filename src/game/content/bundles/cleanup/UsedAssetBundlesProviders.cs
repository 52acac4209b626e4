using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AutomaticAssetBundles;

namespace CorvaneModules.UnusedAssetBundles;

/// <summary>A source of bundles that must stay in the cache.</summary>
public interface IUsedAssetBundlesProvider
{
    /// <summary>False while it cannot tell, and then nothing is deleted.</summary>
    bool IsReady { get; }

    /// <summary>File names or URLs.</summary>
    IEnumerable<string> GetUsedAssetBundleFilenames();
}

/// <summary>The bundles on the service's list.</summary>
public sealed class AvailableAssetBundlesProvider(IAvailableAssetBundleHandler list) : IUsedAssetBundlesProvider
{
    public bool IsReady => list.AvailableAssetBundles.Count > 0;

    public IEnumerable<string> GetUsedAssetBundleFilenames() =>
        list.AvailableAssetBundles.Values.Select(info => info.Url).OfType<string>();
}

/// <summary>The bundles in the URL databases.</summary>
public sealed class AutomaticAssetBundlesProvider(IAssetBundleUrlDatabase database) : IUsedAssetBundlesProvider
{
    public bool IsReady => database.Entries.Count > 0;

    public IEnumerable<string> GetUsedAssetBundleFilenames() => database.Entries.Select(entry => entry.Filename);
}
