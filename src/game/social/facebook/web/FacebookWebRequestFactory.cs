using CorvaneModules.Requests;

namespace CorvaneModules.Facebook;

/// <inheritdoc cref="IFacebookWebRequestFactory"/>
public sealed class FacebookWebRequestFactory(
    ICorvaneRequest runner,
    IFacebookSDK facebookSdk,
    IFacebookErrorHandlerFactory errorHandlerFactory
) : IFacebookWebRequestFactory
{
    public IFacebookWebRequest<IFacebookJsonResponse> CreateJSONRequest(string url) =>
        new FacebookJSONWebRequest(url, runner, errorHandlerFactory);

    public IFacebookBatchRequest CreateBatchRequest(string baseUrl, string[] requests)
    {
        var batch = new FacebookBatchRequest(baseUrl, runner, facebookSdk.GetAccessToken(), errorHandlerFactory);
        foreach (var request in requests)
            batch.AddRequest(request);
        return batch;
    }

    public IFacebookWebRequest<IFacebookImageResponse> CreateImageRequest(string url) =>
        new FacebookImageRequest(url, runner, errorHandlerFactory);
}
