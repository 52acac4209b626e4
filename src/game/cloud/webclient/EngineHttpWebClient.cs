namespace CorvaneModules.WebClient;

/// <summary>Posts a form and calls back with the answer; a request made while another is in flight is dropped.</summary>
public interface IWebClient
{
    void Send(HttpRequest httpRequest, Action<HttpResponse>? onResponse);
}

/// <inheritdoc/>
public sealed class EngineHttpWebClient(IWebRequestSender sender) : IWebClient
{
    public void Send(HttpRequest httpRequest, Action<HttpResponse>? onResponse) =>
        sender.SendRequest(httpRequest, onResponse);
}

/// <summary>Makes web clients, each with its own one request in flight.</summary>
public static class WebClientFactory
{
    public static IWebClient Create() => new EngineHttpWebClient(new EngineWebRequestSender());
}
