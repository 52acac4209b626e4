/*
 * Hands the inbox reads straight to the cloud service and returns its enumerators as they are;
 * this layer adds no dialog, retry or error handler, so a reply reaches the caller untouched.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamInboxOperations(ITeamCloud teamCloud) : ITeamInboxOperations
{
    public IEnumerator GetNewItemsCount(
        string latestReceivedTimestamp,
        EnumeratorResult<IGetNewInboxItemCountResult> result
    ) => teamCloud.GetNewItemsCount(latestReceivedTimestamp, result);

    public IEnumerator GetInvites(EnumeratorResult<IGetInvitesResult> result) => teamCloud.GetInvites(result);

    public IEnumerator GetJoinRequests(EnumeratorResult<IGetJoinRequestsResult> result) =>
        teamCloud.GetJoinRequests(result);
}
