using CorvaneModules.CorvaneCloud;
using CorvaneModules.Requests;

namespace CorvaneModules.Facebook;

/// <summary>The common run of a raw Graph exchange: the subclass fills the result, which becomes the response.</summary>
public abstract class FacebookWebRequest<T>(ICorvaneRequest corvaneRequest) : IFacebookWebRequest<T>
{
    protected bool didError;
    protected T response = default!;
    protected readonly ICorvaneRequest corvaneRequest = corvaneRequest;

    public IEnumerator Execute()
    {
        var result = new EnumeratorResult<T>();
        yield return RunRequest(result);
        response = result.value;
    }

    public T Response() => response;

    public bool DidError() => didError;

    protected abstract IEnumerator RunRequest(EnumeratorResult<T> result);

    /// <summary>Runs one GET; the request is null after a time-out.</summary>
    protected IEnumerator Get(string url, EnumeratorResult<IWebRequest?> finished)
    {
        yield return corvaneRequest.Run(url, request => finished.value = request, RequestPriority.Default);
    }
}

/// <summary>One GET whose reply is read as a JSON object and checked for a Graph error.</summary>
public sealed class FacebookJSONWebRequest(
    string url,
    ICorvaneRequest runner,
    IFacebookErrorHandlerFactory errorHandlerFactory
) : FacebookWebRequest<IFacebookJsonResponse>(runner)
{
    protected override IEnumerator RunRequest(EnumeratorResult<IFacebookJsonResponse> result)
    {
        var finished = new EnumeratorResult<IWebRequest?>();
        yield return Get(url, finished);
        result.value ??= new FacebookJsonResponse();
        if (errorHandlerFactory.CreateWebRequestErrorHandler().HandleError(finished.value, result.value))
        {
            didError = true;
            yield break;
        }
        result.value.SetText(finished.value!.Text);
        errorHandlerFactory.CreateBodyErrorHandler().HandleError(result.value);
        didError = result.value.HasError();
    }
}

/// <summary>One GET of a picture.</summary>
public sealed class FacebookImageRequest(
    string url,
    ICorvaneRequest runner,
    IFacebookErrorHandlerFactory errorHandlerFactory
) : FacebookWebRequest<IFacebookImageResponse>(runner)
{
    protected override IEnumerator RunRequest(EnumeratorResult<IFacebookImageResponse> result)
    {
        var finished = new EnumeratorResult<IWebRequest?>();
        yield return Get(url, finished);
        result.value ??= new FacebookImageResponse();
        if (errorHandlerFactory.CreateWebRequestErrorHandler().HandleError(finished.value, result.value))
        {
            didError = true;
            yield break;
        }
        result.value.SetBytes(finished.value!.Bytes);
        didError = result.value.HasError();
    }
}
