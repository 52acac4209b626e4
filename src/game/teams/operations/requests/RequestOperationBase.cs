using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// One team call about a request, an invite or a help, behind the wait message; a failure goes to the call's own error
/// handler, which may ask to try again. The result says whether the call went through.
/// </summary>
public abstract class RequestOperationBase<TReply>(IDialogDisplayer dialogDisplayer)
    where TReply : ICloudRequestResult
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var reply = new EnumeratorResult<TReply>();
        yield return InCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    /// <summary>The operation's cloud step, named after it, which retries as its error handler says.</summary>
    protected abstract IEnumerator InCloud(EnumeratorResult<TReply> reply);
}
