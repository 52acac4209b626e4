/*
 * Supplies only the cloud call for rejecting an invite; the dialog displayer and the method that
 * creates the error handler go to the base class, and no question or team event is added here.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Turns an invite down.</summary>
public sealed class RejectInviteOperation(
    string inviteId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
    : TeamCallOperation<ICloudRequestResult>(
        dialogDisplayer,
        cloudErrorHandlerFactory.CreateRejectInviteCloudErrorHandler
    )
{
    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) => RejectInviteInCloud(reply);

    private IEnumerator RejectInviteInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.RejectInvite(inviteId, reply);
}
