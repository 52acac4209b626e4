using CorvaneModules.JSON;

namespace CorvaneModules.Analytics;

/// <summary>Takes the records of one collector environment into its pools, and the pools to the collector.</summary>
public sealed class EventsUploader(string environment, string appId, string userId, IReadOnlyList<string> collectUrls)
{
    private const int MAX_TRIES = 10;
    private const int MaxPools = 1000;

    private IReadOnlyList<string> collectUrls = collectUrls;
    private CollectorLoadBalancer collectors = new(userId, collectUrls);
    private readonly List<Unwritten> unwritten = [];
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
    public void StoreEvent(Hashtable record)
    {
        WriteUnwritten();
        TryStorage(() => PersistedEvents.AddEvent(JsonText.Write(record)));
    }

    /// <summary>
    /// Stores a record in its first step; after a storage error it opens the store anew and tries again. Inside a
    /// frame the record is written at the frame's end, together with the others of the frame: the first
    /// synchronisation's answer alone logs some twenty, each of which opened, appended to and closed its pool's file
    /// on the game's thread. Nothing outside the frame comes between, so a record logged is in its file before a
    /// pause, a quit or a kill can happen; outside a frame it is written at once, after those still waiting.
    /// </summary>
    public IEnumerator DoStoreEvent(Hashtable record)
    {
        var text = JsonText.Write(record);
        if (SceneLoop.IsRunningFrame)
        {
            if (unwritten.Count == 0)
                SceneLoop.FrameEnded += WriteUnwritten;
            var waiting = new Unwritten(text);
            unwritten.Add(waiting);
            while (!waiting.Tried)
                yield return null;
            if (waiting.Failed)
                yield return StoreAgain(text);
            yield break;
        }
        WriteUnwritten();
        if (!TryStorage(() => PersistedEvents.AddEvent(text)))
            yield return StoreAgain(text);
    }

    private void WriteUnwritten()
    {
        SceneLoop.FrameEnded -= WriteUnwritten;
        if (unwritten.Count == 0)
            return;
        Unwritten[] batch = [.. unwritten];
        unwritten.Clear();
        List<string> left = [.. batch.Select(record => record.Text)];
        TryStorage(() => PersistedEvents.AddEvents(left));
        for (var i = 0; i < batch.Length; i++)
            (batch[i].Tried, batch[i].Failed) = (true, i >= batch.Length - left.Count);
    }

    // What is left of the tries after a first one that failed.
    private IEnumerator StoreAgain(string text)
    {
        for (var attempt = 2; attempt <= MAX_TRIES; attempt++)
        {
            while (uploadEventsInProgress)
                yield return null;
            TryStorage(() => PersistedEvents = OpenStore(environment));
            yield return null;
            if (TryStorage(() => PersistedEvents.AddEvent(text)))
                yield break;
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

    /// <summary>A record that waits for its frame's end, and what its write came to.</summary>
    private sealed class Unwritten(string text)
    {
        public string Text => text;

        public bool Tried { get; set; }

        public bool Failed { get; set; }
    }
}
