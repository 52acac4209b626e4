namespace CorvaneModules.CloudSynchronization;

/// <summary>Hands held data to those who fetched it.</summary>
public interface ICloudSynchronizableDataDistributor
{
    void Deliver();
}

/// <inheritdoc/>
/// <remarks>
/// The first delivery is the first synchronisation's hand-out, among the longest frames of a first start, and each
/// query in it was the first use of its iterator for these types; plain loops leave that out.
/// </remarks>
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
            OwnerOf(type).OnNewData(data);
        }
        foreach (var record in held)
            repository.RemoveDataForSynchronizable(record.SynchronizableType);
    }

    private ICloudSynchronizable OwnerOf(Type type)
    {
        foreach (var entry in registry.Entries)
            if (entry.CloudSynchronizable.GetType() == type)
                return entry.CloudSynchronizable;
        throw new InvalidOperationException($"No synchronizable of type {type} is registered.");
    }
}
