using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>Leads each request to its handler by path.</summary>
internal sealed class Routes(GameProtocol protocol, Action<Exception> onFault)
{
    private const int LargestBody = 4 * 1024 * 1024;

    private readonly Dictionary<string, RequestDelegate> exact = [];
    private readonly List<(string Prefix, RequestDelegate Handler)> prefixed = [];
    private readonly Dictionary<string, Access> signed = [];
    private readonly List<Writes> kinds = [];

    /// <summary>The paths of the game protocol and whose signature each wants: the service's half of its contract with the game.</summary>
    public IReadOnlyDictionary<string, Access> Signed => signed;

    /// <summary>What each signed endpoint's work has done with the storage so far, by its path.</summary>
    public IReadOnlyList<Writes> Kinds => kinds;

    /// <summary>A signed endpoint of the game protocol.</summary>
    public void Game(string path, Access access, Func<GameCall, JsonObject> handler)
    {
        var writes = new Writes(path);
        kinds.Add(writes);
        Raw(
            path,
            async http =>
                await Reply(
                    http,
                    await protocol.Answer(http.Request, await ReadBody(http.Request), access, handler, writes)
                )
        );
        signed.Add(path, access);
    }

    /// <summary>A signed endpoint whose reply is the envelope alone.</summary>
    public void Command(string path, Access access, Action<GameCall> handler) =>
        Game(
            path,
            access,
            call =>
            {
                handler(call);
                return [];
            }
        );

    /// <summary>
    /// An endpoint with a protocol of its own. The content is null when it is too large, or holds text that is not
    /// Unicode, which each of those protocols refuses as it refuses a body that is not JSON.
    /// </summary>
    public void Json(string path, Func<HttpRequest, byte[]?, JsonObject> handler) =>
        Raw(
            path,
            async http =>
                await Reply(
                    http,
                    handler(
                        http.Request,
                        await ReadBody(http.Request) is { } body && SoundText.Holds(body) ? body : null
                    )
                )
        );

    /// <summary>A path that ends in a slash also takes everything below it.</summary>
    public void Raw(string path, RequestDelegate handler)
    {
        if (path.EndsWith('/'))
            prefixed.Add((path, handler));
        else
            exact.Add(path, handler);
    }

    public async Task Dispatch(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        var handler =
            exact.GetValueOrDefault(path)
            ?? prefixed.Find(route => path.StartsWith(route.Prefix, StringComparison.Ordinal)).Handler;
        try
        {
            await (
                handler?.Invoke(http) ?? Reply(http, new Refusal(ReturnCode.NotFound, "No such endpoint.").ToReply())
            );
        }
        // A protocol of its own that stores a text with a NUL in it, as a tracker's query can hold: refused as bad input.
        catch (UnkeepableText unkeepable) when (!http.Response.HasStarted)
        {
            await Reply(http, new Refusal(ReturnCode.InvalidBody, unkeepable.Message).ToReply());
        }
        catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested && fault is not IOException)
        {
            onFault(fault);
            throw;
        }
    }

    public static Task Reply(HttpContext http, JsonNode reply) =>
        ReplyJson.Send(
            reply,
            bytes =>
            {
                http.Response.ContentType = "application/json";
                http.Response.ContentLength = bytes.Length;
                return http.Response.Body.WriteAsync(bytes).AsTask();
            }
        );

    /// <summary>The whole body, or null when it is larger than any the game sends.</summary>
    public static async Task<byte[]?> ReadBody(HttpRequest request)
    {
        if (request.ContentLength > LargestBody)
            return null;
        // A body of a length given, as the game's are, is read into an array of that length alone.
        if (request.ContentLength is { } length)
        {
            var exact = new byte[length];
            var filled = 0;
            for (int read; filled < exact.Length && (read = await request.Body.ReadAsync(exact.AsMemory(filled))) > 0; )
                filled += read;
            return filled == exact.Length ? exact : null;
        }
        using var content = new MemoryStream();
        var buffer = new byte[4096];
        for (int read; content.Length <= LargestBody && (read = await request.Body.ReadAsync(buffer)) > 0; )
            content.Write(buffer, 0, read);
        return content.Length <= LargestBody ? content.ToArray() : null;
    }
}
