/*
 * Ties the inbox to the events after which its sources may answer differently. Constructing it is
 * all the use it has: the handlers stay attached, and each event leads to the same full rebuild. A
 * second instance on the same events would make each of them rebuild the inbox twice.
 */
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Foundation;
using CorvaneModules.UserAccounts;
using Moravel.Map;

namespace CorvaneModules.Inbox;

/// <summary>Rebuilds the inbox whenever its sources may have changed.</summary>
public sealed class InboxSynchronizeTrigger
{
    public InboxSynchronizeTrigger(
        IInboxItemSynchronizer synchronizer,
        IAppRequestRepository appRequests,
        IAccount account,
        IApplicationLifeCycleEvents lifeCycle,
        List<IMapState> mapStates
    )
    {
        // The payload is dropped, because a rebuild asks each provider for its whole current list.
        appRequests.AppRequestsUpdated += _ => synchronizer.Synchronize();
        account.LoggedIn += synchronizer.Synchronize;
        account.LoggedOut += synchronizer.Synchronize;
        lifeCycle.BootCompleted += synchronizer.Synchronize;
        lifeCycle.ApplicationWillEnterForeground += synchronizer.Synchronize;
        foreach (var mapState in mapStates)
            mapState.FullScreenReady += synchronizer.Synchronize;
    }
}
