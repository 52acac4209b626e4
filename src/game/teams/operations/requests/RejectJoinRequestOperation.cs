using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The owner turns a player's request to join down.</summary>
public sealed class RejectJoinRequestOperation(
    string requestId,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var reply = new EnumeratorResult<ICloudRequestResult>();
        yield return RejectJoinRequestInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator RejectJoinRequestInCloud(EnumeratorResult<ICloudRequestResult> reply)
    {
        yield return teamCloud.RejectJoinRequest(requestId, reply);
        var handler = cloudErrorHandlerFactory.CreateRejectJoinRequestCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return RejectJoinRequestInCloud(reply);
    }
}
