namespace CorvaneModules.CloudSynchronization;

/// <summary>Hands held data to those who fetched it.</summary>
public interface ICloudSynchronizableDataDistributor
{
    void Deliver();

    /// <summary>
    /// Hands out the same, one synchronizable a frame, for what has just come back while the game runs: together they
    /// take a frame's worth of work.
    /// </summary>
    IEnumerator DeliverOverFrames();
}

/// <inheritdoc/>
public sealed class CloudSynchronizableDataDistributor(
    ISynchronizedDataRepository repository,
    ICloudSynchronizableRegistry registry
) : ICloudSynchronizableDataDistributor
{
    public void Deliver()
    {
        var held = repository.GetData().ToArray();
        foreach (var record in held)
            Hand(record);
        foreach (var record in held)
            repository.RemoveDataForSynchronizable(record.SynchronizableType);
    }

    public IEnumerator DeliverOverFrames()
    {
        // Read afresh each frame, as a change of screen may have handed out the rest meanwhile.
        while (repository.GetData() is [var oldest, ..])
        {
            var type = oldest.SynchronizableType;
            foreach (var record in repository.GetData().Where(record => record.SynchronizableType == type).ToArray())
                Hand(record);
            repository.RemoveDataForSynchronizable(type);
            if (repository.GetData().Count > 0)
                yield return null;
        }
    }

    private void Hand(DataContainer.Data record)
    {
        var (_, type, data) = record;
        if (data is null)
        {
            Log.Warning(
                CloudSynchronizer.LogCategory,
                () => $"Failed getting data for synchronizable {type}, Deleting data."
            );
            return;
        }
        Log.Info(CloudSynchronizer.LogCategory, () => $"Delivering data to: {type}");
        registry
            .Entries.Select(entry => entry.CloudSynchronizable)
            .First(owner => owner.GetType() == type)
            .OnNewData(data);
    }
}
