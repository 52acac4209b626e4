using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>
/// Reads the inbox afresh: the lives first, then the invitations, then, for the team's owner only, the requests to
/// join; a read that fails leaves its part empty until the next one.
/// </summary>
public sealed class InboxSynchronizer(
    IInboxItemRepository repository,
    ITeamInboxOperations teamInboxOperations,
    ITeamUserAccount teamUserAccount,
    ILivesInboxItemRetriever livesInboxItemRetriever
) : SynchronizerBase
{
    protected override IEnumerator Synchronize()
    {
        var invites = new EnumeratorResult<IGetInvitesResult>();
        yield return teamInboxOperations.GetInvites(invites);
        List<JoinRequest> joinRequests = [];
        if (teamUserAccount.IsTeamOwner)
        {
            var requests = new EnumeratorResult<IGetJoinRequestsResult>();
            yield return teamInboxOperations.GetJoinRequests(requests);
            joinRequests = requests.value is { } read && read.DidCompleteWithoutErrors() ? read.JoinRequests : [];
        }
        List<InboxItem> items = [];
        if (livesInboxItemRetriever.GetInboxItem() is { } lives)
            items.Add(lives);
        if (invites.value is { } invited && invited.DidCompleteWithoutErrors())
            items.AddRange(invited.Invites);
        items.AddRange(joinRequests);
        repository.SetInboxItems(items);
    }
}
