using System.Collections.Frozen;

namespace Orvelind.Service;

/// <summary>
/// The served files that every service process on one storage serves alike, kept in that storage: the configuration,
/// the schedule, the offers' calendar, the pushes, the clock, the invented players' settings and the files' pacing,
/// which an operator's commands change while the processes run. Each process holds them in memory and reads them
/// again when the storage reports a change, so that serving one costs no round trip to it.
/// </summary>
/// <remarks>
/// <para>
/// A name that the storage does not hold is served from the published folders or the defaults, never from a
/// process's own data folder, whose copy the other processes would not have. The first service to start on a storage
/// that has none of these yet takes in its data folder's files, once (<see cref="Seed"/>): from then on the folders'
/// copies are left as they are.
/// </para>
/// <para>
/// While the reports are not heard (before the listening connection is up, after it was lost, or in a command that
/// does not listen) what was read last is served, and the table is read again at most once a second, by whichever
/// look comes first, until they are heard again: then it is read whole.
/// </para>
/// </remarks>
internal sealed class SharedServedFiles : IHearsKeys
{
    public const string Table = "served_files";

    /// <summary>Milliseconds between two reads of the table while its changes may go unheard.</summary>
    private const long RetryMs = 1000;

    /// <summary>
    /// What the operator's commands write: <c>publish</c>, <c>schedule</c>, <c>unschedule</c>, <c>push</c>,
    /// <c>clock</c>, <c>neighbours</c> and <c>pace</c>.
    /// </summary>
    public static readonly FrozenSet<string> Names = FrozenSet.Create(
        StringComparer.Ordinal,
        "configuration.json",
        Schedule.FileName,
        OfferSchedule.FileName,
        PushNotifications.Pushes,
        ServiceClock.FileName,
        NeighbourhoodSettings.FileName,
        FilePacing.FileName
    );

    /// <summary>The names that a storage kept before it kept the others: one seeded then took in these alone.</summary>
    private static readonly string[] FirstNames =
    [
        "configuration.json",
        Schedule.FileName,
        OfferSchedule.FileName,
        PushNotifications.Pushes,
        ServiceClock.FileName,
    ];

    private static readonly Migration[] Tables =
    [
        new(
            1,
            $"""
            CREATE TABLE {Table} (name TEXT PRIMARY KEY, content BLOB NOT NULL);
            CREATE TABLE served_seeds (folder TEXT NOT NULL, files INTEGER NOT NULL)
            """
        ),
        new(2, "CREATE TABLE served_seed_names (name TEXT PRIMARY KEY)"),
    ];

    private readonly Database storage;

    /// <summary>Held while the table is read and what was read is put in place, so that a later read never loses to an earlier.</summary>
    private readonly Lock reading = new();

    private volatile FrozenDictionary<string, ServedContent> held = FrozenDictionary<string, ServedContent>.Empty;

    /// <summary>Whether a change may have come since the table was last read.</summary>
    private volatile bool stale = true;

    private long nextTry;

    /// <summary>Whether the storage's reports of changes are heard.</summary>
    private volatile bool hearing;

    private SharedServedFiles(Database storage) => this.storage = storage;

    /// <summary>
    /// The shared files of a storage that several processes share, its tables made on first use; null for one that a
    /// single process uses, whose files stay in its data folder.
    /// </summary>
    /// <param name="seedFrom">The folder whose files the storage takes in if it has had none yet; none for a command.</param>
    /// <param name="listen">Whether the storage's reports of changes are listened for, as a running service does.</param>
    public static SharedServedFiles? Open(Database storage, string? seedFrom, bool listen)
    {
        if (!storage.Shared)
            return null;
        storage.Migrate("served files", Tables);
        var files = new SharedServedFiles(storage);
        if (seedFrom is not null)
            files.Seed(seedFrom);
        files.Read();
        if (listen)
            storage.TellServed(files);
        return files;
    }

    /// <summary>What the storage holds under the name; null when it holds nothing, and the folders serve it.</summary>
    public ServedContent? Find(string name)
    {
        if (stale && Environment.TickCount64 >= Volatile.Read(ref nextTry))
            TryRead();
        return held.GetValueOrDefault(name);
    }

    /// <summary>Keeps the content for every process, and serves it here from now on.</summary>
    public void Put(string name, byte[] content)
    {
        storage.Transaction(() => Write(name, content));
        Read();
    }

