using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <summary>
/// An interactive call about one help request, named by its id alone, whose answer is read alike whether it went
/// through or not: the caller asks the result whether it completed.
/// </summary>
public abstract class RequestIdCloudRequest<TReply, TResult>(string requestId) : TeamCloudRequestBase<TReply, TResult>
    where TReply : class
{
    protected string RequestId => requestId;

    protected abstract TResult Wrap(ICloudResponseGeneric<TReply> response);

    protected sealed override TResult GetErrorResult(ICloudResponseGeneric<TReply> response) => Wrap(response);

    protected sealed override TResult GetSuccessResult(ICloudResponseGeneric<TReply> response) => Wrap(response);
}
