/*
 * Feeds a container's uncached bundles through one queue and one fiber. A caller,
 * DownloadAllAvailable and a list update all end in AddBundleForDownload, which registers the
 * bundle, queues it if needed and starts the fiber when it is not already running.
 */
using CorvaneModules.AssetBundles.Availability;

namespace CorvaneModules.GroupedBundles;

/// <summary>Keeps the bundles of a container in the cache.</summary>
public interface IBundlesDownloader
{
    void DownloadAllAvailable();
    void AddBundleForDownload(IBundle bundle);
}

/// <summary>Downloads one at a time, and again whenever the service's list changes. A failure just leaves the queue.</summary>
public sealed class BundlesDownloader : IBundlesDownloader
{
    private readonly IBundlesContainer bundles;
    private readonly Fiber downloadFiber = new();
    private readonly OrderedDictionary<string, IBundle> queue = [];

    public BundlesDownloader(IBundlesContainer bundles, IAvailableAssetBundleHandler list)
    {
        this.bundles = bundles;
        list.AvailableAssetBundlesUpdated += listed =>
            bundles
                .GetAllBundles()
                .FindAll(bundle => listed.ContainsKey(bundle.AssetBundleId))
                .ForEach(AddBundleForDownload);
    }

    public void DownloadAllAvailable() => bundles.GetAllBundles().ForEach(AddBundleForDownload);

    public void AddBundleForDownload(IBundle bundle)
    {
        bundles.AddBundle(bundle);
        if (!bundle.IsCached)
            queue.TryAdd(bundle.AssetBundleName, bundle);
        if (downloadFiber.IsTerminated && queue.Count > 0)
            downloadFiber.Start(DownloadUntilEmpty());
    }

    private IEnumerator DownloadUntilEmpty()
    {
        while (queue.Count > 0)
        {
            // The entry stays at the head while it downloads, so TryAdd refuses the same name
            // meanwhile. Later additions go to the end, so index 0 is still this bundle when it is
            // removed.
            yield return queue.GetAt(0).Value.Download(new());
            queue.RemoveAt(0);
        }
    }
}
