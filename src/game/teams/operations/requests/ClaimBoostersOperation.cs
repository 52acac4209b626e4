using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Claims what the helps on the player's booster request earned; the caller grants it from the result. A retry sends
/// the same claim id, so a first try that the service carried out is answered alike.
/// </summary>
public sealed class ClaimBoostersOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory,
    string? claimId = null
)
{
    public IEnumerator Execute(EnumeratorResult<IClaimBoostersRequestResult> result)
    {
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        yield return ClaimBoostersInCloud(result);
    }

    private IEnumerator ClaimBoostersInCloud(EnumeratorResult<IClaimBoostersRequestResult> result) =>
        CloudRetry.Run(
            attempt => teamCloud.ClaimBoosters(requestId, attempt, claimId),
            cloudErrorHandlerFactory.CreateClaimBoostersCloudErrorHandler,
            result
        );
}
