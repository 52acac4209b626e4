using Orvelind.Engine.Web;

namespace CorvaneModules.WebClient;

/// <summary>A plain request, outside the signed pipeline of the game service.</summary>
public sealed record HttpRequest(
    HttpMethod Method,
    string Url,
    WebForm? WebForm = null,
    IReadOnlyDictionary<string, string>? Headers = null
);

/// <summary>The status and text of an answer, or the lack of one.</summary>
public sealed record HttpResponse(long StatusCode, string? Body, bool WasNetworkError)
{
    public bool WasSuccessful => StatusCode < 400;
    public bool HasFailed => !WasSuccessful;

    public static HttpResponse WithNetworkError() => new(-1, null, true);

    public static HttpResponse WithBody(long statusCode, string? body) => new(statusCode, body, false);
}
