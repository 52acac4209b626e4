using Orvelind.Engine.Web;

namespace CorvaneModules.Analytics.Verification;

/// <summary>The count service's answer.</summary>
public interface IUploadResponse
{
    ReturnCode ResponseCode { get; }
}

/// <summary>Reads the result code under "rc"; a reply that says nothing readable counts as a failed connection.</summary>
public sealed class UploadResponse(string? replyText) : IUploadResponse
{
    public ReturnCode ResponseCode { get; } =
        CorvaneModules.JSON.JsonText.ParseTable(replyText ?? "")?["rc"] is double code
            ? (ReturnCode)(int)code
            : ReturnCode.ClientConnectionError;
}

/// <summary>One signed upload of a package.</summary>
public interface IUploadRequest
{
    /// <summary>Sends the package and ends when the reply is in.</summary>
    IEnumerator Run();

    /// <summary>Null when the request went through and the service answered with a success status.</summary>
    string? GetErrorMessage();

    IUploadResponse GetResponse();
}

/// <inheritdoc cref="IUploadRequest"/>
public sealed class UploadRequest(string url, string json) : IUploadRequest
{
    private WebRequest? request;

    public IEnumerator Run()
    {
        request = CollectorProtocol.Post(url, json);
        yield return request;
    }

    public string? GetErrorMessage() => request is { IsDone: true } done ? done.Error : "Not sent";

    public IUploadResponse GetResponse() => new UploadResponse(request is { IsDone: true } done ? done.Text : null);
}

/// <summary>Makes the upload requests of the count service, and moves on to its next host.</summary>
public interface IRequestFactory
{
    IUploadRequest CreateRequest(EventCountPackage package);
    void FailoverToNextCollector();
}

/// <summary>Where on a collector a game's counts go.</summary>
public sealed class ServicePath(string path, string appId)
{
    public string GetPath() => path + appId;
}

/// <summary>Addresses each package to the host that the chooser holds now.</summary>
public sealed class RequestFactory(ICollectorLoadBalancer loadBalancer, ServicePath servicePath) : IRequestFactory
{
    public IUploadRequest CreateRequest(EventCountPackage package) =>
        new UploadRequest(loadBalancer.ActiveCollector() + servicePath.GetPath(), JsonSerializer.Encode(package));

    public void FailoverToNextCollector() => loadBalancer.FailoverToNextCollector();
}
