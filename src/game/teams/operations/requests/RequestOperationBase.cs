using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// One team call about a request, an invite or a help, behind the wait message; a failure goes to the call's own error
/// handler, which may ask to try again. The result says whether the call went through.
/// </summary>
public abstract class RequestOperationBase<TReply>(
    IDialogDisplayer dialogDisplayer,
    Func<EnumeratorResult<TReply>, IEnumerator> call,
    Func<ICloudErrorHandler> createErrorHandler
)
    where TReply : ICloudRequestResult
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var reply = new EnumeratorResult<TReply>();
        yield return CloudRetry.Run(call, createErrorHandler, reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }
}
