/*
 * Runs a pass over the registered synchronizables, one after another in the sorter's order. Fetch
 * skips an entry whose identity is missing, and otherwise hands its data over at once or stores it
 * in the repository until the distributor delivers it.
 */
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.CloudSynchronization;

/// <inheritdoc cref="ICloudSynchronizer"/>
public sealed class CloudSynchronizer(
    ICloudSynchronizableRegistry registry,
    ISynchronizedDataRepository repository,
    IAuthenticationProviderRepository authentication,
    ICloudSynchronizableSorter sorter
) : ICloudSynchronizer, ISynchronizationEvents
{
    internal const string LogCategory = "CloudSynchronization";

    private bool synchronizationInProgress;

    public event Action SynchronizationStarted = delegate { };

    public event Action SynchronizationCompleted = delegate { };

    public void RegisterCloudSynchronizable(ICloudSynchronizable cloudSynchronizable, int priority) =>
        registry.Entries.Add(new(priority, cloudSynchronizable));

    public IEnumerator Synchronize(EnumeratorResult<bool> enumeratorResult, bool isNewSession)
    {
        enumeratorResult.value = false;
        // A call during a pass returns at once with false; it doesn't wait for the running one.
        if (synchronizationInProgress)
            yield break;
        synchronizationInProgress = true;
        yield return new Fiber.OnExit(() => synchronizationInProgress = false);

        SynchronizationStarted();
        // The sorter returns a new list, so an entry registered during the pass doesn't disturb
        // this loop and joins the next pass. With isNewSession false, only Resume entries run.
        foreach (var entry in sorter.GetSortedSynchronizables())
            if (isNewSession || entry.GetSynchronizationFrequency() == SynchronizationFrequency.Resume)
                yield return Fetch(entry);
        SynchronizationCompleted();
        // True says that the pass reached its end, even if entries were skipped or had no result.
        enumeratorResult.value = true;
    }

    private IEnumerator Fetch(ICloudSynchronizable entry)
    {
        var name = entry.GetType().Name;
        var mode = entry.GetAuthenticationMode();
        // Asked at the entry's own turn, so an identity gained earlier in this pass already
        // counts.
        if (mode != AuthenticationMode.None && !authentication.GetAuthenticationProvider(mode).IsAvailable())
        {
            Log.Info(LogCategory, () => $"Skipping {name} due to missing authentication");
            yield break;
        }

        Log.Info(LogCategory, () => $"Synchronizing {name}");
        var fetched = new EnumeratorResult<object>();
        yield return entry.Synchronize(fetched);
        if (fetched.value is not { } data)
        {
            Log.Info(LogCategory, () => $"{name} had no result.");
            yield break;
        }

        Log.Info(LogCategory, () => $"{name} had result.");
        // The device registration is among these, and the rest of this very pass needs it.
        if (mode == AuthenticationMode.None)
            entry.OnNewData(data);
        else
            repository.Add(entry, data);
    }
}
