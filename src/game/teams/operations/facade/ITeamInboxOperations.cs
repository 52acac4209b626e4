using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Quiet reads for the inbox: no spinner, no dialog; the caller reads the result.</summary>
public interface ITeamInboxOperations
{
    IEnumerator GetNewItemsCount(string latestReceivedTimestamp, EnumeratorResult<IGetNewInboxItemCountResult> result);

    IEnumerator GetInvites(EnumeratorResult<IGetInvitesResult> result);

    IEnumerator GetJoinRequests(EnumeratorResult<IGetJoinRequestsResult> result);
}
