using CorvaneModules.CorvaneCloud.Api;
using Orvelind.Engine.Web;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>The base of every support request; each has this constructor alone, which the factory relies on.</summary>
public abstract class CloudRequest(IConversations conversations, IRequestFactory requestFactory) : ICloudRequest
{
    protected readonly IConversations conversations = conversations;
    protected readonly IRequestFactory requestFactory = requestFactory;
    private ICloudResponse? response;

    public ICloudResponse? GetResponse() => response;

    /// <summary>
    /// Whether the service certainly did nothing: it answered with a refusal, or the request was not sent, as the
    /// device was offline. Any other request that got no answer, or the service's own time-out, may have been carried
    /// out.
    /// </summary>
    public bool NothingDone { get; private set; }

    public virtual bool IsValid(ICloudResponse? response) => response?.WasSuccessful() == true;

    public abstract IEnumerator Execute();

    protected void SetResponse(CorvaneCloud.ICloudResponse? cloudResponse)
    {
        response = CloudResponse.FromICloudResponse(cloudResponse);
        NothingDone = IsNothingDone(cloudResponse);
    }

    /// <inheritdoc cref="NothingDone"/>
    public static bool IsNothingDone(CorvaneCloud.ICloudResponse? cloudResponse) =>
        IsRefusal(cloudResponse)
        || cloudResponse?.GetReturnCode() == CorvaneCloud.ReturnCode.ClientConnectionError
            && cloudResponse.GetErrorInfo() == WebRequest.Offline;

    /// <summary>Whether the service answered with a refusal, which changed nothing there.</summary>
    public static bool IsRefusal(CorvaneCloud.ICloudResponse? cloudResponse) =>
        cloudResponse is { } answer
        && answer.GetDataAsObject() is not null
        && !answer.WasSuccessful()
        && answer.GetReturnCode()
            is not (CorvaneCloud.ReturnCode.ClientConnectionError or CorvaneCloud.ReturnCode.TimedOut);

    /// <summary>Runs one endpoint at the default priority and keeps its response.</summary>
    protected IEnumerator Run<TResult>(EndpointRequest<TResult> request)
        where TResult : class, ICloudDto
    {
        yield return request.Execute();
        SetResponse(request.GetResponse());
    }
}
