/*
 * Wires the bundle list and the downloader together around one persisted state, and registers the
 * list for cloud synchronization so that it gets refreshed.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Analytics;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AssetBundles.Persistance;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AssetBundles;

/// <summary>What every other bundle module stands on.</summary>
public sealed record AssetBundleSystem(
    IAssetBundleDownloader AssetBundleDownloader,
    IAvailableAssetBundleHandler AvailableAssetBundleHandler
) : ISystem;

/// <summary>Builds the bundle list and the downloader.</summary>
public sealed class AssetBundleSystemBuilder(
    IAnalytics analytics,
    ICloudSynchronizer synchronizer,
    IRequestFactory requestFactory,
    ITargetingParametersHandler targeting,
    IConfigurationManager configuration
) : SystemBuilder<AssetBundleSystem>
{
    /// <summary>
    /// Each call makes and registers another list handler, so a second call would leave two of them
    /// with the synchronizer.
    /// </summary>
    public override AssetBundleSystem Build()
    {
        // The analytics reporter and the list handler get this same instance, so both work on one
        // state rather than on separate copies under the same storage key.
        var state = new PersistableStateCache(
            LocalStorageJSONObject.Signed<PersistableState>("AssetBundleManager", "PersistedState")
        );
        var downloader = new AssetBundleDownloader(
            new AnalyticsReporter(analytics, state, new EventFactory(configuration))
        );
        // The constructor already drops a list saved by another game version, so this is settled
        // before the synchronizer receives the handler.
        var list = new AvailableAssetBundleHandler(state, requestFactory, targeting);
        synchronizer.RegisterCloudSynchronizable(list, 0);
        return new(downloader, list);
    }
}
