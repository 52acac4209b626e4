using CorvaneModules.JSON;
using CorvaneModules.Requests;

namespace CorvaneModules.Facebook;

/// <summary>Makes a fresh handler for every check, so that no error state outlives its exchange.</summary>
public interface IFacebookErrorHandlerFactory
{
    IFacebookWebRequestErrorHandler CreateWebRequestErrorHandler();

    IFacebookBodyErrorHandler CreateBodyErrorHandler();
}

/// <summary>Finds transport failures; true when the exchange failed.</summary>
public interface IFacebookWebRequestErrorHandler
{
    bool HandleError(IWebRequest? webRequest, IFacebookWebResponse webResponse);

    bool HandleErrors(IWebRequest? webRequest, List<IFacebookWebResponse> webResponses);
}

/// <summary>Finds Graph error records in replies; true when one was found.</summary>
public interface IFacebookBodyErrorHandler
{
    bool HandleError(IFacebookJsonResponse webResponse);

    bool HandleErrors(List<IFacebookJsonResponse> webResponses);
}

/// <inheritdoc cref="IFacebookErrorHandlerFactory"/>
public sealed class FacebookErrorHandlerFactory(IFacebookEventBroadcaster eventBroadcaster)
    : IFacebookErrorHandlerFactory
{
    public IFacebookWebRequestErrorHandler CreateWebRequestErrorHandler() =>
        new FacebookWebRequestErrorHandler(new ErrorHandlerEvents(eventBroadcaster));

    public IFacebookBodyErrorHandler CreateBodyErrorHandler() =>
        new FacebookBodyErrorHandler(new ErrorHandlerEvents(eventBroadcaster));
}

/// <inheritdoc cref="IFacebookWebRequestErrorHandler"/>
public sealed class FacebookWebRequestErrorHandler(IErrorHandlerEvents events) : IFacebookWebRequestErrorHandler
{
    public const string TIMED_OUT = "Request Timed Out";
    public const string NO_BYTES = "Invalid Bytes Array";

    public bool HandleError(IWebRequest? webRequest, IFacebookWebResponse webResponse) =>
        HandleErrors(webRequest, [webResponse]);

    public bool HandleErrors(IWebRequest? webRequest, List<IFacebookWebResponse> webResponses)
    {
        var error = webRequest switch
        {
            null => TIMED_OUT,
            { Error.Length: > 0 } => webRequest.Error,
            { Bytes.Length: 0 } => NO_BYTES,
            _ => null,
        };
        if (
            webRequest is { Error.Length: > 0 }
            && Authenticate(webRequest).Contains("invalid_token", StringComparison.OrdinalIgnoreCase)
        )
            events.AddErrorHandlerEvent(FacebookErrorHandlerEventType.LOGOUT);
        if (error is not null)
            foreach (var response in webResponses)
                response.SetErrorData(error);
        events.ResolveErrorHandlerEvents();
        return error is not null;
    }

    private static string Authenticate(IWebRequest webRequest) =>
        webRequest
            .ResponseHeaders.FirstOrDefault(header =>
                header.Key.Equals("WWW-AUTHENTICATE", StringComparison.OrdinalIgnoreCase)
            )
            .Value
        ?? "";
}

/// <inheritdoc cref="IFacebookBodyErrorHandler"/>
public sealed class FacebookBodyErrorHandler(IErrorHandlerEvents events) : IFacebookBodyErrorHandler
{
    public bool HandleError(IFacebookJsonResponse webResponse) => HandleErrors([webResponse]);

    public bool HandleErrors(List<IFacebookJsonResponse> webResponses)
    {
        var found = false;
        foreach (var response in webResponses)
        {
            if (response.Body is not { } body || !body.ContainsKey("error"))
                continue;
            if (JsonSerializer.Decode<FacebookResponseBody>(JsonText.Write(body))?.Error is not { } error)
                continue;
            found = true;
            response.SetErrorData(error.GetErrorMessage());
            if (error.Code is FacebookConstants.LOGOUT_CODE_1 or FacebookConstants.LOGOUT_CODE_2)
                events.AddErrorHandlerEvent(FacebookErrorHandlerEventType.LOGOUT);
            else if (
                error.Code
                is FacebookConstants.UPDATE_CACHE_CODE_1
                    or >= FacebookConstants.UPDATE_CACHE_CODE_RANGE_LOWER
                    and <= FacebookConstants.UPDATE_CACHE_CODE_RANGE_UPPER
            )
                events.AddErrorHandlerEvent(FacebookErrorHandlerEventType.UPDATE_CACHED_PERMISSIONS);
        }
        events.ResolveErrorHandlerEvents();
        return found;
    }
}
