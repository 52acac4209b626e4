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
        reply => teamCloud.RejectInvite(inviteId, reply),
        cloudErrorHandlerFactory.CreateRejectInviteCloudErrorHandler
    );