    /// <summary>
    /// Changes the content in one transaction, so that two changes at once both land: <paramref name="change"/> is given
    /// what the storage holds, or <paramref name="otherwise"/>'s content when it holds nothing, and may run more than once.
    /// </summary>
    public void Change(string name, Func<JsonObject?> otherwise, Func<JsonObject?, byte[]> change)
    {
        storage.Transaction(() =>
        {
            var kept = storage
                .All(row => (byte[])row.GetValue(0), $"SELECT content FROM {Table} WHERE name = ?1", name)
                .FirstOrDefault();
            // What cannot be read is refused as a file's is, rather than replaced by the change alone.
            var now = kept is null
                ? otherwise()
                : ServedFiles.Parse(kept)
                    ?? throw new InvalidDataException($"{name} in the {storage.Describe} is not a JSON object.");
            return Write(name, change(now));
        });
        Read();
    }

    private int Write(string name, byte[] content) =>
        storage.Execute(
            $"INSERT INTO {Table} VALUES (?1, ?2) ON CONFLICT (name) DO UPDATE SET content = ?2",
            name,
            content
        );

    /// <summary>
    /// Takes in the folder's files of the names that no service took in before: several that start at once take in
    /// one folder's, whichever commits first, as the others' transactions are then run again and find it done. A name
    /// that a command wrote before any service started keeps what the command wrote. A name that the storage came to
    /// keep later is taken in by the first service to start that keeps it, so that an old folder's setting of it is not
    /// lost.
    /// </summary>
    private void Seed(string folder) =>
        storage.Transaction(() =>
        {
            var done = storage
                .All(row => row.GetString(0), "SELECT name FROM served_seed_names")
                .ToHashSet(StringComparer.Ordinal);
            // Seeded before the names were counted one by one: the first names were taken in then.
            if (done.Count == 0 && storage.Text("SELECT folder FROM served_seeds") is not null)
                foreach (var name in FirstNames)
                    Seeded(name, done);
            var fresh = Names.Where(name => !done.Contains(name)).Order(StringComparer.Ordinal).ToList();
            if (fresh.Count == 0)
                return 0;
            var taken = 0;
            foreach (var name in fresh)
            {
                if (Path.Combine(folder, name) is var path && File.Exists(path))
                    taken += storage.Execute(
                        $"INSERT INTO {Table} VALUES (?1, ?2) ON CONFLICT (name) DO NOTHING",
                        name,
                        File.ReadAllBytes(path)
                    );
                Seeded(name, done);
            }
            return storage.Execute("INSERT INTO served_seeds VALUES (?1, ?2)", folder, taken);
        });

    /// <summary>Marks a name taken in, so that no later start takes its folder's file of it.</summary>
    private void Seeded(string name, HashSet<string> done)
    {
        storage.Execute("INSERT INTO served_seed_names VALUES (?1)", name);
        done.Add(name);
    }

    /// <summary>Reads the table whole; what has not changed keeps its content, and the forms made from it.</summary>
    private void Read()
    {
        lock (reading)
        {
            // Before the read, so that a report that comes during it has the table read again.
            stale = !hearing;
            List<(string, byte[])> rows;
            try
            {
                rows = storage.All(
                    row => (row.GetString(0), (byte[])row.GetValue(1)),
                    $"SELECT name, content FROM {Table}"
                );
            }
            catch
            {
                stale = true;
                throw;
            }
            var before = held;
            held = rows.ToFrozenDictionary(
                row => row.Item1,
                row =>
                    before.TryGetValue(row.Item1, out var old) && old.Bytes.AsSpan().SequenceEqual(row.Item2)
                        ? old
                        : new ServedContent($"{row.Item1} in the {storage.Describe}", row.Item2),
                StringComparer.Ordinal
            );
        }
    }

    /// <summary>A read by a look, by one thread at a time; while it fails, what was read last is served.</summary>
    private void TryRead()
    {
        if (!reading.TryEnter())
            return;
        try
        {
            Volatile.Write(ref nextTry, Environment.TickCount64 + RetryMs);
            Read();
        }
        catch (Exception lost) when (IsLoss(lost)) { }
        finally
        {
            reading.Exit();
        }
    }

    void IHearsKeys.Hearing()
    {
        hearing = true;
        // What changed before the reports began was not heard; a failure here has the storage listen again.
        Read();
    }

    void IHearsKeys.Heard(string table, string key)
    {
        stale = true;
        TryReadNow();
    }

    void IHearsKeys.Deaf()
    {
        hearing = false;
        stale = true;
    }

    /// <summary>A read on the listening thread, waiting for one that a look runs; a failure leaves it to the next look.</summary>
    private void TryReadNow()
    {
        try
        {
            Read();
        }
        catch (Exception lost) when (IsLoss(lost)) { }
    }

    /// <summary>The storage out of reach, or closed under the read.</summary>
    private static bool IsLoss(Exception failed) =>
        failed is IOException or InvalidOperationException or System.Data.Common.DbException;
}
