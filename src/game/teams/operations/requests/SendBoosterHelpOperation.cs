using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Gives a teammate a help towards their booster request.</summary>
public sealed class SendBoosterHelpOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(dialogDisplayer)
{
    protected override IEnumerator InCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        SendBoosterHelpInCloud(reply);

    private IEnumerator SendBoosterHelpInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.SendBooster(requestId, attempt),
            cloudErrorHandlerFactory.CreateSendBoosterCloudErrorHandler,
            reply
        );
}
