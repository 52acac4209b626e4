/*
 * Runs one HTTP request in the background and lets a caller polling from frames read its outcome.
 * Get and Post build a request and pass it to Send, which starts Exchange; that hands the call to
 * the current Transport and leaves behind a reply, an error or both. The two outcome fields are
 * plain, so the public members read them only once IsDone is true. Byte counts and progress can be
 * read while the transfer runs.
 */
using System.Text;

namespace Orvelind.Engine.Web;

/// <summary>One exchange with a web server, polled from the frame loop. It never throws: failures end in <see cref="Error"/>.</summary>
public sealed class WebRequest(string url, string method = "GET", byte[]? body = null) : IAsyncOperation, IDisposable
{
    /// <summary>The error of a request that was not sent, because the device is offline.</summary>
    public const string Offline = "No internet connection";

    /// <summary>
    /// One empty dictionary serves all requests and is handed out by ResponseHeaders, so nothing
    /// may be added to it.
    /// </summary>
    private static readonly Dictionary<string, string> NoHeaders = [];

    private readonly CancellationTokenSource abort = new();
    private Task? exchange;
    private WebReply? reply;
    private string? error;
    private long downloadedBytes;
    private float progress;

    static WebRequest() => StaticState.Register(typeof(WebRequest), () => Transport = HttpTransport.Shared);

    public static IWebTransport Transport { get; set; } = HttpTransport.Shared;

    public string Url => url;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>How long the server may stay silent before the request fails.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    public bool IsDone => exchange is { IsCompleted: true };

    /// <summary>Null while running and after success; for a status of 400 or more, such as "404 Not Found".</summary>
    public string? Error => IsDone ? error : null;

    /// <summary>The reply's status, or 0 when there was no reply.</summary>
    public int StatusCode => Reply?.StatusCode ?? 0;

    public byte[] Bytes => Reply?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The reply's headers; their names are looked up without regard to case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => Reply?.Headers ?? NoHeaders;

    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    public float Progress => IsDone ? 1 : Volatile.Read(ref progress);

    private WebReply? Reply => IsDone ? reply : null;

    public static WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        new WebRequest(url).Send(headers);

    public static WebRequest Post(string url, byte[] body, IReadOnlyDictionary<string, string>? headers = null) =>
        new WebRequest(url, "POST", body).Send(headers);

    /// <summary>
    /// The form's type is set before Send merges the caller's headers, so a Content-Type among
    /// those replaces it, along with the boundary that a multipart body needs.
    /// </summary>
    public static WebRequest Post(string url, WebForm form, IReadOnlyDictionary<string, string>? headers = null) =>
        new WebRequest(url, "POST", form.ToBytes()) { Headers = { ["Content-Type"] = form.ContentType } }.Send(headers);

    public WebRequest Send(IReadOnlyDictionary<string, string>? headers = null)
    {
        // The outcome fields and the abort source serve a single exchange, so a retry needs a new
        // object.
        if (exchange is not null)
            throw new InvalidOperationException("A web request can be sent only once.");
        foreach (var (name, value) in headers ?? NoHeaders)
            Headers[name] = value;
        exchange = BackgroundWork.Track(Exchange());
        return this;
    }

    public void Abort() => abort.Cancel();

    public void Dispose() => Abort();

    private async Task Exchange()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            error = "Malformed URL";
            return;
        }
        if (Application.Reachability == Reachability.None)
        {
            error = Offline;
            return;
        }

        // Abort and the silence limit both cancel this one token.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        patience.CancelAfter(Timeout);
        try
        {
            // The call holds the Headers dictionary itself, not a copy, so it must not change once
            // the request is sent.
            var call = new WebCall(method, address, Headers, body);
            reply = await Transport.Send(call, OnProgress, patience.Token).ConfigureAwait(false);
            Interlocked.Exchange(ref downloadedBytes, reply.Body.Length);
            // The reply is kept beside the error, so the body of a 404 can still be read.
            if (reply.StatusCode >= 400)
                error = $"{reply.StatusCode} {reply.Reason}";
        }
        catch (OperationCanceledException)
        {
            // Either cause lands here; only an abort marks its own source, and it wins if both
            // happened.
            error = abort.IsCancellationRequested ? "Request aborted" : "Request timeout";
        }
        catch (Exception failure)
        {
            error = failure.GetBaseException().Message;
        }

        void OnProgress(long received, long? expected)
        {
            // Each arrival restarts the wait: at 60 seconds, a ten-minute download survives while
            // no gap reaches a minute.
            patience.CancelAfter(Timeout);
            Interlocked.Exchange(ref downloadedBytes, received);
            // With no announced length this is false and Progress stays 0 until it jumps to 1 at
            // the end; 50 of 200 bytes gives 0.25.
            if (expected > 0)
                Volatile.Write(ref progress, Math.Min(1, received / (float)expected));
        }
    }
}
