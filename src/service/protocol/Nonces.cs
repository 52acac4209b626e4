using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvelind.Service;

/// <summary>Hands each device fresh nonces and lets each signed request through once.</summary>
/// <remarks>
/// The live nonces are held in memory and written to a file when the service stops, which its next start reads and
/// deletes; so an installation's first request after a restart signs with the nonce it kept and passes. After a crash
/// there is no file: the client is refused once, gets a nonce with the refusal, and retries. Each device's session is
/// locked on its own, as every request passes here twice and one lock for all of them made them wait for each other.
/// </remarks>
internal sealed class Nonces
{
    // More than one, because a device may have two requests in flight and may miss a reply.
    private const int LiveValues = 4;
    private const int MostSessions = 100_000;

    private readonly ConcurrentDictionary<string, Session> sessions = new();

    /// <summary>Sessions made since the last clearing, counted beside the dictionary, whose own count locks it whole.</summary>
    private int made;

    public bool Accept(string deviceUid, string? sessionId, string value, long clientNonce)
    {
        if (!sessions.TryGetValue(deviceUid, out var session))
            return false;
        lock (session)
            return session.Id == sessionId
                && session.Live.Find(issued => issued.Value == value)?.UsedWith.Add(clientNonce) == true;
    }

    public JsonObject Issue(string deviceUid)
    {
        var issued = new Issued(Secrets.NewId(), []);
        if (!sessions.TryGetValue(deviceUid, out var session))
        {
            if (Interlocked.Increment(ref made) > MostSessions)
            {
                sessions.Clear();
                Interlocked.Exchange(ref made, 1);
            }
            session = sessions.GetOrAdd(deviceUid, _ => new(Secrets.NewId(), []));
        }
        lock (session)
        {
            session.Live.Add(issued);
            if (session.Live.Count > LiveValues)
                session.Live.RemoveAt(0);
            return new() { ["session"] = session.Id, ["value"] = issued.Value };
        }
    }

    /// <summary>
    /// The nonces that the last stop wrote to the file, with the client nonces each was used with, so that a request
    /// made before the stop is still refused after it. The file is deleted at once: a start that ends in a crash must
    /// not leave the next one these nonces without what it used them for. A file that cannot be read gives none.
    /// </summary>
    public static Nonces Restore(string path)
    {
        var nonces = new Nonces();
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
            File.Delete(path);
        }
        catch (Exception missing) when (missing is IOException or UnauthorizedAccessException)
        {
            return nonces;
        }
        try
        {
            using var document = JsonDocument.Parse(content);
            foreach (var device in document.RootElement.EnumerateObject())
            {
                var live = new List<Issued>();
                foreach (var issued in device.Value.GetProperty("live").EnumerateArray())
                {
                    HashSet<long> used = [];
                    foreach (var clientNonce in issued.GetProperty("used").EnumerateArray())
                        used.Add(clientNonce.GetInt64());
                    live.Add(new(issued.GetProperty("value").GetString() ?? throw new FormatException(), used));
                }
                nonces.sessions[device.Name] = new(
                    device.Value.GetProperty("session").GetString() ?? throw new FormatException(),
                    live
                );
            }
        }
        catch (Exception unreadable)
            when (unreadable is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            nonces.sessions.Clear();
        }
        nonces.made = nonces.sessions.Count;
        return nonces;
    }

    /// <summary>Writes the live nonces to the file, once no request is answered any more.</summary>
    public void Keep(string path)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (deviceUid, session) in sessions)
                lock (session)
                {
                    json.WriteStartObject(deviceUid);
                    json.WriteString("session", session.Id);
                    json.WriteStartArray("live");
                    foreach (var issued in session.Live)
                    {
                        json.WriteStartObject();
                        json.WriteString("value", issued.Value);
                        json.WriteStartArray("used");
                        foreach (var clientNonce in issued.UsedWith)
                            json.WriteNumberValue(clientNonce);
                        json.WriteEndArray();
                        json.WriteEndObject();
                    }
                    json.WriteEndArray();
                    json.WriteEndObject();
                }
            json.WriteEndObject();
        }
        PrivateFiles.Write(path, buffer.WrittenSpan);
    }

    private sealed record Issued(string Value, HashSet<long> UsedWith);

    private sealed record Session(string Id, List<Issued> Live);
}
