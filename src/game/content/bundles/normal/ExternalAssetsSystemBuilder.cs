/*
 * Wires up the background bundles around one list, one downloader and one remembered state. The
 * same NormalAssetBundles goes to the locator factory and into the returned system, so lookups see
 * the builds that registered downloads have put in the cache.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Analytics;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.ExternalAssets;

/// <summary>The bundles that update themselves in the background.</summary>
public sealed record ExternalAssetsSystem(
    IAssetLocatorFactory LocatorFactory,
    INormalAssetBundles NormalAssetBundles,
    IRememberedAssetBundles RememberedAssetBundles
) : ISystem;

/// <summary>Builds the normal, remembered and embedded bundles.</summary>
public sealed class ExternalAssetsSystemBuilder(
    IAvailableAssetBundleHandler list,
    IAnalytics analytics,
    IConfigurationManager configuration
) : SystemBuilder<ExternalAssetsSystem>
{
    public override ExternalAssetsSystem Build()
    {
        var downloader = new AssetBundleDownloader(new AnalyticsReporter(new EventFactory(configuration), analytics));
        var remembered = new RememberedAssetBundles(
            LocalStorageJSONObject.Unsigned<RememberedAssetBundlesState>(
                "ManagedAssetBundles",
                "CachedAssetBundlesState"
            )
        );
        // The constructor subscribes to the list and, if the list is empty at that moment, clears
        // the remembered state. What the list holds when Build is called therefore decides whether
        // earlier builds stay known.
        var normal = new NormalAssetBundles(list, downloader, remembered, new FiberCtrlWrapper());
        return new(
            new AssetLocatorFactory(normal, new EmbeddedAssetBundles(), new AssetGroupClientRegistry()),
            normal,
            remembered
        );
    }
}
