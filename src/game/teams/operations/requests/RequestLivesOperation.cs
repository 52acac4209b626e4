using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks the team for the configured number of lives; the new request's id is not needed, the chat shows it.</summary>
public sealed class RequestLivesOperation(
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamHelpDetails teamHelpDetails,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
    : TeamCallOperation<IRequestHelpsRequestResult>(
        dialogDisplayer,
        cloudErrorHandlerFactory.CreateRequestLivesCloudErrorHandler
    )
{
    protected override IEnumerator CallCloud(EnumeratorResult<IRequestHelpsRequestResult> reply) =>
        RequestLivesInCloud(reply);

    private IEnumerator RequestLivesInCloud(EnumeratorResult<IRequestHelpsRequestResult> reply) =>
        teamCloud.RequestLives(teamHelpDetails.RequestLivesCount, reply);
}
