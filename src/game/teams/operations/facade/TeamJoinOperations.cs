/*
 * Turns each joining action, on the player's side or the owner's, into an operation object made
 * for that one call, and returns its enumerator. The services are shared between the calls; the
 * team and the ids are not.
 */
using CorvaneModules.TeamFundamentals.Analytics;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamJoinOperations(
    ITeamUserAccount teamUserAccount,
    ITeamCloud teamCloud,
    ITeamSynchronizer teamSynchronizer,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    IAnalyticsReporter analyticsReporter,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ITeamJoinOperations
{
    /// <summary>
    /// The validation gets the same team as the operation, so the team that is checked is the one
    /// that is joined.
    /// </summary>
    public IEnumerator JoinTeam(ITeam team, EnumeratorResult<bool> result) =>
        new TeamJoinOperation(
            team,
            teamUserAccount,
            teamCloud,
            dialogDisplayer,
            new TeamJoinValidation(team, teamUserAccount, dialogDisplayer),
            teamEvents,
            cloudErrorHandlerFactory
        ).Execute(result);

    /// <summary>
    /// Only the request id goes to the cloud; the joiner id is for the analytics report after
    /// success.
    /// </summary>
    public IEnumerator AcceptJoinRequest(string requestId, string joinerId, EnumeratorResult<bool> result) =>
        new AcceptJoinRequestOperation(
            requestId,
            joinerId,
            teamSynchronizer,
            teamCloud,
            dialogDisplayer,
            analyticsReporter,
            cloudErrorHandlerFactory
        ).Execute(result);

    public IEnumerator RejectJoinRequest(string requestId, EnumeratorResult<bool> result) =>
        new RejectJoinRequestOperation(requestId, teamCloud, dialogDisplayer, cloudErrorHandlerFactory).Execute(result);
}
