using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Orvelind.Service;

/// <summary>
/// The uses of nonces beside a SQLite file, in a SQLite file of their own: noted at every request, in the service
/// file each would wait for its writer's turn, and hold it up. Services of one process on one data folder share it.
/// </summary>
internal sealed class NonceFile : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    /// <summary>
    /// Each table's insert, and a batch's begin and commit, prepared once and stepped on SQLite's own handle: through the
    /// connection's commands each use cost a reader and boxes, and each batch a statement made, prepared and dropped for
    /// its begin and another for its commit, which under a light load is every request.
    /// </summary>
    private readonly sqlite3_stmt[] uses = new sqlite3_stmt[Nonces.Tables];

    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly ConcurrentQueue<Waiting> waiting = new();

    /// <summary>1 while a thread notes a batch.</summary>
    private int noting;

    /// <summary>
    /// Notes what a request left waiting, as soon as it is woken: a work item of the pool would wait behind every
    /// request queued before it, and so would the uses in its batch, under the load at which they come together.
    /// </summary>
    private readonly Thread noter;

    private readonly AutoResetEvent wake = new(false);
    private volatile bool closing;

    private const int LargestBatch = 512;

    /// <summary>
    /// Whether the file holds every use noted before it was opened: false when it was made now, whole again after it
    /// was broken, or last opened before the machine started, whose cache of it a power cut may have taken.
    /// </summary>
    public bool Kept { get; }

    public NonceFile(string path)
    {
        var existed = File.Exists(path);
        bool sameStart;
        try
        {
            connection = Open(path, out sameStart);
        }
        catch (SqliteException broken) when (broken.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // Broken by a power cut: its uses are those of the last minutes, and it starts again empty.
            foreach (var part in new[] { "", "-wal", "-shm" })
                File.Delete(path + part);
            connection = Open(path, out sameStart);
            existed = false;
        }
        Kept = existed && sameStart;
        try
        {
            for (var table = 0; table < Nonces.Tables; table++)
                uses[table] = Prepared($"INSERT OR IGNORE INTO {Nonces.UsesTable(table)} VALUES (?1, ?2)");
            begin = Prepared("BEGIN");
            commit = Prepared("COMMIT");
            var thread = new Thread(NoteWhenWoken) { IsBackground = true, Name = "Nonce uses" };
            thread.Start();
            noter = thread;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private sqlite3_stmt Prepared(string sql)
    {
        var code = raw.sqlite3_prepare_v2(connection.Handle, sql, out var statement);
        if (code != raw.SQLITE_OK)
        {
            statement?.Dispose();
            throw Failure(code);
        }
        return statement;
    }

    /// <summary>Runs a prepared statement once, and whether it changed a row.</summary>
    private bool Step(sqlite3_stmt statement)
    {
        var code = raw.sqlite3_step(statement);
        var failure = code == raw.SQLITE_DONE ? null : Failure(code);
        raw.sqlite3_reset(statement);
        return failure is null ? raw.sqlite3_changes(connection.Handle) == 1 : throw failure;
    }

    private SqliteException Failure(int code) =>
        new(
            raw.sqlite3_errmsg(connection.Handle).utf8_to_string(),
            code,
            raw.sqlite3_extended_errcode(connection.Handle)
        );

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>
    /// Whether every connection that had the file open closed it whole, or the machine is still in the start in which it
    /// was opened: the uses are never synced, so what a kill of the process leaves in the system's cache is in the
    /// file, but a power cut may take the last of them and leave the file whole. Notes this start, and one more holder.
    /// </summary>
    private static bool SameStart(SqliteConnection connection)
    {
        var now = MachineStart();
        var (kept, holders) = (false, 1L);
        // On the disk before any use is noted, and out of the log, so that no later write left unsynced can undo it.
        Run(connection, "PRAGMA synchronous = FULL; BEGIN IMMEDIATE");
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT machine_start, holders FROM opened";
            using var last = read.ExecuteReader();
            if (last.Read())
            {
                var same = now is not null && !last.IsDBNull(0) && last.GetString(0) == now;
                kept = same || last.GetInt64(1) == 0;
                // Those of an earlier start of the machine are all gone.
                holders = same ? last.GetInt64(1) + 1 : 1;
            }
        }
        using (var note = connection.CreateCommand())
        {
            note.CommandText =
                "INSERT OR REPLACE INTO opened (one, machine_start, holders) VALUES (1, $start, $holders)";
            note.Parameters.AddWithValue("$start", (object?)now ?? DBNull.Value);
            note.Parameters.AddWithValue("$holders", holders);
            note.ExecuteNonQuery();
        }
        Run(connection, "COMMIT; PRAGMA wal_checkpoint(TRUNCATE); PRAGMA synchronous = OFF");
        return kept;
    }

    private const string BootId = "/proc/sys/kernel/random/boot_id";

    /// <summary>The system's own mark of this start of the machine, where it has one.</summary>
    private static string? MachineStart()
    {
        try
        {
            return File.Exists(BootId) ? File.ReadAllText(BootId).Trim() : null;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static SqliteConnection Open(string path, out bool sameStart)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        PrivateFiles.CreateEmpty(path);
        connection.Open();
        try
        {
            // Never synced: a use is in the system's cache before its request is answered, so that it outlives a kill of
            // the process, and no request waits for the disk behind another's checkpoint. A power cut may take the last
            // uses with it, as a crash of a PostgreSQL server may.
            Run(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = OFF; PRAGMA busy_timeout = 10000");
            Run(
                connection,
                "CREATE TABLE IF NOT EXISTS opened (one INTEGER PRIMARY KEY CHECK (one = 1), machine_start TEXT, holders INTEGER NOT NULL)"
            );
            for (var table = 0; table < Nonces.Tables; table++)
                Run(
                    connection,
                    $"CREATE TABLE IF NOT EXISTS {Nonces.UsesTable(table)} (tag INTEGER NOT NULL, cnonce INTEGER NOT NULL, PRIMARY KEY (tag, cnonce)) WITHOUT ROWID"
                );
            sameStart = SameStart(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Whether the use is new. The uses that come together are noted in one transaction, by whichever request finds
    /// none being noted, and the others wait for it without holding a thread: one each, every request waited for the
    /// lock and for its own commit's write.
    /// </summary>
    public Task<bool> Use(int table, long tag, long clientNonce)
    {
        // Alone, as under a light load, the request notes its use itself, and waits for nothing that it need keep.
        if (waiting.IsEmpty && Interlocked.CompareExchange(ref noting, 1, 0) == 0)
        {
            bool isNew;
            try
            {
                lock (turn)
                    isNew = Note(table, tag, clientNonce);
            }
            catch (Exception failed)
            {
                return Task.FromException<bool>(failed);
            }
            finally
            {
                // A full fence, as the look at the queue below must not come before the others see it free: else one that
                // came meanwhile, and found this one noting, would wait until another request came.
                Interlocked.Exchange(ref noting, 0);
                // One that came meanwhile found this one noting.
                if (!waiting.IsEmpty)
                    Wake();
            }
            return isNew ? Noted : Known;
        }
        var use = new Waiting(table, tag, clientNonce);
        waiting.Enqueue(use);
        NoteWhileAny(once: true);
        return use.Noted.Task;
    }

    private static readonly Task<bool> Noted = Task.FromResult(true);
    private static readonly Task<bool> Known = Task.FromResult(false);

    private bool Note(int table, long tag, long clientNonce)
    {
        var use = uses[table];
        raw.sqlite3_bind_int64(use, 1, tag);
        raw.sqlite3_bind_int64(use, 2, clientNonce);
        return Step(use);
    }

    /// <summary>
    /// Notes what waits while nobody else does. A request's thread notes one batch, its own use in it unless another
    /// took it first, and leaves what came meanwhile to a thread of the pool, so that its own answer waits for no other.
    /// </summary>
    private void NoteWhileAny(bool once)
    {
        while (!waiting.IsEmpty)
        {
            if (Interlocked.CompareExchange(ref noting, 1, 0) != 0)
                return;
            List<Waiting> batch = [];
            while (batch.Count < LargestBatch && waiting.TryDequeue(out var use))
                batch.Add(use);
            try
            {
                if (batch.Count > 0)
                    Note(batch);
            }
            finally
            {
                // A use that comes after this notes itself; one that came before is seen below, through a full fence
                // for the same reason as in Use.
                Interlocked.Exchange(ref noting, 0);
            }
            if (once)
            {
                if (!waiting.IsEmpty)
                    Wake();
                return;
            }
        }
    }

    /// <summary>
    /// Wakes the file's thread for what waits; once the file is closing, that thread may be gone, and what waits is
    /// noted here, where it fails as closed.
    /// </summary>
    private void Wake()
    {
        wake.Set();
        if (closing)
            NoteWhileAny(once: false);
    }

    private void NoteWhenWoken()
    {
        while (true)
        {
            wake.WaitOne();
            // After the file closed, what still waits fails as closed.
            NoteWhileAny(once: false);
            if (closing)
                return;
        }
    }

    private void Note(List<Waiting> batch)
    {
        var noted = new bool[batch.Count];
        try
        {
            lock (turn)
            {
                // A use alone is a transaction of its own.
                var together = batch.Count > 1;
                if (together)
                    Step(begin);
                try
                {
                    // Of two uses alike in one batch, as a replay sent beside its request, the first is new.
                    for (var i = 0; i < batch.Count; i++)
                        noted[i] = Note(batch[i].Table, batch[i].Tag, batch[i].ClientNonce);
                    if (together)
                        Step(commit);
                }
                catch when (together)
                {
                    RollBack();
                    throw;
                }
            }
        }
        catch (Exception failed)
        {
            foreach (var use in batch)
                use.Noted.TrySetException(failed);
            return;
        }
        for (var i = 0; i < batch.Count; i++)
            batch[i].Noted.TrySetResult(noted[i]);
    }

    private void RollBack()
    {
        try
        {
            Run(connection, "ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite rolled it back itself.
        }
    }

    public void Forget(int table)
    {
        lock (turn)
            Run(connection, $"DELETE FROM {Nonces.UsesTable(table)}");
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        try
        {
            // Written out to the disk, so that a file that all its holders closed is kept whatever becomes of the machine.
            lock (turn)
                Run(
                    connection,
                    "PRAGMA synchronous = FULL; PRAGMA wal_checkpoint(TRUNCATE); UPDATE opened SET holders = max(holders - 1, 0)"
                );
        }
        catch (SqliteException)
        {
            // Taken at the next start for a file that may have lost uses.
        }
        // Within the turn, so that a use being noted ends first, and one after fails as closed.
        lock (turn)
        {
            foreach (var statement in uses.Append(begin).Append(commit))
                statement?.Dispose();
            connection.Dispose();
        }
        // The event is left to the collector: a request still in flight may wake it after this.
        closing = true;
        wake.Set();
        noter?.Join();
    }

    private sealed class Waiting(int table, long tag, long clientNonce)
    {
        public int Table => table;
        public long Tag => tag;
        public long ClientNonce => clientNonce;

        public TaskCompletionSource<bool> Noted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
