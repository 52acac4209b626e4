using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Gives a teammate a help towards their booster request.</summary>
public sealed class SendBoosterHelpOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
    : TeamCallOperation<ICloudRequestResult>(
        dialogDisplayer,
        reply => teamCloud.SendBooster(requestId, reply),
        cloudErrorHandlerFactory.CreateSendBoosterCloudErrorHandler
    );
