using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>
/// A developer's setting that hands files out slowly, a tenth of a second's share at a time on the service's clock,
/// and may cut every file off after so many bytes, as a host that stops mid-file would.
/// </summary>
/// <remarks>
/// It lives in the service's folder as <see cref="FileName"/>, or on a storage that several processes share in the
/// storage, for them all; without that file, files go out at once.
/// </remarks>
public sealed record FilePacing(long BytesPerSecond, long? CutAfter)
{
    public const string FileName = "pacing.json";

    private static readonly TimeSpan Share = TimeSpan.FromSeconds(0.1);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(2);

    // How often a share's wait looks whether the pacing still holds: about every tenth of a second.
    private const int PollsBetweenLooks = 50;

    private static volatile bool active;

    /// <summary>
    /// Whether the last service to look had a pacing set. A host on a stepped clock does not wait for a paced file
    /// between two frames, as its clock would not move meanwhile.
    /// </summary>
    public static bool Active => active;

    public JsonObject ToJson() => new() { ["bytesPerSecond"] = BytesPerSecond, ["cutAfter"] = CutAfter };

    public static FilePacing? Read(ServedFiles served)
    {
        var json = served.Read(FileName);
        var pacing = json?.OptionalNumber("bytesPerSecond") is > 0 and var rate
            ? new FilePacing(rate, json.OptionalNumber("cutAfter"))
            : null;
        active = pacing is not null;
        return pacing;
    }

    public static void Write(ServedFiles served, FilePacing? pacing)
    {
        if (pacing is { BytesPerSecond: <= 0 } or { CutAfter: < 0 })
            throw new InvalidDataException(
                "A pacing needs more than 0 bytes a second, and no fewer than 0 before a cut."
            );
        served.Put(FileName, System.Text.Encoding.UTF8.GetBytes((pacing?.ToJson() ?? Off).ToJsonString()));
        active = pacing is not null;
    }

    private static int ShareBytes(long bytesPerSecond) => (int)Math.Clamp(bytesPerSecond / 10, 1, 1 << 20);

    // An object without a rate is no pacing; the file stays, as served files are never taken away.
    private static JsonObject Off => [];

    /// <summary>
    /// Sends the file in shares, waiting on the clock between two; a cut aborts the connection. Once the pacing is
    /// taken off (<paramref name="stillPaced"/> false), the rest goes at once: a host on a stepped clock whose frames
    /// stand still meanwhile would otherwise keep the file waiting until the downloader gives up on it.
    /// </summary>
    public async Task Send(HttpContext http, string path, TimeProvider clock, Func<bool> stillPaced)
    {
        var aborted = http.RequestAborted;
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[ShareBytes(BytesPerSecond)];
        var due = clock.GetUtcNow();
        long sent = 0;
        while (true)
        {
            var room = CutAfter is { } cut ? (int)Math.Min(buffer.Length, cut - sent) : buffer.Length;
            if (room <= 0)
            {
                http.Abort();
                return;
            }
            var count = await file.ReadAsync(buffer.AsMemory(0, room), aborted);
            if (count == 0)
                return;
            await http.Response.Body.WriteAsync(buffer.AsMemory(0, count), aborted);
            await http.Response.Body.FlushAsync(aborted);
            sent += count;
            due += Share;
            for (var polls = 0; clock.GetUtcNow() < due; polls++)
            {
                if (polls % PollsBetweenLooks == 0 && !stillPaced())
                {
                    await file.CopyToAsync(http.Response.Body, aborted);
                    return;
                }
                await Task.Delay(Poll, aborted);
            }
        }
    }
}
