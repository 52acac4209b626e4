/*
 * Assembles the cache cleanup: one CorvaneCaching shared by the finder and the deleter, two
 * providers that say what must stay, and an analytics report hooked to the deleter's event. Build
 * itself deletes nothing; that waits for a call to DeleteUnusedBundles on the returned Deleter.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;
using CorvaneModules.RuntimeTools.Wrappers;

namespace CorvaneModules.UnusedAssetBundles;

/// <summary>The cleanup of the bundle cache.</summary>
public sealed record UnusedAssetBundlesSystem(IUnusedAssetBundlesFinder Finder, IUnusedAssetBundlesDeleter Deleter)
    : ISystem;

/// <summary>Builds the cleanup, which spares whatever the service's list or a URL database names.</summary>
public sealed class UnusedAssetBundlesSystemBuilder(
    IAvailableAssetBundleHandler list,
    IUrlDatabaseRegistry registry,
    IAnalytics analytics
) : SystemBuilder<UnusedAssetBundlesSystem>
{
    private const int MaxNamesPerEvent = 50;

    public override UnusedAssetBundlesSystem Build()
    {
        var caching = new CorvaneCaching(new FileSystem());
        var finder = new UnusedAssetBundlesFinder(caching);
        // Both providers must be ready before a deletion, so an empty service list or empty URL
        // databases hold back the whole cleanup.
        finder.RegisterProvider(new AvailableAssetBundlesProvider(list));
        finder.RegisterProvider(new AutomaticAssetBundlesProvider(registry));
        var deleter = new UnusedAssetBundlesDeleter(caching, finder);
        deleter.BundlesDeleted += new AnalyticsReporter(analytics, MaxNamesPerEvent).ReportDeletedBundles;
        return new(finder, deleter);
    }
}
