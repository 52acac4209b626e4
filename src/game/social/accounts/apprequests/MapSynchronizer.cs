/*
 * Listens to every map state it is given and answers a ready screen with one run on a fiber:
 * fetch, then consume. All map states share that fiber, which is how overlapping runs are
 * prevented.
 */
using CorvaneModules.FacebookAppRequests;
using Moravel.Map;

namespace CorvaneModules.FacebookSynchronizerProvider;

/// <summary>Fetches the received app requests, then sends the pending deletions, whenever a map screen is ready.</summary>
public sealed class MapSynchronizer
{
    private readonly IAppRequestSynchronizer appRequestSynchronizer;
    private readonly IAppRequestConsumer appRequestConsumer;
    private readonly IFiber syncFiber;

    public MapSynchronizer(
        IAppRequestSynchronizer appRequestSynchronizer,
        IAppRequestConsumer appRequestConsumer,
        IEnumerable<IMapState> mapStates,
        IFiber syncFiber
    )
    {
        (this.appRequestSynchronizer, this.appRequestConsumer, this.syncFiber) = (
            appRequestSynchronizer,
            appRequestConsumer,
            syncFiber
        );
        foreach (var mapState in mapStates)
            mapState.FullScreenReady += OnFullScreenReady;
    }

    private void OnFullScreenReady()
    {
        // An event that comes during a run is dropped, not queued; the next one after the run has
        // ended starts a new fetch.
        if (syncFiber.IsTerminated)
            syncFiber.Start(Synchronize());
    }

    private IEnumerator Synchronize()
    {
        // Yielded so that the deletions wait until the fetch has ended.
        yield return appRequestSynchronizer.Synchronize();
        appRequestConsumer.ConsumePending();
    }
}
