using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Runs a team call and hands a failure to a fresh error handler each time, again while the player asks to retry.</summary>
public static class CloudRetry
{
    public static IEnumerator Run<TResult>(
        Func<EnumeratorResult<TResult>, IEnumerator> call,
        Func<ICloudErrorHandler> createErrorHandler,
        EnumeratorResult<TResult> reply
    )
        where TResult : ICloudRequestResult
    {
        ICloudErrorHandler handler;
        do
        {
            yield return call(reply);
            handler = createErrorHandler();
            yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        } while (handler.DidAskForRetry());
    }
}
