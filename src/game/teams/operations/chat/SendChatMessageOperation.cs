using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Sends one line; a failure shows its message, and a lost connection offers to send it again.</summary>
public sealed class SendChatMessageOperation(
    string message,
    ITeamCloud teamCloud,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result) =>
        CloudRetry.Run(
            attempt => teamCloud.SendMessage(message, attempt),
            cloudErrorHandlerFactory.CreateSendChatMessageCloudErrorHandler,
            new EnumeratorResult<ICloudRequestResult>(),
            answered: reply => result.value = reply.DidCompleteWithoutErrors()
        );
}
