using CorvaneModules.AssetBundles.Availability;

namespace CorvaneModules.LevelCalendar;

/// <summary>Every period's downloader, and the queue that fetches their bundles one at a time in the background.</summary>
public interface ILevelCalendarAssetBundleManager
{
    void AddCalendarForDownload(ILevelCalendarDownloader downloader);

    bool HasCalendar(string periodId);

    ILevelCalendarDownloader? GetCalendar(string periodId);
}

/// <inheritdoc cref="ILevelCalendarAssetBundleManager"/>
public sealed class LevelCalendarAssetBundleManager : ILevelCalendarAssetBundleManager
{
    private const string LogCategory = "LevelCalendar";

    private readonly Dictionary<string, ILevelCalendarDownloader> downloaders = [];
    private readonly Dictionary<string, ILevelCalendarDownloader> queue = [];
    private readonly Fiber downloadFiber = new();

    public LevelCalendarAssetBundleManager(IAvailableAssetBundleHandler availableAssetBundleHandler) =>
        availableAssetBundleHandler.AvailableAssetBundlesUpdated += OnAvailableAssetBundlesUpdated;

    public void AddCalendarForDownload(ILevelCalendarDownloader downloader)
    {
        downloaders.TryAdd(downloader.PeriodId, downloader);
        if (!downloader.IsCached)
            queue.TryAdd(downloader.PeriodId, downloader);
        StartQueue();
    }

    public bool HasCalendar(string periodId) => downloaders.ContainsKey(periodId);

    public ILevelCalendarDownloader? GetCalendar(string periodId) => downloaders.GetValueOrDefault(periodId);

    private void StartQueue()
    {
        if (!downloadFiber.IsTerminated || queue.Count == 0)
            return;
        downloadFiber.Start(DownloadQueue());
    }

    // One at a time, in the order queued; a failed period waits until the service's list names its bundle again.
    private IEnumerator DownloadQueue()
    {
        while (queue.Count > 0)
        {
            var downloader = queue.Values.First();
            var success = new EnumeratorResult<bool>();
            yield return downloader.Download(success);
            queue.Remove(downloader.PeriodId);
            if (success.value)
                Log.Info(LogCategory, () => $"The bundle {downloader.AssetBundleId} is on the device");
            else
                Log.Warning(LogCategory, () => $"The bundle {downloader.AssetBundleId} could not be fetched");
        }
    }

    private void OnAvailableAssetBundlesUpdated(Dictionary<string, CorvaneModules.AssetBundles.AssetBundleInfo> bundles)
    {
        // Plain loops: the query was the first use of its iterator in the first synchronisation's hand-out.
        List<ILevelCalendarDownloader> listed = [];
        foreach (var bundleId in bundles.Keys)
        {
            listed.Clear();
            foreach (var known in downloaders.Values)
                if (known.AssetBundleId == bundleId)
                    listed.Add(known);
            foreach (var downloader in listed)
                AddCalendarForDownload(downloader);
        }
    }
}
