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

    private IEnumerator RequestBoostersInCloud(EnumeratorResult<IRequestHelpsRequestResult> reply) =>
        CloudRetry.Run(
            attempt =>
                teamCloud.RequestBoosters(
                    new ItemListConverter().ItemsToString(teamHelpDetails.HelpBoosters),
                    teamHelpDetails.BoosterTiers,
                    attempt
                ),
            cloudErrorHandlerFactory.CreateRequestBoostersCloudErrorHandler,
            reply
        );
}
