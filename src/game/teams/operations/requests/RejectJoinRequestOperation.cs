/*
 * Supplies the cloud call for rejecting a join request and leaves the rest to the base class.
 * Unlike accepting, it neither reads the team again nor reports to analytics, as the member count
 * stays the same.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The owner turns a player's request to join down.</summary>
public sealed class RejectJoinRequestOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
    : TeamCallOperation<ICloudRequestResult>(
        dialogDisplayer,
        cloudErrorHandlerFactory.CreateRejectJoinRequestCloudErrorHandler
    )
{
    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        RejectJoinRequestInCloud(reply);

    private IEnumerator RejectJoinRequestInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.RejectJoinRequest(requestId, reply);
}
