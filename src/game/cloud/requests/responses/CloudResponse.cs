using CorvaneModules.JSON;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.CorvaneCloud;

/// <summary>The outcome of a request, whether the service answered or not.</summary>
public interface ICloudResponse
{
    /// <summary>The text of the reply. It may hold secrets: log it only through <see cref="Credentials.Hide"/>.</summary>
    string Body { get; }

    /// <summary>The envelope; null when the body could not be read.</summary>
    CloudResponseObject? GetDataAsObject();

    IEnumerator SetBody(string body);

    ReturnCode GetReturnCode();

    bool WasSuccessful();

    string GetErrorInfo();
}

/// <summary>An outcome with the endpoint's result record.</summary>
public interface ICloudResponseGeneric<out T> : ICloudResponse
{
    /// <summary>Always there after a success; null when the body could not be read.</summary>
    T GetResult();
}

/// <summary>A response whose body is parsed off the main thread.</summary>
public sealed class CloudResponse<T> : ICloudResponseGeneric<T>
{
    private CloudResponseObject? envelope;
    private T? result;

    public string Body { get; private set; } = "";

    public T GetResult() => result!;

    public CloudResponseObject? GetDataAsObject() => envelope;

    public IEnumerator SetBody(string body)
    {
        Body = body;
        return new ThreadEnumeratorFactory().CreateThreadEnumerator().Run(() => (envelope, result) = Parse(body));
    }

    public ReturnCode GetReturnCode() => envelope?.ReturnCode ?? ReturnCode.UnexpectedError;

    public bool WasSuccessful() => GetReturnCode() >= ReturnCode.NoError;

    public string GetErrorInfo() =>
        envelope is null ? "No response data available - errorInfo not available" : envelope.ErrorInfo ?? "";

    private static (CloudResponseObject?, T?) Parse(string body)
    {
        try
        {
            return JsonText.ParseTable(body) is { } reply
                ? (
                    JsonSerializer.HashtableToObject<CloudResponseObject>(reply),
                    JsonSerializer.HashtableToObject<T>(reply)
                )
                : default;
        }
        catch (Exception)
        {
            // A member of the wrong kind makes the whole reply unreadable; the result handler logs it.
            return default;
        }
    }
}
