/*
 * Posts a form through the engine's web request on a fiber and hands the outcome to a callback.
 * SendRequest starts Exchange only when the sender's fiber has ended; a call made before that
 * returns without sending and its callback is not invoked. Exchange waits for the request and
 * turns it into an HttpResponse.
 */
using Orvelind.Engine.Web;

namespace CorvaneModules.WebClient;

/// <summary>Carries a web client's requests.</summary>
public interface IWebRequestSender
{
    void SendRequest(HttpRequest httpRequest, Action<HttpResponse>? onResponse);
}

/// <summary>Sends one request at a time through the engine, on a fiber of its own.</summary>
public sealed class EngineWebRequestSender : IWebRequestSender
{
    private readonly Fiber fiber = new();

    public void SendRequest(HttpRequest httpRequest, Action<HttpResponse>? onResponse)
    {
        if (fiber.IsTerminated)
            fiber.Start(Exchange(httpRequest, onResponse));
    }

    private static IEnumerator Exchange(HttpRequest http, Action<HttpResponse>? onResponse)
    {
        if (http.Method != HttpMethod.Post)
            throw new NotSupportedException($"Method {http.Method} is not supported yet.");
        var request = http.WebForm is { } form
            ? WebRequest.Post(http.Url, form, http.Headers)
            : WebRequest.Post(http.Url, [], http.Headers);
        // Registered before the wait, so that disposal does not depend on reaching the end of this
        // method.
        yield return new Fiber.OnExit(request.Dispose);
        yield return request;
        // A status of 0 is taken as no answer; other codes, 404 for example, are passed on with
        // their text.
        onResponse?.Invoke(
            request.StatusCode == 0
                ? HttpResponse.WithNetworkError()
                : HttpResponse.WithBody(request.StatusCode, request.Text)
        );
    }
}
