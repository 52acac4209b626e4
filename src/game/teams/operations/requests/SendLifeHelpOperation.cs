/*
 * Sends one life to the team cloud for the request id given at construction, so an instance serves
 * a single request. The base class receives the dialogs and the factory method for this call's
 * error handler.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Gives a teammate a life towards their request.</summary>
public sealed class SendLifeHelpOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCallOperation<ICloudRequestResult>(dialogDisplayer, cloudErrorHandlerFactory.CreateSendLifeCloudErrorHandler)
{
    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) => SendLifeHelpInCloud(reply);

    private IEnumerator SendLifeHelpInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.SendLife(requestId, reply);
}
