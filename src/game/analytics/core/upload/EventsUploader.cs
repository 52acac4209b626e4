using System.Text;
using CorvaneModules.JSON;

namespace CorvaneModules.Analytics;

/// <summary>Takes the records of one collector environment into its pools, and the pools to the collector.</summary>
public sealed class EventsUploader(string environment, string appId, string userId, IReadOnlyList<string> collectUrls)
{
    private const int MAX_TRIES = 10;
    private const int MaxPools = 1000;

    private IReadOnlyList<string> collectUrls = collectUrls;
    private CollectorLoadBalancer collectors = new(userId, collectUrls);
    private bool uploadEventsInProgress;

    public string CollectUrl => collectors.ActiveCollector() + appId;

    public EventsStore PersistedEvents { get; private set; } = OpenStore(environment);

    public void ResetCollectUrl(string userId) => collectors = new(userId, collectUrls);

    public void UpdateCollectUrls(string userId, IReadOnlyList<string> collectUrls)
    {
        this.collectUrls = collectUrls;
        ResetCollectUrl(userId);
    }

    /// <summary>Stores a record in a single attempt, and drops it on a storage error.</summary>
    public void StoreEvent(Hashtable record) => TryStorage(() => PersistedEvents.AddEvent(JsonText.Write(record)));

    /// <summary>
    /// Stores the records in its first step, in one write; after a storage error it opens the store anew and tries
    /// again.
    /// </summary>
    public IEnumerator DoStoreEvents(IReadOnlyList<Hashtable> records)
    {
        var text = new StringBuilder();
        foreach (var record in records)
            text.Append(JsonText.Write(record)).Append(',');
        var whole = text.ToString();
        for (var attempt = 1; !TryStorage(() => PersistedEvents.Append(whole)) && attempt < MAX_TRIES; attempt++)
        {
            while (uploadEventsInProgress)
                yield return null;
            TryStorage(() => PersistedEvents = OpenStore(environment));
            yield return null;
        }
    }

    /// <summary>Sends the pools, oldest first, unless a run is already doing so.</summary>
    public IEnumerator UploadEvents()
    {
        if (uploadEventsInProgress)
            yield break;
        uploadEventsInProgress = true;
        var run = new Fiber(SendPools(), FiberBucket.Manual);
        yield return new Fiber.OnExit(() =>
        {
            run.Terminate();
            uploadEventsInProgress = false;
        });
        Action step = () => run.Step();
        while (TryStorage(step) && !run.IsTerminated)
            yield return null;
    }

    private static EventsStore OpenStore(string environment) =>
        new($"CorvaneAnalytics/{environment}/PersistedEvents", MaxPools);

    // A full disk counts too: statistics are never worth ending the game for.
    private static bool TryStorage(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (EventsStore.IsStorageException(error) || error is IOException)
        {
            Log.Warning(Category.CorvaneAnalytics, () => $"The event store cannot be used: {error.Message}");
            return false;
        }
    }

    private IEnumerator SendPools()
    {
        while (PersistedEvents.LockNextReadableEventsPool() is { } pool && !pool.IsEmpty())
        {
            var read = new EventsReadResult(pool);
            yield return pool.ReadTextAsync(read);
            if (read.Data == "")
                yield break;

            var request = CollectorProtocol.Post(
                CollectUrl,
                $"{{\"eventList\":{EventsStore.ConvertToJsonList(read.Data)}}}"
            );
            yield return request;
            // A pool that is refused stays locked, and so is not sent again before the next start.
            switch (CollectorProtocol.ResultOf(request))
            {
                case ReturnCode.NoError:
                    PersistedEvents.RemovePool(pool);
                    break;
                case <= ReturnCode.RetryLater:
                    collectors.FailoverToNextCollector();
                    PersistedEvents.UnlockPool(pool);
                    yield break;
            }
        }
    }
}
