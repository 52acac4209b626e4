using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>The base of every support request; each has this constructor alone, which the factory relies on.</summary>
public abstract class CloudRequest(IConversations conversations, IRequestFactory requestFactory) : ICloudRequest
{
    protected readonly IConversations conversations = conversations;
    protected readonly IRequestFactory requestFactory = requestFactory;
    private ICloudResponse? response;

    public ICloudResponse? GetResponse() => response;

    public virtual bool IsValid(ICloudResponse? response) => response?.WasSuccessful() == true;

    public abstract IEnumerator Execute();

    protected void SetResponse(CorvaneCloud.ICloudResponse? cloudResponse) =>
        response = CloudResponse.FromICloudResponse(cloudResponse);

    /// <summary>Runs one endpoint at the default priority and keeps its response.</summary>
    protected IEnumerator Run<TResult>(EndpointRequest<TResult> request)
        where TResult : class, ICloudDto
    {
        yield return request.Execute();
        SetResponse(request.GetResponse());
    }
}
