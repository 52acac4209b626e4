using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.CorvaneCloud;

/// <summary>One call to the game service: yield <see cref="Execute"/>, then read the response.</summary>
public interface ICloudRequest<out T>
{
    /// <summary>Runs once. A failure never throws: it is a response with a negative return code.</summary>
    IEnumerator Execute();

    /// <summary>The final response once <see cref="Execute"/> has ended; null before the first attempt has.</summary>
    T GetResponse();
}

/// <summary>The base of every endpoint's request.</summary>
/// <typeparam name="T">The <see cref="ICloudResponseGeneric{T}"/> of the endpoint's result record.</typeparam>
public abstract class CloudRequest<T>(ICloudRequestRunner runner, ICloudDto body, RequestPriority priority)
    : ICloudRequest<T>
    where T : class, ICloudResponse
{
    private EnumeratorResult<T>? result;

    public RequestPriority RequestPriority => priority;

    public abstract string Endpoint { get; }

    public abstract AuthenticationMode AuthenticationMode { get; }

    public IEnumerator Execute()
    {
        if (result is not null)
            throw new InvalidOperationException(
                "This request has already been executed. Create a new instance to run another request!"
            );
        result = new EnumeratorResult<T>();
        yield return runner.ExecuteRequest(Endpoint, body, priority, AuthenticationMode, result);
    }

    public T GetResponse() => result?.value!;
}
