using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Gives a teammate a help towards their booster request.</summary>
public sealed class SendBoosterHelpOperation(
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
        yield return SendBoosterHelpInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator SendBoosterHelpInCloud(EnumeratorResult<ICloudRequestResult> reply)
    {
        yield return teamCloud.SendBooster(requestId, reply);
        var handler = cloudErrorHandlerFactory.CreateSendBoosterCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return SendBoosterHelpInCloud(reply);
    }
}
