using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Service;

/// <summary>Hands each device nonces that every service on the storage can check, and lets each signed request through once.</summary>
/// <remarks>
/// <para>
/// A nonce's value holds when it was issued, a random tag, and a keyed hash of both with the device's uid, under a key
/// that the storage keeps; a device's session is a keyed hash of its uid alone. So any process on the storage checks a
/// nonce without asking anyone, whichever process issued it, and a restart or a crash forgets none. What memory holds
/// is the key, which never changes once made.
/// </para>
/// <para>
/// Where the uses may have been lost while the values still verify (SQLite's file of them broken or gone, or left by a
/// machine that stopped without writing it out), a value issued before the start is refused once, as an out of date
/// one: the storage keeps, beside the key, the time before which no value is taken, and none is issued before it.
/// </para>
/// <para>
/// That a value was used with a client nonce is one insert into the storage, refused the second time: one round trip a
/// request. A value is good for <see cref="Life"/> after it was issued, so that its uses need not be kept for ever:
/// each stretch of issue times as long as that has a table of its own, one of <see cref="Tables"/> in turn, and a
/// stretch's table is emptied whole once its last value has been out of date for a stretch. An installation whose
/// nonce went out of date meanwhile is refused once, gets a new nonce with the refusal, and retries.
/// </para>
/// </remarks>
internal sealed class Nonces
{
    /// <summary>How long a value is good for after it was issued, and how long each table's stretch of issue times is.</summary>
    public static readonly TimeSpan Life = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The tables of uses, each stretch's in turn. The next stretch's is emptied in the first half of each stretch: it
    /// was the table of three stretches before, whose values went out of date a stretch ago, and none is issued into it
    /// until the next stretch, so long as the clocks of the processes on the storage are less than half a stretch apart.
    /// </summary>
    public const int Tables = 4;

    /// <summary>A value issued this far ahead of this process's clock, by one whose clock is ahead, is still taken.</summary>
    private static readonly TimeSpan Ahead = TimeSpan.FromMinutes(1);

    private const int IssuedBytes = 4;
    private const int TagBytes = 8;
    private const int HashBytes = 8;
    private const int ValueBytes = IssuedBytes + TagBytes + HashBytes;
    private const int SessionBytes = 12;
    private const byte ValueHash = 1;
    private const byte SessionHash = 2;

    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly Action<Exception> onFault;
    private readonly byte[] key;

    /// <summary>The issue time before which no value is taken, as the uses of those before may be lost.</summary>
    private readonly long notBefore;

    /// <summary>The last stretch in which this process has emptied the next stretch's table, or is emptying it.</summary>
    private long emptiedIn = -1;

    private Task emptying = Task.CompletedTask;

    /// <summary>The emptying of a table that is under way, which a service that stops waits for before its storage closes.</summary>
    public Task Emptying => Volatile.Read(ref emptying);

    /// <summary>The storage's key, made by the first service that starts on it.</summary>
    /// <param name="clock">The machine's clock: a service whose world's clock is moved days on keeps its nonces good.</param>
    public Nonces(Database database, TimeProvider clock, Action<Exception> onFault)
    {
        (this.database, this.clock, this.onFault) = (database, clock, onFault);
        database.Migrate("nonces", Migrations);
        var kept = database.NonceUsesKept();
        // Every value issued before was issued by now or at the time before which none was taken, and none is issued
        // before the next second after both: so those issued from here on are known apart.
        var next = clock.GetUtcNow().ToUnixTimeSeconds() + 1;
        var (secret, since) = database.Transaction(() =>
        {
            database.Execute(
                "INSERT INTO nonce_keys (one, secret, not_before) VALUES (1, ?1, ?2) ON CONFLICT (one) DO NOTHING",
                RandomNumberGenerator.GetHexString(64, lowercase: true),
                next
            );
            if (!kept)
                database.Execute(
                    "UPDATE nonce_keys SET not_before = CASE WHEN not_before >= ?1 THEN not_before + 1 ELSE ?1 END",
                    next
                );
            return
                database.All(row => (row.GetString(0), row.GetInt64(1)), "SELECT secret, not_before FROM nonce_keys")
                    is [var found]
                ? found
                : throw new InvalidOperationException("The storage keeps no nonce key.");
        });
        key = Convert.FromHexString(secret);
        notBefore = since;
    }

    private static readonly Migration[] Migrations =
    [
        new(
            1,
            "CREATE TABLE nonce_keys (one INTEGER PRIMARY KEY CHECK (one = 1), secret TEXT NOT NULL)",
            // SQLite keeps the uses in a file of their own (SqliteDatabase), so that noting one never waits for its writer.
            "CREATE TABLE nonce_keys (one INTEGER PRIMARY KEY CHECK (one = 1), secret TEXT NOT NULL);"
                + string.Concat(
                    Enumerable
                        .Range(0, Tables)
                        .Select(table =>
                            $"CREATE TABLE {UsesTable(table)} (tag BIGINT NOT NULL, cnonce BIGINT NOT NULL, PRIMARY KEY (tag, cnonce));"
                        )
                )
        ),
        new(2, "ALTER TABLE nonce_keys ADD COLUMN not_before BIGINT NOT NULL DEFAULT 0"),
    ];

