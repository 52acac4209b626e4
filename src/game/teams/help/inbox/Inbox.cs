using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInbox"/>
public sealed class Inbox(
    IInboxItemRepository repository,
    ISynchronizer synchronizer,
    IInboxState state,
    ITeamInboxOperations teamInboxOperations,
    ILivesInboxItemRetriever livesInboxItemRetriever
) : IInbox
{
    // Nothing but the inbox listens to its list and its state: whoever listens to the inbox listens to them.
    public event Action ItemsUpdated
    {
        add => repository.ItemsUpdated += value;
        remove => repository.ItemsUpdated -= value;
    }

    public event Action StateChanged
    {
        add => state.StateChanged += value;
        remove => state.StateChanged -= value;
    }

    public void Synchronize() => synchronizer.StartSynchronizing();

    public IEnumerator WaitForSynchronization() => synchronizer.WaitForSynchronization();

    public IEnumerator UpdateUnreadItemsCount(string lastUpdateTimestamp)
    {
        var result = new EnumeratorResult<IGetNewInboxItemCountResult>();
        yield return teamInboxOperations.GetNewItemsCount(lastUpdateTimestamp, result);
        if (result.value is not { } counts || !counts.DidCompleteWithoutErrors())
            yield break;
        state.SetUnreadItemsCount(UnclaimedLives() + counts.JoinRequestsCount + counts.InvitesCount);
    }

    public bool IsEmpty() => repository.IsEmpty();

    public List<InboxItem> GetItems() => repository.GetAll();

    public bool HasUnreadItems() => state.HasUnreadItems();

    public void SetItemsRead() => state.SetUnreadItemsCount(UnclaimedLives());

    public InboxItem GetLatestReceivedItem() => repository.GetLatest();

    private int UnclaimedLives() => livesInboxItemRetriever.HasUnclaimedItem() ? 1 : 0;
}
