using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks the team for the configured boosters in the configured tiers.</summary>
public sealed class RequestBoostersOperation(
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamHelpDetails teamHelpDetails,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<IRequestHelpsRequestResult>(dialogDisplayer)
{
    protected override IEnumerator InCloud(EnumeratorResult<IRequestHelpsRequestResult> reply) =>
        RequestBoostersInCloud(reply);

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
