using System.Collections.Concurrent;

namespace Orvelind.Service;

/// <summary>Hands each device fresh nonces and lets each signed request through once.</summary>
/// <remarks>
/// Nothing is stored: after a restart a client is refused once, gets a nonce with the refusal, and retries. Each device's
/// session is locked on its own, as every request passes here twice and one lock for all of them made them wait for
/// each other.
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

    private sealed record Issued(string Value, HashSet<long> UsedWith);

    private sealed record Session(string Id, List<Issued> Live);
}
