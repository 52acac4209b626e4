namespace CorvaneModules.CloudSynchronization;

/// <summary>Hands held data to those who fetched it.</summary>
public interface ICloudSynchronizableDataDistributor
{
    void Deliver();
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
        foreach (var (_, type, data) in held)
        {
            if (data is null)
            {
                Log.Warning(
                    CloudSynchronizer.LogCategory,
                    () => $"Failed getting data for synchronizable {type}, Deleting data."
                );
                continue;
            }
            Log.Info(CloudSynchronizer.LogCategory, () => $"Delivering data to: {type}");
            registry
                .Entries.Select(entry => entry.CloudSynchronizable)
                .First(owner => owner.GetType() == type)
                .OnNewData(data);
        }
        foreach (var record in held)
            repository.RemoveDataForSynchronizable(record.SynchronizableType);
    }
}
