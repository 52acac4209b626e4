using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Orvelind.Engine.Web;

/// <summary>The real network. A host is trusted either by the system's rules or by its pinned certificate, never blindly.</summary>
public sealed class HttpTransport : IWebTransport, IDisposable
{
    private const int LargestReply = 512 * 1024 * 1024;

    private readonly ConcurrentDictionary<string, byte[]> pins = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, EndPoint> routes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Lazy<HttpClient> proxied;
    private readonly Lazy<HttpClient> direct;

    public HttpTransport()
    {
        proxied = new(() => CreateClient(useProxy: true));
        direct = new(() => CreateClient(useProxy: false));
    }

    public static HttpTransport Shared { get; } = new();

    /// <summary>From now on <paramref name="host"/> must present exactly this certificate.</summary>
    public void Pin(string host, X509Certificate certificate) => pins[host] = certificate.GetRawCertData();

    /// <summary>Connects to <paramref name="target"/> for this host name, so a stored address outlives a change of port.</summary>
    public void Route(string host, EndPoint target) => routes[host] = target;

    public async Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
    {
        var client = call.Address.IsLoopback || routes.ContainsKey(call.Address.Host) ? direct : proxied;
        using var request = ToMessage(call);
        using var response = await client
            .Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
            .ConfigureAwait(false);
        var body = await ReadBody(response.Content, progress, cancellation).ConfigureAwait(false);

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        return new WebReply((int)response.StatusCode, response.ReasonPhrase ?? "", headers, body);
    }

    public void Dispose()
    {
        proxied.Value.Dispose();
        direct.Value.Dispose();
    }

    private static HttpRequestMessage ToMessage(WebCall call)
    {
        var request = new HttpRequestMessage(new HttpMethod(call.Method), call.Address);
        if (call.Body is not null)
            request.Content = new ByteArrayContent(call.Body);
        foreach (var (name, value) in call.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    private static async Task<byte[]> ReadBody(
        HttpContent content,
        DownloadProgress progress,
        CancellationToken cancellation
    )
    {
        using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[32 * 1024];
        while (await stream.ReadAsync(buffer, cancellation).ConfigureAwait(false) is > 0 and var count)
        {
            if (body.Length + count > LargestReply)
                throw new IOException("The reply is too large.");
            body.Write(buffer, 0, count);
            progress(body.Length, content.Headers.ContentLength);
        }
        return body.ToArray();
    }

    private HttpClient CreateClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = useProxy,
                UseCookies = false,
                AutomaticDecompression = DecompressionMethods.All,
                ConnectCallback = Connect,
                SslOptions = { RemoteCertificateValidationCallback = IsTrusted },
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        sender is SslStream stream && pins.TryGetValue(stream.TargetHostName, out var pinned)
            ? certificate is not null && pinned.AsSpan().SequenceEqual(certificate.GetRawCertData())
            : errors == SslPolicyErrors.None;

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var target = routes.GetValueOrDefault(context.DnsEndPoint.Host, context.DnsEndPoint);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(target, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
