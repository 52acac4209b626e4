/*
 * Sends one booster help to the team cloud for the request id given at construction, so an
 * instance serves a single request. The base class receives the dialogs and the factory method for
 * this call's error handler.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Gives a teammate a help towards their booster request.</summary>
public sealed class SendBoosterHelpOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCallOperation<ICloudRequestResult>(dialogDisplayer, cloudErrorHandlerFactory.CreateSendBoosterCloudErrorHandler)
{
    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        SendBoosterHelpInCloud(reply);

    private IEnumerator SendBoosterHelpInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.SendBooster(requestId, reply);
}
