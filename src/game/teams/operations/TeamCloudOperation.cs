using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// One team action as the player meets it: what must hold or be agreed first, the wait message, the call with its
/// error handler, which may ask to try again, and what follows a success. The result says whether the call went
/// through; an action that stops before the call leaves it as the caller made it. Without a displayer for the wait
/// message none is shown: the caller, or the action that encloses this one, shows its own.
/// </summary>
public abstract class TeamCloudOperation<TReply>(IDialogDisplayer? waitMessageDisplayer)
    where TReply : ICloudRequestResult
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        var goOn = new EnumeratorResult<bool>();
        yield return BeforeTheCall(goOn);
        if (!goOn.value)
            yield break;
        if (waitMessageDisplayer is not null)
            yield return waitMessageDisplayer.ShowWaitMessageUntilExit();
        var reply = new EnumeratorResult<TReply>();
        yield return CloudRetry.Run(CallCloud, NewErrorHandler, reply);
        result.value = reply.value.DidCompleteWithoutErrors();
        if (result.value)
            yield return AfterSuccess(reply.value);
    }

    /// <summary>
    /// A check or a question before anything is sent. The flag starts false, as a dialog closed without an answer
    /// leaves it; the action goes on only once it is set.
    /// </summary>
    protected virtual IEnumerator BeforeTheCall(EnumeratorResult<bool> goOn)
    {
        goOn.value = true;
        yield break;
    }

    /// <summary>
    /// One attempt of the operation's call of the team cloud. The operation's error handler reads each attempt's
    /// answer and may ask for another, with the same arguments and the same result object.
    /// </summary>
    protected abstract IEnumerator CallCloud(EnumeratorResult<TReply> reply);

    /// <summary>A new error handler of the operation's kind, for one attempt.</summary>
    protected abstract ICloudErrorHandler NewErrorHandler();

    /// <summary>What the action changes or tells once the service has taken it, while the wait message still stands.</summary>
    protected virtual IEnumerator AfterSuccess(TReply reply)
    {
        yield break;
    }
}
