namespace Orvelind.Service;

/// <summary>Hands each device fresh nonces and lets each signed request through once.</summary>
/// <remarks>Nothing is stored: after a restart a client is refused once, gets a nonce with the refusal, and retries.</remarks>
internal sealed class Nonces
{
    // More than one, because a device may have two requests in flight and may miss a reply.
    private const int LiveValues = 4;
    private const int MostSessions = 100_000;

    private readonly Dictionary<string, Session> sessions = [];

    public bool Accept(string deviceUid, string? sessionId, string value, long clientNonce)
    {
        lock (sessions)
            return sessions.TryGetValue(deviceUid, out var session)
                && session.Id == sessionId
                && session.Live.Find(issued => issued.Value == value)?.UsedWith.Add(clientNonce) == true;
    }

    public JsonObject Issue(string deviceUid)
    {
        var issued = new Issued(Secrets.NewId(), []);
        lock (sessions)
        {
            if (sessions.Count >= MostSessions)
                sessions.Clear();
            if (!sessions.TryGetValue(deviceUid, out var session))
                sessions[deviceUid] = session = new(Secrets.NewId(), []);
            session.Live.Add(issued);
            if (session.Live.Count > LiveValues)
                session.Live.RemoveAt(0);
            return new() { ["session"] = session.Id, ["value"] = issued.Value };
        }
    }

    private sealed record Issued(string Value, HashSet<long> UsedWith);

    private sealed record Session(string Id, List<Issued> Live);
}
