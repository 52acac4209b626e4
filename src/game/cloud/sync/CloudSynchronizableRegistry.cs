namespace CorvaneModules.CloudSynchronization;

/// <summary>A registered synchronizable and its priority.</summary>
public sealed record RegistryKey(int Priority, ICloudSynchronizable CloudSynchronizable);

/// <summary>Everything that takes part in the passes.</summary>
public interface ICloudSynchronizableRegistry
{
    List<RegistryKey> Entries { get; }
}

/// <summary>Says in which order a pass runs.</summary>
public interface ICloudSynchronizableSorter
{
    List<ICloudSynchronizable> GetSortedSynchronizables();
}

/// <inheritdoc/>
public sealed class CloudSynchronizableRegistry : ICloudSynchronizableRegistry
{
    public List<RegistryKey> Entries { get; } = [];
}

/// <summary>Orders by authentication mode, so that each identity is there before it is needed, then by priority.</summary>
public sealed class CloudCloudSynchronizableSorter(ICloudSynchronizableRegistry registry) : ICloudSynchronizableSorter
{
    // By the mode's number: ordering by the enum itself made the runtime compile a sort of its own for it, a dozen
    // methods, on the game's thread in the first frames after the loading view.
    public List<ICloudSynchronizable> GetSortedSynchronizables() =>
        [
            .. registry
                .Entries.OrderBy(entry => (int)entry.CloudSynchronizable.GetAuthenticationMode())
                .ThenByDescending(entry => entry.Priority)
                .Select(entry => entry.CloudSynchronizable),
        ];
}
