using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Gives a teammate a life towards their request.</summary>
public sealed class SendLifeHelpOperation(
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
        yield return SendLifeHelpInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator SendLifeHelpInCloud(EnumeratorResult<ICloudRequestResult> reply)
    {
        yield return teamCloud.SendLife(requestId, reply);
        var handler = cloudErrorHandlerFactory.CreateSendLifeCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return SendLifeHelpInCloud(reply);
    }
}
