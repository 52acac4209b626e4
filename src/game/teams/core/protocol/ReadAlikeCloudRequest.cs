using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <summary>
/// A call whose answer is read alike whether it went through or not: the caller asks the result whether it completed.
/// </summary>
public abstract class ReadAlikeCloudRequest<TReply, TResult> : TeamCloudRequestBase<TReply, TResult>
    where TReply : class
{
    protected abstract TResult Read(ICloudResponseGeneric<TReply> response);

    protected sealed override TResult GetErrorResult(ICloudResponseGeneric<TReply> response) => Read(response);

    protected sealed override TResult GetSuccessResult(ICloudResponseGeneric<TReply> response) => Read(response);
}

/// <summary>A call whose reply carries nothing that the client reads beyond its code and error text.</summary>
public abstract class PlainCloudRequest<TReply> : ReadAlikeCloudRequest<TReply, ICloudRequestResult>
    where TReply : class
{
    protected sealed override ICloudRequestResult Read(ICloudResponseGeneric<TReply> response) =>
        new CloudRequestResult<TReply>(response);
}
