using System.Collections.Concurrent;

namespace Orvelind.Service;

/// <summary>
/// What a request's signature is checked against: the device's id, who is logged in on it, and the user's secret,
/// read in one statement, and held here for the devices and users seen while the storage reports every change of them.
/// </summary>
/// <remarks>
/// <para>
/// Only storage shared by several processes needs telling (PostgreSQL's, which reports each committed change of a
/// device's keys, a login or a user's secret to every process that listens); elsewhere every check reads the storage,
/// as its statement costs little there. Nothing is held while the reports are not heard, and what is held goes when
/// they stop.
/// </para>
/// <para>
/// A key that is found missing is never held, as another process may add it. A read that a report came during is not
/// kept, since it may have read the row before the change. This process's own changes (<see cref="Changing"/>) are
/// taken out again once their transaction has ended (<see cref="Changed"/>), before the answer, so that the next request
/// after it, which may come before the change's report, reads what was committed: what was kept while the transaction
/// ran may be what it changed, and the report of another change of the same keys may come first.
/// </para>
/// </remarks>
internal sealed class SignatureKeys(Database database) : IHearsKeys
{
    /// <summary>The most entries of each kind held; past it they are all dropped, and filled again as requests come.</summary>
    private const int Most = 250_000;

    public const string DevicesTable = "devices";
    public const string LoginsTable = "logins";
    public const string UsersTable = "users";

    /// <summary>A device's id by the uid that it signs with; it never changes once the device registered.</summary>
    private readonly ConcurrentDictionary<string, string> devices = new(StringComparer.Ordinal);

    /// <summary>The user logged in on a device, by the device's id; empty when nobody is.</summary>
    private readonly ConcurrentDictionary<string, string> logins = new(StringComparer.Ordinal);

    /// <summary>A user's secret by the user's id.</summary>
    private readonly ConcurrentDictionary<string, string> secrets = new(StringComparer.Ordinal);

    private long generation;
    private volatile bool hearing;

    /// <summary>Whether the storage's reports of changes are heard, so that keys are held.</summary>
    public bool Hears => hearing;

    /// <summary>Asks the storage for its reports of changes; where it gives none, every check reads the storage.</summary>
    public void Listen() => database.Tell(this);

    /// <summary>The device's id by its uid, and the user's secret, for a request signed as the user; null where there is none.</summary>
    public (string? DeviceId, string? Secret) OfUser(string uid, string userId)
    {
        if (hearing && devices.TryGetValue(uid, out var id) && secrets.TryGetValue(userId, out var known))
            return (id, known);
        var seen = Volatile.Read(ref generation);
        var (deviceId, secret) = database
            .All(
                row => (row.IsDBNull(0) ? null : row.GetString(0), row.IsDBNull(1) ? null : row.GetString(1)),
                "SELECT (SELECT id FROM devices WHERE uid = ?1), (SELECT secret FROM users WHERE id = ?2)",
                uid,
                userId
            )
            .Single();
        if (deviceId is not null)
            Keep(devices, uid, deviceId, seen);
        if (secret is not null)
            Keep(secrets, userId, secret, seen);
        return (deviceId, secret);
    }

    /// <summary>The device's id by its uid, and the user logged in on it (null when nobody is); both null for a device that never registered.</summary>
    public (string? DeviceId, string? UserId) OfDevice(string uid)
    {
        if (hearing && devices.TryGetValue(uid, out var id) && logins.TryGetValue(id, out var user))
            return (id, user is "" ? null : user);
        var seen = Volatile.Read(ref generation);
        var (deviceId, userId) = database
            .All(
                row => ((string?)row.GetString(0), row.IsDBNull(1) ? null : row.GetString(1)),
                "SELECT d.id, l.user_id FROM devices AS d LEFT JOIN logins AS l ON l.device_id = d.id WHERE d.uid = ?1",
                uid
            )
            .FirstOrDefault();
        if (deviceId is not null)
        {
            Keep(devices, uid, deviceId, seen);
            Keep(logins, deviceId, userId ?? "", seen);
        }
        return (deviceId, userId);
    }

    /// <summary>
    /// Takes out what the call's work is changing (a device's login, by the device's id; a user, by the user's id; the
    /// empty key for the whole table) before the change, and notes it on the call to be taken out again once its
    /// transaction has ended.
    /// </summary>
    public void Changing(GameCall call, string table, string key)
    {
        call.KeysChanged.Add((table, key));
        Drop(table, key);
    }

    /// <summary>
    /// Takes out what the call's work changed, once its transaction has committed or ended otherwise: whatever was kept
    /// meanwhile may be what the transaction read or replaced, and the read that kept it a read of the row before it.
    /// </summary>
    public void Changed(GameCall call)
    {
        foreach (var (table, key) in call.KeysChanged)
            Drop(table, key);
    }

    void IHearsKeys.Hearing()
    {
        // What changed before the reports began was not heard.
        Interlocked.Increment(ref generation);
        Clear();
        hearing = true;
    }

    void IHearsKeys.Heard(string table, string key) => Drop(table, key);

    void IHearsKeys.Deaf()
    {
        hearing = false;
        Interlocked.Increment(ref generation);
        Clear();
    }

    private void Drop(string table, string key)
    {
        // First the mark, so that a read that is about to keep what it found sees that it may be out of date.
        Interlocked.Increment(ref generation);
        var keys = table switch
        {
            DevicesTable => devices,
            LoginsTable => logins,
            UsersTable => secrets,
            _ => null,
        };
        if (keys is null)
            Clear();
        else if (key.Length == 0)
            keys.Clear();
        else
            keys.TryRemove(key, out _);
    }

    private void Clear()
    {
        devices.Clear();
        logins.Clear();
        secrets.Clear();
    }

    /// <summary>Keeps what a read found, unless a change came since <paramref name="seen"/>.</summary>
    private void Keep(ConcurrentDictionary<string, string> keys, string key, string value, long seen)
    {
        if (!hearing || Volatile.Read(ref generation) != seen)
            return;
        if (keys.Count >= Most)
            keys.Clear();
        keys[key] = value;
        // A report that came between the look at the mark and the write would have found nothing to take out.
        if (Volatile.Read(ref generation) != seen || !hearing)
            keys.TryRemove(new KeyValuePair<string, string>(key, value));
    }
}
