using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Runs a team call and hands a failure to a fresh error handler each time, again while the player asks to retry.</summary>
public static class CloudRetry
{
    /// <param name="answered">Told of each attempt's answer before its error handler runs, for a caller whose own
    /// result must already hold it while the handler's dialog is up.</param>
    public static IEnumerator Run<TResult>(
        Func<EnumeratorResult<TResult>, IEnumerator> call,
        Func<ICloudErrorHandler> createErrorHandler,
        EnumeratorResult<TResult> reply,
        Action<TResult>? answered = null
    )
        where TResult : ICloudRequestResult
    {
        ICloudErrorHandler handler;
        do
        {
            yield return call(reply);
            answered?.Invoke(reply.value);
            handler = createErrorHandler();
            yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        } while (handler.DidAskForRetry());
    }
}
