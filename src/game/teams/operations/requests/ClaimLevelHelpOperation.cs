using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Claims the player's level help request; only a lost connection is shown.</summary>
public sealed class ClaimLevelHelpOperation(
    string requestId,
    ITeamCloud teamCloud,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<IClaimLevelHelpsRequestResult> result) => ClaimLevelHelpInCloud(result);

    private IEnumerator ClaimLevelHelpInCloud(EnumeratorResult<IClaimLevelHelpsRequestResult> result)
    {
        yield return teamCloud.ClaimLevelHelp(requestId, result);
        var handler = cloudErrorHandlerFactory.CreateClaimLevelHelpCloudErrorHandler();
        yield return handler.HandleError(result.value.ReturnCode, result.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return ClaimLevelHelpInCloud(result);
    }
}
