using System.Buffers;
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
    private const int ReadChunk = 32 * 1024;

    private readonly ConcurrentDictionary<string, Task<PinnedServer?>> routes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Lazy<HttpClient> proxied;
    private readonly Lazy<HttpClient> direct;

    public HttpTransport()
    {
        proxied = new(() => CreateClient(useProxy: true));
        direct = new(() => CreateClient(useProxy: false));
    }

    public static HttpTransport Shared { get; } = new();

    /// <summary>Sends every host directly under a domain to one server, so that a stored address outlives a change of port.</summary>
    /// <param name="server">May still be starting. Null makes the domain unreachable.</param>
    public void Route(string domain, Task<PinnedServer?> server) => routes[domain] = server;

    public async Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
    {
        var route = RouteOf(call.Address.Host);
        if (route is not null && await route.WaitAsync(cancellation).ConfigureAwait(false) is null)
            throw new HttpRequestException($"Cannot connect to {call.Address.Host}.");
        var client = call.Address.IsLoopback || route is not null ? direct : proxied;
        // The call is read where it was made; the client, made at the first request, and its sending of the request run
        // on the thread pool, so that the first request of a start does not compile and build the network's stack in
        // a frame of the game.
        using var request = ToMessage(call);
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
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

    // Every poll of the game reads a reply: the chunk buffer is borrowed and the body is made at its announced length,
    // so that a small reply costs little more than its own bytes.
    private static async Task<byte[]> ReadBody(
        HttpContent content,
        DownloadProgress progress,
        CancellationToken cancellation
    )
    {
        var expected = content.Headers.ContentLength;
        if (expected > LargestReply)
            throw new IOException("The reply is too large.");
        using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream(expected is > 0 and var length ? (int)length : 0);
        var buffer = ArrayPool<byte>.Shared.Rent(ReadChunk);
        try
        {
            while (
                await stream.ReadAsync(buffer.AsMemory(0, ReadChunk), cancellation).ConfigureAwait(false)
                    is > 0
                        and var count
            )
            {
                if (body.Length + count > LargestReply)
                    throw new IOException("The reply is too large.");
                body.Write(buffer, 0, count);
                progress(body.Length, expected);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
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

    private Task<PinnedServer?>? RouteOf(string host) => routes.GetValueOrDefault(host[(host.IndexOf('.') + 1)..]);

    // A route has always finished by the time a connection is made for it.
    private bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        sender is SslStream stream && RouteOf(stream.TargetHostName) is { } route
            ? route.Result?.Presented(certificate) == true
            : errors == SslPolicyErrors.None;

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var target = RouteOf(context.DnsEndPoint.Host)?.Result?.EndPoint ?? context.DnsEndPoint;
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
