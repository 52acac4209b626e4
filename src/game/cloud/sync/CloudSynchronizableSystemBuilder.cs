/*
 * Joins the parts of the cloud synchronisation through two shared objects. The synchroniser adds
 * to the registry, which the sorter orders and the distributor searches for owners; the repository
 * holds fetched data from the pass until Deliver.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;

namespace CorvaneModules.CloudSynchronization;

/// <summary>What the cloud synchroniser offers to other modules.</summary>
public sealed record CloudSynchronizableSystem(
    ICloudSynchronizer CloudSynchronizer,
    ICloudSynchronizableDataDistributor CloudSynchronizableDataDistributor,
    ISynchronizationEvents SynchronizationEvents
) : ISystem;

/// <summary>Builds the cloud synchroniser with nothing registered yet.</summary>
public sealed class CloudSynchronizableSystemBuilder(IAuthenticationProviderRepository authentication)
    : SystemBuilder<CloudSynchronizableSystem>
{
    public override CloudSynchronizableSystem Build()
    {
        var repository = new SynchronizedDataRepository(new DataContainer());
        var registry = new CloudSynchronizableRegistry();
        var synchronizer = new CloudSynchronizer(
            registry,
            repository,
            authentication,
            new CloudCloudSynchronizableSorter(registry)
        );
        // The synchroniser goes in twice because it also raises the events, so listeners hear the
        // very passes that callers start.
        return new(synchronizer, new CloudSynchronizableDataDistributor(repository, registry), synchronizer);
    }
}
