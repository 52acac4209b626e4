namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>What differs between two calls of one endpoint.</summary>
public readonly record struct EndpointCall(ICloudRequestRunner Runner, ICloudDto Body, RequestPriority Priority);

/// <summary>A row of the endpoint catalogue: a path, the identity that signs for it, and the record it answers with.</summary>
public abstract class EndpointRequest<TResult>(EndpointCall call, string path, AuthenticationMode mode)
    : CloudRequest<ICloudResponseGeneric<TResult>>(call.Runner, call.Body, call.Priority)
    where TResult : class, ICloudDto
{
    public sealed override string Endpoint => path;

    public sealed override AuthenticationMode AuthenticationMode => mode;

    /// <summary>Once executed: the result of a successful call, or null for any failure.</summary>
    public TResult? Result => GetResponse() is { } response && response.WasSuccessful() ? response.GetResult() : null;
}