    /// <summary>The name of a table of uses.</summary>
    public static string UsesTable(int table) => $"nonce_uses_{table}";

    /// <summary>
    /// Whether the value is one that the storage's key issued to the device in this session, is still good, and was
    /// not used with this client nonce before; that it now has been is noted in the storage.
    /// </summary>
    public async Task<bool> Accept(string deviceUid, string? sessionId, string value, long clientNonce)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        EmptyAhead(now);
        Span<byte> given = stackalloc byte[ValueBytes];
        if (
            sessionId is null
            || value.Length != 2 * ValueBytes
            || Convert.FromHexString(value, given, out _, out var written) != System.Buffers.OperationStatus.Done
            || written != ValueBytes
            || !IsSessionOf(deviceUid, sessionId)
        )
            return false;
        Span<byte> hash = stackalloc byte[HashBytes];
        Hash(deviceUid, ValueHash, given[..(IssuedBytes + TagBytes)], hash);
        if (!CryptographicOperations.FixedTimeEquals(hash, given[(IssuedBytes + TagBytes)..]))
            return false;
        long issued = BinaryPrimitives.ReadUInt32BigEndian(given);
        if (issued > now + (long)Ahead.TotalSeconds || now - issued > (long)Life.TotalSeconds || issued < notBefore)
            return false;
        var tag = BinaryPrimitives.ReadInt64BigEndian(given[IssuedBytes..]);
        return await database.UseNonce(TableOf(issued), tag, clientNonce).ConfigureAwait(false);
    }

    public JsonObject Issue(string deviceUid)
    {
        Span<byte> value = stackalloc byte[ValueBytes];
        BinaryPrimitives.WriteUInt32BigEndian(value, (uint)Math.Max(clock.GetUtcNow().ToUnixTimeSeconds(), notBefore));
        RandomNumberGenerator.Fill(value.Slice(IssuedBytes, TagBytes));
        Hash(deviceUid, ValueHash, value[..(IssuedBytes + TagBytes)], value[(IssuedBytes + TagBytes)..]);
        return new() { ["session"] = SessionOf(deviceUid), ["value"] = Convert.ToHexStringLower(value) };
    }

    private static int TableOf(long issued) => (int)(Stretch(issued) % Tables);

    private static long Stretch(long seconds) => seconds / (long)Life.TotalSeconds;

    /// <summary>
    /// Empties, once in each stretch and in its first half, the next stretch's table, in the background: its values are
    /// all out of date, and its next are issued a stretch from now.
    /// </summary>
    private void EmptyAhead(long now)
    {
        var stretch = Stretch(now);
        var seen = Volatile.Read(ref emptiedIn);
        if (
            stretch == seen
            || now - stretch * (long)Life.TotalSeconds >= (long)Life.TotalSeconds / 2
            || Interlocked.CompareExchange(ref emptiedIn, stretch, seen) != seen
        )
            return;
        var table = (int)((stretch + 1) % Tables);
        emptying = Task.Run(() =>
        {
            try
            {
                database.ForgetNonces(table);
            }
            catch (Exception failed)
            {
                // Tried again at the next request.
                Interlocked.CompareExchange(ref emptiedIn, seen, stretch);
                onFault(failed);
            }
        });
    }

    private string SessionOf(string deviceUid)
    {
        Span<byte> session = stackalloc byte[SessionBytes];
        Hash(deviceUid, SessionHash, [], session);
        return Convert.ToHexStringLower(session);
    }

    /// <summary>Whether the session is the device's, as <see cref="SessionOf"/> writes it, with no string made.</summary>
    private bool IsSessionOf(string deviceUid, string sessionId)
    {
        Span<byte> session = stackalloc byte[SessionBytes];
        Hash(deviceUid, SessionHash, [], session);
        Span<char> written = stackalloc char[2 * SessionBytes];
        return Convert.TryToHexStringLower(session, written, out var length)
            && sessionId.AsSpan().SequenceEqual(written[..length]);
    }

    /// <summary>
    /// The first bytes of the keyed hash of what is hashed, the data and the uid, as many as <paramref name="into"/>
    /// holds: the first byte keeps a session's hash from ever being a value's.
    /// </summary>
    private void Hash(string deviceUid, byte what, ReadOnlySpan<byte> data, Span<byte> into)
    {
        var length = 1 + data.Length + Encoding.UTF8.GetMaxByteCount(deviceUid.Length);
        var message = length <= 1024 ? stackalloc byte[length] : new byte[length];
        message[0] = what;
        data.CopyTo(message[1..]);
        var uid = Encoding.UTF8.GetBytes(deviceUid, message[(1 + data.Length)..]);
        Span<byte> full = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(key, message[..(1 + data.Length + uid)], full);
        full[..into.Length].CopyTo(into);
    }
}
