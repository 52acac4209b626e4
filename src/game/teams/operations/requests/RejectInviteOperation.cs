using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Turns an invite down.</summary>
public sealed class RejectInviteOperation(
    string inviteId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(dialogDisplayer)
{
    protected override IEnumerator InCloud(EnumeratorResult<ICloudRequestResult> reply) => RejectInviteInCloud(reply);

    private IEnumerator RejectInviteInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.RejectInvite(inviteId, attempt),
            cloudErrorHandlerFactory.CreateRejectInviteCloudErrorHandler,
            reply
        );
}
