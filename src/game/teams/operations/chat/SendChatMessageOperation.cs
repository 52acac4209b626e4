using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Sends one line; a failure shows its message, and a lost connection offers to send it again.</summary>
public sealed class SendChatMessageOperation(
    string message,
    ITeamCloud teamCloud,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        var reply = new EnumeratorResult<ICloudRequestResult>();
        yield return teamCloud.SendMessage(message, reply);
        result.value = reply.value.DidCompleteWithoutErrors();
        var handler = cloudErrorHandlerFactory.CreateSendChatMessageCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return Execute(result);
    }
}
