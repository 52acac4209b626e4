/*
 * Shows the wait message, then sends the request through CloudRetry, which works on the caller's
 * own result object.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks the team to beat a level for the player; only a lost connection is shown.</summary>
public sealed class RequestLevelHelpOperation(
    LevelHelpRequestData levelHelpRequestData,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<IRequestLevelHelpsRequestResult> result)
    {
        // Comes before the cloud call so that the player sees the wait message while the request
        // runs.
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        yield return RequestLevelHelpInCloud(result);
    }

    /// <summary>
    /// Only the call is repeated on a retry, not the wait message; each attempt reads the same
    /// request data again.
    /// </summary>
    private IEnumerator RequestLevelHelpInCloud(EnumeratorResult<IRequestLevelHelpsRequestResult> result) =>
        CloudRetry.Run(
            attempt =>
                teamCloud.RequestLevelHelp(
                    levelHelpRequestData.AttemptCount,
                    levelHelpRequestData.LevelIndex,
                    levelHelpRequestData.LevelDatabaseId,
                    attempt
                ),
            cloudErrorHandlerFactory.CreateRequestLevelHelpCloudErrorHandler,
            result
        );
}
