using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Reports a helper's attempt at a teammate's level; only a lost connection is shown, the rest the caller reads from
/// the service's answer.
/// </summary>
public sealed class SendLevelHelpOperation(
    string requestId,
    bool success,
    ITeamCloud teamCloud,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<ICloudRequestResult> result) => SendLevelHelpInCloud(result);

    private IEnumerator SendLevelHelpInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.SendLevelHelpAttemptFinished(requestId, success, attempt),
            cloudErrorHandlerFactory.CreateSendLevelHelpCloudErrorHandler,
            reply
        );
}
