using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamInboxForRureze;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.UserAccounts;

namespace Moravel.Teams;

/// <summary>
/// Asks the service how many invitations and join requests came after the newest item seen, so that the team inbox's
/// badge is right even while the team screen is closed. It pauses while the inbox itself shows, and keeps the interval
/// it started with; each start asks at once. The newest item's time outlives a restart.
/// </summary>
public sealed class PeriodicInboxStateSynchronizer
{
    private readonly IInbox inbox;
    private readonly IViewInboxState viewInboxState;
    private readonly IAccount account;
    private readonly ILocalStorageString lastReceivedTimestampStorage;
    private readonly ITeamsAccessState teamsAccessState;
    private readonly IInboxSynchronizerIntervalsProvider inboxSynchronizerIntervalsProvider;
    private readonly ITeamViewState teamViewState;
    private readonly ITime time;
    private readonly Fiber periodicSynchronizationFiber;
    private float lastSynchronizationTimestamp;
    private string? lastReceivedTimestamp;

    public PeriodicInboxStateSynchronizer(
        IInbox inbox,
        IViewInboxState viewInboxState,
        IAccount account,
        ILocalStorageString lastReceivedTimestampStorage,
        ITeamsAccessState teamsAccessState,
        IInboxSynchronizerIntervalsProvider inboxSynchronizerIntervalsProvider,
        ITeamViewState teamViewState,
        Fiber periodicSynchronizationFiber,
        ITime time
    )
    {
        this.inbox = inbox;
        this.viewInboxState = viewInboxState;
        this.account = account;
        this.lastReceivedTimestampStorage = lastReceivedTimestampStorage;
        this.teamsAccessState = teamsAccessState;
        this.inboxSynchronizerIntervalsProvider = inboxSynchronizerIntervalsProvider;
        this.teamViewState = teamViewState;
        this.periodicSynchronizationFiber = periodicSynchronizationFiber;
        this.time = time;
        lastReceivedTimestamp = lastReceivedTimestampStorage.Exists() ? lastReceivedTimestampStorage.Load() : null;
        inbox.ItemsUpdated += OnInboxItemsUpdated;
        inbox.StateChanged += SetSynchronizationInterval;
        viewInboxState.StateChanged += SetSynchronizationInterval;
        teamViewState.StateChanged += SetSynchronizationInterval;
    }

    private void OnInboxItemsUpdated()
    {
        lastReceivedTimestamp = inbox.IsEmpty() ? "" : inbox.GetLatestReceivedItem().CreatedAt;
        lastReceivedTimestampStorage.Save(lastReceivedTimestamp);
    }

    private void SetSynchronizationInterval()
    {
        if (!teamsAccessState.IsAvailable() || !account.HasValidProfile() || viewInboxState.IsBeingViewed)
        {
            periodicSynchronizationFiber.Terminate();
            return;
        }
        if (!periodicSynchronizationFiber.IsTerminated)
            return;
        var interval = teamViewState.IsOpen
            ? inboxSynchronizerIntervalsProvider.GetTeamViewOpenInterval()
            : inboxSynchronizerIntervalsProvider.GetTeamViewClosedInterval();
        periodicSynchronizationFiber.Start(PeriodicSynchronization(interval));
    }

    private IEnumerator PeriodicSynchronization(float intervalInSecond)
    {
        yield return Synchronize();
        while (true)
        {
            yield return null;
            if (time.GetSecondsSinceSessionStart() - lastSynchronizationTimestamp >= intervalInSecond)
                yield return Synchronize();
        }
    }

    private IEnumerator Synchronize()
    {
        // A player who logged out has no profile until one is made again, and the service counts nothing for them.
        if (!account.HasValidProfile())
            yield break;
        // Absent (never stored) asks for everything, as empty does.
        yield return inbox.UpdateUnreadItemsCount(lastReceivedTimestamp ?? "");
        lastSynchronizationTimestamp = time.GetSecondsSinceSessionStart();
    }
}
