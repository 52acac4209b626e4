using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Gives a teammate a life towards their request.</summary>
public sealed class SendLifeHelpOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(dialogDisplayer)
{
    protected override IEnumerator InCloud(EnumeratorResult<ICloudRequestResult> reply) => SendLifeHelpInCloud(reply);

    private IEnumerator SendLifeHelpInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.SendLife(requestId, attempt),
            cloudErrorHandlerFactory.CreateSendLifeCloudErrorHandler,
            reply
        );
}
