using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Turns an invite down.</summary>
public sealed class RejectInviteOperation(
    string inviteId,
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
        yield return RejectInviteInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator RejectInviteInCloud(EnumeratorResult<ICloudRequestResult> reply)
    {
        yield return teamCloud.RejectInvite(inviteId, reply);
        var handler = cloudErrorHandlerFactory.CreateRejectInviteCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return RejectInviteInCloud(reply);
    }
}
