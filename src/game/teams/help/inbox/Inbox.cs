/*
 * Puts the inbox's parts behind one object: stored items come from the repository, refreshing goes
 * to the synchronizer, and the unread mark lives in the state. Its two events pass on those of the
 * repository and the state, so listeners need only this object. The unread count is set either
 * from the team operations' counts or, once the items are read, from the lives alone.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInbox"/>
public sealed class Inbox : IInbox
{
    private readonly IInboxItemRepository repository;
    private readonly ISynchronizer synchronizer;
    private readonly IInboxState state;
    private readonly ITeamInboxOperations teamInboxOperations;
    private readonly ILivesInboxItemRetriever livesInboxItemRetriever;

    public Inbox(
        IInboxItemRepository repository,
        ISynchronizer synchronizer,
        IInboxState state,
        ITeamInboxOperations teamInboxOperations,
        ILivesInboxItemRetriever livesInboxItemRetriever
    )
    {
        this.repository = repository;
        this.synchronizer = synchronizer;
        this.state = state;
        this.teamInboxOperations = teamInboxOperations;
        this.livesInboxItemRetriever = livesInboxItemRetriever;
        // The lambda looks the event up when it fires, so handlers added after construction are
        // called as well; passing the delegate itself would keep only the empty one.
        repository.ItemsUpdated += () => ItemsUpdated();
        state.StateChanged += () => StateChanged();
    }

    public event Action ItemsUpdated = delegate { };
    public event Action StateChanged = delegate { };

    public void Synchronize() => synchronizer.StartSynchronizing();

    public IEnumerator WaitForSynchronization() => synchronizer.WaitForSynchronization();

    public IEnumerator UpdateUnreadItemsCount(string lastUpdateTimestamp)
    {
        var result = new EnumeratorResult<IGetNewInboxItemCountResult>();
        yield return teamInboxOperations.GetNewItemsCount(lastUpdateTimestamp, result);
        // A missing or failed answer leaves the previous count, and with it the badge, as it was.
        if (result.value is not { } counts || !counts.DidCompleteWithoutErrors())
            yield break;
        // Waiting lives count as one, however many, because they share one row: five lives, two
        // requests and one invitation give 1 + 2 + 1 = 4.
        state.SetUnreadItemsCount(UnclaimedLives() + counts.JoinRequestsCount + counts.InvitesCount);
    }

    public bool IsEmpty() => repository.IsEmpty();

    public List<InboxItem> GetItems() => repository.GetAll();

    public bool HasUnreadItems() => state.HasUnreadItems();

    /// <summary>
    /// Lives that wait unclaimed keep the count at 1 even after viewing, so the badge stays for
    /// them.
    /// </summary>
    public void SetItemsRead() => state.SetUnreadItemsCount(UnclaimedLives());

    public InboxItem GetLatestReceivedItem() => repository.GetLatest();

    private int UnclaimedLives() => livesInboxItemRetriever.HasUnclaimedItem() ? 1 : 0;
}
