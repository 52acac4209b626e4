/*
 * Sends the claim through CloudRetry and leaves the reply in the caller's result, with no wait
 * message of its own.
 */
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

    /// <summary>
    /// The call is passed as a lambda, so each attempt can start a new cloud enumerator; a used one
    /// could not be run again.
    /// </summary>
    private IEnumerator ClaimLevelHelpInCloud(EnumeratorResult<IClaimLevelHelpsRequestResult> result) =>
        CloudRetry.Run(
            attempt => teamCloud.ClaimLevelHelp(requestId, attempt),
            cloudErrorHandlerFactory.CreateClaimLevelHelpCloudErrorHandler,
            result
        );
}
