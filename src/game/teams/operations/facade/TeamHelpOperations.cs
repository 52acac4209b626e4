/*
 * Creates a new operation object for each help action and returns its routine, which answers
 * through the result the caller passed in. Every operation gets the error handler factory, and
 * dialogDisplayer or teamHelpDetails only where it is handed on below. The read of the active
 * level help request goes straight to the cloud service, without an operation.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamHelpOperations(
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamHelpDetails teamHelpDetails,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ITeamHelpOperations
{
    public IEnumerator SendLifeHelp(string requestId, EnumeratorResult<bool> result) =>
        new SendLifeHelpOperation(requestId, teamCloud, dialogDisplayer, cloudErrorHandlerFactory).Execute(result);

    public IEnumerator SendBoosterHelp(string requestId, EnumeratorResult<bool> result) =>
        new SendBoosterHelpOperation(requestId, teamCloud, dialogDisplayer, cloudErrorHandlerFactory).Execute(result);

    /// <summary>
    /// No dialogDisplayer is handed over, so dialogs are left to the error handlers. The success
    /// flag is the outcome of the helper's attempt, not of this call.
    /// </summary>
    public IEnumerator SendLevelHelp(string requestId, bool success, EnumeratorResult<ICloudRequestResult> result) =>
        new SendLevelHelpOperation(requestId, success, teamCloud, cloudErrorHandlerFactory).Execute(result);

    public IEnumerator RequestLives(EnumeratorResult<bool> result) =>
        new RequestLivesOperation(teamCloud, dialogDisplayer, teamHelpDetails, cloudErrorHandlerFactory).Execute(
            result
        );

    public IEnumerator RequestBoosters(EnumeratorResult<bool> result) =>
        new RequestBoostersOperation(teamCloud, dialogDisplayer, teamHelpDetails, cloudErrorHandlerFactory).Execute(
            result
        );

    public IEnumerator RequestLevelHelp(
        LevelHelpRequestData levelHelpRequestData,
        EnumeratorResult<IRequestLevelHelpsRequestResult> result
    ) =>
        new RequestLevelHelpOperation(
            levelHelpRequestData,
            teamCloud,
            dialogDisplayer,
            cloudErrorHandlerFactory
        ).Execute(result);

    /// <summary>
    /// A null claimId means that the caller wrote no claim down; the value is passed on unchanged.
    /// </summary>
    public IEnumerator ClaimBoosters(
        string requestId,
        EnumeratorResult<IClaimBoostersRequestResult> result,
        string? claimId = null
    ) =>
        new ClaimBoostersOperation(requestId, teamCloud, dialogDisplayer, cloudErrorHandlerFactory, claimId).Execute(
            result
        );

    public IEnumerator ClaimLevelHelp(string requestId, EnumeratorResult<IClaimLevelHelpsRequestResult> result) =>
        new ClaimLevelHelpOperation(requestId, teamCloud, cloudErrorHandlerFactory).Execute(result);

    /// <summary>
    /// Bypasses CloudRetry and the error handlers, so a failure brings no offer to retry and the
    /// caller has to read the outcome from result.
    /// </summary>
    public IEnumerator GetActiveLevelHelpRequest(EnumeratorResult<IGetActiveLevelHelpRequestResult> result) =>
        teamCloud.GetActiveLevelHelpRequest(result);
}
