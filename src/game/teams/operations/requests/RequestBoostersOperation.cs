/*
 * Supplies the cloud call for a booster request; what is asked for comes from the help details,
 * not from the caller.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks the team for the configured boosters in the configured tiers.</summary>
public sealed class RequestBoostersOperation(
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamHelpDetails teamHelpDetails,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
    : TeamCallOperation<IRequestHelpsRequestResult>(
        dialogDisplayer,
        cloudErrorHandlerFactory.CreateRequestBoostersCloudErrorHandler
    )
{
    protected override IEnumerator CallCloud(EnumeratorResult<IRequestHelpsRequestResult> reply) =>
        RequestBoostersInCloud(reply);

    /// <summary>
    /// The details are read when the call is made, not when the operation is built. The booster
    /// list goes out as one string, the tiers as they are.
    /// </summary>
    private IEnumerator RequestBoostersInCloud(EnumeratorResult<IRequestHelpsRequestResult> reply) =>
        teamCloud.RequestBoosters(
            new ItemListConverter().ItemsToString(teamHelpDetails.HelpBoosters),
            teamHelpDetails.BoosterTiers,
            reply
        );
}
