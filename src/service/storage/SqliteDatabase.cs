using System.Collections.Concurrent;
using System.Data.Common;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Orvelind.Service;

/// <summary>
/// The service's SQLite file: one writer, which runs every transaction in turn, and readers beside it, which the
/// file's write-ahead log lets read what was committed while the writer works.
/// </summary>
/// <remarks>
/// <para>
/// The writer's connection is used by one thread at a time: a request's own, when it finds no other writing, or the
/// writer's thread, which takes what the requests leave behind. Whichever writes takes the transactions that wait, up
/// to <see cref="LargestBatch"/> at a time, into one commit: each runs
/// in a savepoint of its own, so that one that fails takes back its own writes alone, and none is answered before the
/// commit that holds it is in the log. A statement outside a transaction reads on a reader; one that writes goes to
/// the writer as a transaction of its own.
/// </para>
/// <para>
/// Work of a kind that mostly writes runs ahead on its own thread, on a reader, with every statement written down:
/// what each read found, and each write with the rows it is taken to change, as it is not carried out there. The
/// writer then runs those statements alone, in order, in the work's savepoint: when every read finds the same rows
/// and every write changes as many, the work would have done the same there, and its answer stands; otherwise the
/// writer takes them back and runs the work itself. So the writer's thread is left the statements of most work, and
/// the rules, the JSON and the answers run on the requests' own threads.
/// </para>
/// <para>
/// <c>PRAGMA user_version</c> is the version of the bookkeeping itself: 0 for a file from before areas had versions,
/// whose tables are those of each area's first migration.
/// </para>
/// </remarks>
public sealed class SqliteDatabase : Database
{
    /// <summary>The most transactions in one commit: enough to share a commit, few enough that none waits long for it.</summary>
    private const int LargestBatch = 64;

    /// <summary>The pages in the log past which a commit is followed by a checkpoint, as SQLite's own default.</summary>
    private const int CheckpointPages = 1000;

    /// <summary>SQLite's code for a write on a connection that may only read.</summary>
    private const int ReadOnly = 8;

    private readonly string name;
    private readonly string readerSettings;
    private readonly Link writer;
    private readonly ConcurrentBag<Link> readers = [];
    private readonly Waiting waiting = new();
    private readonly ThreadLocal<Link?> current = new();

    /// <summary>The rows that each statement changed when the writer last ran it, taken for what it changes ahead.</summary>
    private readonly ConcurrentDictionary<string, int> changes = new();
    private readonly Thread writing;

    /// <summary>
    /// The uses of nonces, in a file beside this one, opened at the first; a file that could not be opened is tried
    /// again at the next, so that a disk full for a moment does not refuse every request until the service restarts.
    /// </summary>
    private NonceFile? nonces;

    private readonly string noncesPath;
    private readonly Lock openingNonces = new();

    /// <summary>The transactions of one commit, held by the thread that writes.</summary>
    private readonly List<Job> batch = [];

    /// <summary>1 while a thread runs transactions on the writer's connection: the writer's own, or a request's.</summary>
    private int writingNow;
    private bool disposed;

    /// <summary>The pages in the log, as far as the writer knows them.</summary>
    private int logPages;
    private long keptAhead;
    private long ranAgain;

