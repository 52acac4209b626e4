using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks the team for the configured number of lives; the new request's id is not needed, the chat shows it.</summary>
public sealed class RequestLivesOperation(
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamHelpDetails teamHelpDetails,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var reply = new EnumeratorResult<IRequestHelpsRequestResult>();
        yield return RequestLivesInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator RequestLivesInCloud(EnumeratorResult<IRequestHelpsRequestResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.RequestLives(teamHelpDetails.RequestLivesCount, attempt),
            cloudErrorHandlerFactory.CreateRequestLivesCloudErrorHandler,
            reply
        );
}
