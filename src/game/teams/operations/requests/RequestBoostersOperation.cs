using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks the team for the configured boosters in the configured tiers.</summary>
public sealed class RequestBoostersOperation(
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
        yield return RequestBoostersInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator RequestBoostersInCloud(EnumeratorResult<IRequestHelpsRequestResult> reply)
    {
        yield return teamCloud.RequestBoosters(
            new ItemListConverter().ItemsToString(teamHelpDetails.HelpBoosters),
            teamHelpDetails.BoosterTiers,
            reply
        );
        var handler = cloudErrorHandlerFactory.CreateRequestBoostersCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return RequestBoostersInCloud(reply);
    }
}