    static SqliteDatabase()
    {
        // SQLite counts every allocation of every connection under one lock of the whole process, for figures that the
        // service never reads: under load the requests' threads queued there (a fifth of their processor time went to
        // taking and waking on it). The count can only be switched off before the library starts, and only the
        // service's storage uses it in this process.
        SQLitePCL.Batteries_V2.Init();
        if (SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0) != SQLitePCL.raw.SQLITE_OK)
        {
            SQLitePCL.raw.sqlite3_shutdown();
            SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
        }
        SQLitePCL.raw.sqlite3_initialize();
    }

    public SqliteDatabase(string path)
    {
        name = Path.GetFileName(path);
        noncesPath = Path.Combine(
            Path.GetDirectoryName(Path.GetFullPath(path))!,
            $"{Path.GetFileNameWithoutExtension(path)}-nonces.db"
        );
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        PrivateFiles.CreateEmpty(path);
        writer = new(new(settings.ToString()), changes);
        readerSettings = new SqliteConnectionStringBuilder(settings.ToString())
        {
            Mode = SqliteOpenMode.ReadOnly,
        }.ToString();
        writer.Connection.Open();
        try
        {
            // A commit is in the log before its reply leaves, so it outlives a kill of the process. The log's pages go
            // into the file after each commit's answers (Checkpoint), not inside the commit.
            writer.Execute(
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA wal_autocheckpoint = 0",
                []
            );
            var layout = writer.All(row => row.GetInt32(0), "PRAGMA user_version", [])[0];
            if (layout > Layout)
                throw new StorageTooNew($"{name} was written by a newer service, in layout {layout}.");
            writer.Execute("BEGIN IMMEDIATE", []);
            writer.Execute(
                "CREATE TABLE IF NOT EXISTS schema_versions (area TEXT PRIMARY KEY, version INTEGER NOT NULL)",
                []
            );
            writer.Execute($"PRAGMA user_version = {Layout}", []);
            writer.Execute("COMMIT", []);
        }
        catch
        {
            writer.Dispose();
            throw;
        }
        writing = new(Write) { IsBackground = true, Name = "SQLite writer" };
        writing.Start();
    }

    public override string Describe => name;

    /// <summary>Transactions that ran ahead of the writer and whose statements held, so that the writer ran only those.</summary>
    public long KeptAhead => Interlocked.Read(ref keptAhead);

    /// <summary>Transactions that ran ahead of the writer and that it ran again whole, as what they read had changed.</summary>
    public long RanAgain => Interlocked.Read(ref ranAgain);

    /// <summary>Runs on the writer, and waits for its commit. Within a transaction, is part of it.</summary>
    public override T Transaction<T>(Func<T> work)
    {
        if (current.Value is not null)
            return work();
        var job = Queue(work);
        Combine();
        try
        {
            return job.Task.GetAwaiter().GetResult();
        }
        catch (AggregateException wrapped) when (wrapped.InnerExceptions is [var only])
        {
            ExceptionDispatchInfo.Throw(only);
            throw;
        }
    }

    public override Task<T> TransactionAsync<T>(Func<T> work)
    {
        if (current.Value is not null)
            return Task.FromResult(work());
        var job = Queue(work);
        Combine();
        return job.Task;
    }

    /// <summary>
    /// Work that reads only runs on a reader, on what was committed when it began, beside the writer; work that writes
    /// there is run again by the writer. Work of a kind that mostly writes runs ahead on a reader, and the writer is given its statements;
    /// work of that kind whose statements the writer mostly finds out of date goes to the writer whole.
    /// </summary>
    public override Task<T> TransactionAsync<T>(Func<T> work, Writes writes)
    {
        if (current.Value is not null)
            return TransactionAsync(work);
        if (writes.GoesToWriter)
            return Whole(work, writes, learns: true);
        return Beside(work, writes, ahead: writes.RunsAhead);
    }

    /// <summary>The work on a reader, with its statements written down when it is to run ahead.</summary>
    private Task<T> Beside<T>(Func<T> work, Writes writes, bool ahead)
    {
        var reader = Reader();
        List<Statement>? journal = null;
        Job<T>? queued = null;
        current.Value = reader;
        try
        {
            reader.Execute("BEGIN", []);
            if (ahead)
                reader.Journal = journal = [];
            var result = work();
            var wrote = journal?.Exists(static statement => statement.Rows is null) == true || reader.Unreplayable;
            writes.Tried(wrote);
            if (!wrote)
            {
                writes.Answered(Writes.Place.Beside);
                return Task.FromResult(result);
            }
            // A write after reads that were not written down: the writer cannot tell whether it still holds.
            if (!reader.Unreplayable)
                queued = Queue(work, new Ahead<T>(journal!, result, writes));
        }
        catch (Exception failed) when (IsWrite(failed))
        {
            writes.Tried(written: true);
        }
        catch (Exception failed) when (journal?.Exists(static statement => statement.Rows is null) != true)
        {
            return Task.FromException<T>(failed);
        }
        catch (Exception)
        {
            // It failed after a write that it did not see: the writer runs it, and it fails there or not.
            writes.Tried(written: true);
        }
        finally
        {
            reader.Journal = null;
            reader.Loose = reader.Unreplayable = false;
            current.Value = null;
            if (reader.InTransaction)
                reader.Execute("ROLLBACK", []);
            readers.Add(reader);
        }
        if (queued is null)
            return Whole(work, writes, learns: false);
        // Once the reader's snapshot has ended, so that it holds back no checkpoint while this thread writes.
        Combine();
        return queued.Task;
    }

    /// <summary>The work run by the writer whole.</summary>
    /// <param name="learns">Whether its kind is to learn there whether it wrote, having not learnt it beside the writer.</param>
    private Task<T> Whole<T>(Func<T> work, Writes writes, bool learns)
    {
        var job = Queue(work, kind: (writes, learns));
        Combine();
        return job.Task;
    }

    /// <summary>
    /// Reads left out of what the writer checks of work that runs ahead, when the work has written nothing before them
    /// that they are to see: they end the work, and nothing after them must agree with them.
    /// </summary>
    public override void AllAtOnceLast(params Reading[] readings)
    {
        if (
            current.Value is { Journal: { } journal } link
            && journal.TrueForAll(static statement => statement.Rows is not null || statement.Unseen)
        )
            link.Loose = true;
        AllAtOnce(readings);
    }

    public override void ExecuteUnseen(string sql, params object?[] values)
    {
        if (current.Value is { Journal: not null } link)
            link.Execute(sql, values, unseen: true);
        else
            Execute(sql, values);
    }

    public override int Execute(string sql, params object?[] values) =>
        current.Value is { } link ? link.Execute(sql, values) : Transaction(() => writer.Execute(sql, values));

    public override List<T> All<T>(Func<DbDataReader, T> read, string sql, params object?[] values)
    {
        if (current.Value is { } link)
            return link.All(read, sql, values);
        var reader = Reader();
        try
        {
            return reader.All(read, sql, values);
        }
        catch (Exception failed) when (IsWrite(failed))
        {
            // A statement that writes, such as one that returns what it inserted.
        }
        finally
        {
            readers.Add(reader);
        }
        return Transaction(() => writer.All(read, sql, values));
    }

    public override void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        waiting.Close();
        writing.Join();
        // A request's thread may still be committing the last transactions that it took.
        var wait = new SpinWait();
        while (Interlocked.CompareExchange(ref writingNow, 1, 0) != 0)
            wait.SpinOnce();
        writer.Dispose();
        while (readers.TryTake(out var reader))
            reader.Dispose();
        waiting.Dispose();
        current.Dispose();
        lock (openingNonces)
            nonces?.Dispose();
    }

    internal override Task<bool> UseNonce(int table, long tag, long clientNonce) =>
        Nonces().Use(table, tag, clientNonce);

    internal override void ForgetNonces(int table) => Nonces().Forget(table);

    /// <summary>A file of uses that cannot be opened yet may be gone, and is taken for one that lost them.</summary>
    internal override bool NonceUsesKept()
    {
        try
        {
            return Nonces().Kept;
        }
        catch (Exception failed) when (failed is SqliteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private NonceFile Nonces()
    {
        if (Volatile.Read(ref nonces) is { } open)
            return open;
        lock (openingNonces)
            return nonces ??= new(noncesPath);
    }

    private protected override void Apply(Migration migration) => Execute(migration.Sql);

    // The writer already keeps every other writer out.
    private protected override T Migrating<T>(Func<T> work) => Transaction(work);

    private static bool IsWrite(Exception failed) => failed is SqliteException { SqliteErrorCode: ReadOnly };

    private Job<T> Queue<T>(Func<T> work, Ahead<T>? ahead = null, (Writes Writes, bool Learns)? kind = null)
    {
        var job = new Job<T>(work, ahead, kind);
        return waiting.TryAdd(job) ? job : throw new ObjectDisposedException(name, "The service's storage is closed.");
    }

    private Link Reader()
    {
        if (readers.TryTake(out var reader))
            return reader;
        reader = new(new(readerSettings), changes);
        reader.Connection.Open();
        return reader;
    }

    /// <summary>
    /// Commits what waits on the calling thread when no other thread writes, once, and leaves what is left to the
    /// writer's thread. A request that finds the writer idle so runs its own transaction at once: woken for each
    /// request, the writer's thread took 0.4 to 1 ms on average to run on a busy machine (20 ms at the most), and each
    /// write waited that long and more for its 0.1 ms of work. A request that finds another thread writing leaves its
    /// transaction to that one, which looks at the queue again when it stops.
    /// </summary>
    private void Combine()
    {
        if (Volatile.Read(ref writingNow) != 0)
            return;
        // With the writer's share while it writes, as every other write waits for it.
        var own = WriterPriority.RaiseFor();
        try
        {
            if (TryWrite(once: true) && !waiting.IsEmpty)
                waiting.Wake();
        }
        finally
        {
            if (own is { } share)
                WriterPriority.Restore(share);
        }
    }

    /// <summary>The writer's thread: commits what waits, again and again, until the storage closes.</summary>
    private void Write()
    {
        WriterPriority.Raise();
        while (true)
        {
            if (waiting.IsEmpty)
            {
                if (!waiting.Closed)
                    waiting.Sleep(HasWork);
                // A request that saw the storage open may still be adding its job.
                else if (waiting.Adding)
                    Thread.Yield();
                else
                    return;
            }
            else if (!TryWrite(once: false))
            {
                // The thread that writes wakes this one when it leaves transactions behind.
                if (waiting.Closed)
                    Thread.Yield();
                else
                    waiting.Sleep(HasWork);
            }
        }
    }

    /// <summary>Whether transactions wait and no thread writes, so that the writer's thread is to run them.</summary>
    private bool HasWork() => !waiting.IsEmpty && Volatile.Read(ref writingNow) == 0;

    /// <summary>
    /// Commits what waits, a batch at a time, once or until nothing waits, unless another thread writes: then false.
    /// </summary>
    private bool TryWrite(bool once)
    {
        if (Interlocked.CompareExchange(ref writingNow, 1, 0) != 0)
            return false;
        var outer = current.Value;
        current.Value = writer;
        try
        {
            while (Commit() && !once) { }
        }
        finally
        {
            current.Value = outer;
            // A full fence, so that whoever then looks at the queue sees every job added before this thread stopped.
            Interlocked.Exchange(ref writingNow, 0);
        }
        return true;
    }

    /// <summary>One commit of up to <see cref="LargestBatch"/> waiting transactions; false when none waits.</summary>
    private bool Commit()
    {
        if (!waiting.TryTake(out var next))
            return false;
        do Run(next, batch);
        while (batch.Count < LargestBatch && waiting.TryTake(out next));
        try
        {
            if (writer.InTransaction)
                writer.Execute("COMMIT", []);
        }
        catch (Exception failed)
        {
            TakeBack(batch, failed);
            return true;
        }
        foreach (var done in batch)
            done.Succeed();
        batch.Clear();
        Checkpoint();
        return true;
    }

    /// <summary>
    /// Copies the log's pages into the file once the log holds <see cref="CheckpointPages"/>, as SQLite's own
    /// checkpoint does, but after the commit's answers: SQLite's ran inside each commit, and synced the log before any
    /// transaction of it was answered. The readers beside the writer mostly hold a snapshot from before the commit, so
    /// that a checkpoint stops short and the log stays over the mark: under load each commit synced the log again, 1 ms
    /// at the median and 60 ms at the most on a busy disk.
    /// </summary>
    private void Checkpoint()
    {
        // The pages that the commit wrote into the log.
        SQLitePCL.raw.sqlite3_db_status(
            writer.Connection.Handle,
            SQLitePCL.raw.SQLITE_DBSTATUS_CACHE_WRITE,
            out var written,
            out _,
            1
        );
        logPages += written;
        if (logPages < CheckpointPages)
            return;
        // Busy while another process checkpoints, and tried again after the next commit; whatever else failed, the
        // next commit finds it. A log copied whole is written over from its start by the next commit that finds no
        // reader in it, and is looked at again after that commit, as it is still over the mark until then.
        logPages =
            SQLitePCL.raw.sqlite3_wal_checkpoint_v2(
                writer.Connection.Handle,
                null,
                SQLitePCL.raw.SQLITE_CHECKPOINT_PASSIVE,
                out var log,
                out _
            ) == SQLitePCL.raw.SQLITE_OK
                ? log
                : CheckpointPages;
    }

    /// <summary>Runs a job in a savepoint of the open transaction, which it begins when none is open.</summary>
    private void Run(Job job, List<Job> batch)
    {
        try
        {
            if (!writer.InTransaction)
                writer.Execute("BEGIN IMMEDIATE", []);
            writer.Execute("SAVEPOINT work", []);
        }
        catch (Exception failed)
        {
            job.Fail(failed);
            TakeBack(batch, failed);
            return;
        }
        try
        {
            if (job.Journal is not { } journal)
                RunWhole(job);
            else if (Replays(journal))
            {
                job.KeepAhead();
                Interlocked.Increment(ref keptAhead);
            }
            else
            {
                // What it read has changed since it ran ahead, or its writes changed other rows.
                writer.Execute("ROLLBACK TO work", []);
                Interlocked.Increment(ref ranAgain);
                RunWhole(job);
            }
            writer.Execute("RELEASE work", []);
            batch.Add(job);
        }
        catch (Exception failed)
        {
            job.Fail(failed);
            try
            {
                if (writer.InTransaction)
                {
                    writer.Execute("ROLLBACK TO work; RELEASE work", []);
                    return;
                }
            }
            catch (Exception) { }
            // SQLite took back the whole transaction, the others' writes with it.
            TakeBack(batch, failed);
        }
    }

    /// <summary>Runs a job's work on the writer; its kind learns whether it wrote.</summary>
    private void RunWhole(Job job)
    {
        var before = SQLitePCL.raw.sqlite3_total_changes(writer.Connection.Handle);
        job.Run();
        job.Ran(wrote: SQLitePCL.raw.sqlite3_total_changes(writer.Connection.Handle) != before);
    }

    /// <summary>
    /// Runs the statements of work that ran ahead, in its savepoint; false as soon as a read finds other rows than it
    /// found ahead, or a write changes another number of rows than the work was told, or fails.
    /// </summary>
    private bool Replays(List<Statement> journal)
    {
        try
        {
            foreach (var statement in journal)
                if (statement.Rows is { } found)
                {
                    var rows = writer.All(Link.Values, statement.Sql, statement.Values);
                    if (rows.Count != found.Count || !rows.Zip(found).All(pair => Link.Same(pair.First, pair.Second)))
                        return false;
                }
                else if (writer.Execute(statement.Sql, statement.Values) is var changed && changed != statement.Changed)
                {
                    changes[statement.Sql] = changed;
                    return false;
                }
            return true;
        }
        catch (SqliteException) when (writer.InTransaction)
        {
            // A write that the work ran ahead without, such as one that breaks a constraint: the work itself may
            // meet it otherwise.
            return false;
        }
    }

    /// <summary>Ends the open transaction without its writes, and tells those whose writes it held.</summary>
    private void TakeBack(List<Job> batch, Exception failed)
    {
        try
        {
            if (writer.InTransaction)
                writer.Execute("ROLLBACK", []);
        }
        catch (Exception) { }
        FailAll(batch, failed);
    }

    private static void FailAll(List<Job> batch, Exception failed)
    {
        foreach (var job in batch)
            job.Fail(failed);
        batch.Clear();
    }

    /// <summary>
    /// A connection with the statements that it has prepared. While it has a journal, it writes down each statement of
    /// the work that runs ahead on it: what each read found, and each write, which it does not carry out.
    /// </summary>
    private sealed class Link(SqliteConnection connection, ConcurrentDictionary<string, int> changes) : IDisposable
    {
        private readonly Dictionary<string, SqliteCommand> prepared = [];

        public SqliteConnection Connection => connection;

        public List<Statement>? Journal { get; set; }

        /// <summary>Whether the journal leaves the work's reads out from here on (<see cref="AllAtOnceLast"/>).</summary>
        public bool Loose { get; set; }

        /// <summary>Whether the work wrote after reads that the journal left out, so that the writer is to run it whole.</summary>
        public bool Unreplayable { get; set; }

        public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

        /// <summary>A row's columns as the file holds them.</summary>
        public static object?[] Values(DbDataReader row)
        {
            var values = new object?[row.FieldCount];
            row.GetValues(values!);
            return values;
        }

        public static bool Same(object?[] one, object?[] other) =>
            one.Length == other.Length
            && one.Zip(other)
                .All(pair =>
                    Equals(pair.First, pair.Second)
                    || pair is (byte[] first, byte[] second) && first.AsSpan().SequenceEqual(second)
                );

        /// <param name="unseen">Whether nothing that the work reads after the write is to see it (<see cref="ExecuteUnseen"/>).</param>
        public int Execute(string sql, object?[] values, bool unseen = false)
        {
            UnkeepableText.Check(values);
            if (Journal is null)
                return Command(sql, values).ExecuteNonQuery();
            if (Loose)
                Unreplayable = true;
            // Most writes change what they changed last time; when not, the writer runs the work itself.
            var changed = changes.GetValueOrDefault(sql, 1);
            Journal.Add(new(sql, Stored(values), null, changed, unseen));
            return changed;
        }

        public List<T> All<T>(Func<DbDataReader, T> read, string sql, object?[] values)
        {
            UnkeepableText.Check(values);
            if (Journal is not null)
                values = Stored(values);
            using var reader = Command(sql, values).ExecuteReader();
            List<T> rows = [];
            List<object?[]>? found = Journal is null ? null : [];
            while (reader.Read())
            {
                found?.Add(Values(reader));
                rows.Add(read(reader));
            }
            if (!Loose)
                Journal?.Add(new(sql, values, found, 0));
            return rows;
        }

        public void Dispose() => connection.Dispose();

        private SqliteCommand Command(string sql, object?[] values)
        {
            if (!prepared.TryGetValue(sql, out var command))
            {
                prepared[sql] = command = connection.CreateCommand();
                command.CommandText = sql;
            }
            // A statement keeps its values' parameters from one run to the next, and takes new values in them.
            var parameters = command.Parameters;
            while (parameters.Count > values.Length)
                parameters.RemoveAt(parameters.Count - 1);
            while (parameters.Count < values.Length)
                parameters.Add(new SqliteParameter { ParameterName = ValueName(parameters.Count) });
            for (var i = 0; i < values.Length; i++)
                parameters[i].Value = values[i] is JsonNode json ? json.ToJsonString() : values[i] ?? DBNull.Value;
            return command;
        }

        private static readonly string[] ValueNames = [.. Enumerable.Range(1, 32).Select(number => $"?{number}")];

        private static string ValueName(int index) => index < ValueNames.Length ? ValueNames[index] : $"?{index + 1}";

        /// <summary>The values as they are bound, taken now, as the work may change a document it wrote afterwards.</summary>
        private static object?[] Stored(object?[] values)
        {
            var stored = new object?[values.Length];
            for (var i = 0; i < values.Length; i++)
                stored[i] = values[i] is JsonNode json ? json.ToJsonString() : values[i];
            return stored;
        }
    }

    /// <summary>
    /// The transactions that wait for a thread to write them. A request adds its own without a lock that the others or
    /// the writer hold: a blocking queue took one lock at every add and every take, and requests waited there for one
    /// another and for the writer, the longer on a busy machine, where whoever holds a lock may lose its core
    /// meanwhile. The writer's thread sleeps when it has nothing to do, and a request's thread that leaves transactions
    /// behind wakes it.
    /// </summary>
    private sealed class Waiting : IDisposable
    {
        private readonly ConcurrentQueue<Job> jobs = new();
        private readonly SemaphoreSlim wake = new(0);

        /// <summary>1 from when the writer's thread is about to sleep until it is woken.</summary>
        private int sleeping;

        /// <summary>Requests between their look at <see cref="closed"/> and their job in the queue.</summary>
        private int adding;
        private int closed;

        public bool IsEmpty => jobs.IsEmpty;

        public bool Closed => Volatile.Read(ref closed) != 0;

        /// <summary>Whether a request that saw the storage open may still be adding its job.</summary>
        public bool Adding => Volatile.Read(ref adding) != 0;

        /// <summary>False once the storage is closing.</summary>
        public bool TryAdd(Job job)
        {
            Interlocked.Increment(ref adding);
            try
            {
                if (Volatile.Read(ref closed) != 0)
                    return false;
                jobs.Enqueue(job);
                return true;
            }
            finally
            {
                Interlocked.Decrement(ref adding);
            }
        }

        /// <summary>The next job, if one waits.</summary>
        public bool TryTake(out Job job) => jobs.TryDequeue(out job!);

        /// <summary>Wakes the writer's thread if it sleeps or is about to.</summary>
        public void Wake()
        {
            if (Interlocked.CompareExchange(ref sleeping, 0, 1) == 1)
                wake.Release();
        }

        /// <summary>Sleeps until woken, unless <paramref name="ready"/> already holds once the mark is set.</summary>
        public void Sleep(Func<bool> ready)
        {
            Interlocked.Exchange(ref sleeping, 1);
            // A wake-up before the mark was seen by nobody; one after it releases the semaphore.
            if (ready() || Volatile.Read(ref closed) != 0)
            {
                Interlocked.Exchange(ref sleeping, 0);
                return;
            }
            wake.Wait();
        }

        public void Close()
        {
            Interlocked.Exchange(ref closed, 1);
            wake.Release();
        }

        public void Dispose() => wake.Dispose();
    }

    /// <summary>A statement of work that ran ahead: a read with the rows it found, or a write with the rows it was told it changed.</summary>
    /// <param name="Unseen">A write that nothing the work read after it was to see.</param>
    private sealed record Statement(
        string Sql,
        object?[] Values,
        List<object?[]>? Rows,
        int Changed,
        bool Unseen = false
    );

    /// <summary>Work that ran ahead: its statements, its answer, and its kind, which learns whether they held.</summary>
    private sealed record Ahead<T>(List<Statement> Journal, T Result, Writes Writes);

    /// <summary>A transaction that waits for the writer.</summary>
    private abstract class Job
    {
        /// <summary>The statements of work that ran ahead, which the writer runs in place of the work.</summary>
        public abstract List<Statement>? Journal { get; }

        public abstract void Run();

        /// <summary>Tells the work's kind, if it has one, that the writer ran it whole, and whether it wrote.</summary>
        public abstract void Ran(bool wrote);

        /// <summary>Takes the answer that the work gave ahead, as its statements held.</summary>
        public abstract void KeepAhead();

        public abstract void Succeed();

        public abstract void Fail(Exception failed);
    }

    private sealed class Job<T>(Func<T> work, Ahead<T>? ahead, (Writes Writes, bool Learns)? kind) : Job
    {
        private readonly TaskCompletionSource<T> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;

        public Task<T> Task => answer.Task;

        public override List<Statement>? Journal => ahead?.Journal;

        public override void Run()
        {
            ahead?.Writes.Replayed(outOfDate: true);
            result = work();
        }

        public override void Ran(bool wrote)
        {
            if (ahead is not null)
                ahead.Writes.Answered(Writes.Place.Whole);
            else if (kind is { } given)
            {
                if (given.Learns)
                    given.Writes.Tried(wrote);
                given.Writes.Answered(Writes.Place.Whole);
            }
        }

        public override void KeepAhead()
        {
            ahead!.Writes.Replayed(outOfDate: false);
            ahead.Writes.Answered(Writes.Place.Ahead);
            result = ahead.Result;
        }

        public override void Succeed() => answer.TrySetResult(result);

        public override void Fail(Exception failed) => answer.TrySetException(failed);
    }
}
