using System.Collections.Concurrent;
using System.Data.Common;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Orvelind.Service;

/// <summary>
/// The service's SQLite file: one writer, which runs every transaction in turn on a thread of its own, and readers
/// beside it, which the file's write-ahead log lets read what was committed while the writer works.
/// </summary>
/// <remarks>
/// <para>
/// The writer takes the transactions that wait, up to <see cref="LargestBatch"/> at a time, into one commit: each runs
/// in a savepoint of its own, so that one that fails takes back its own writes alone, and none is answered before the
/// commit that holds it is in the log. A statement outside a transaction reads on a reader; one that writes goes to
/// the writer as a transaction of its own.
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

    /// <summary>SQLite's code for a write on a connection that may only read.</summary>
    private const int ReadOnly = 8;

    private readonly string name;
    private readonly string readerSettings;
    private readonly Link writer;
    private readonly ConcurrentBag<Link> readers = [];
    private readonly BlockingCollection<Job> waiting = [];
    private readonly ThreadLocal<Link?> current = new();
    private readonly Thread writing;
    private bool disposed;

    public SqliteDatabase(string path)
    {
        name = Path.GetFileName(path);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        writer = new(new(settings.ToString()));
        readerSettings = new SqliteConnectionStringBuilder(settings.ToString())
        {
            Mode = SqliteOpenMode.ReadOnly,
        }.ToString();
        writer.Connection.Open();
        try
        {
            // A commit is in the log before its reply leaves, so it outlives a kill of the process.
            writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON", []);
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

    /// <summary>Runs on the writer, and waits for its commit. Within a transaction, is part of it.</summary>
    public override T Transaction<T>(Func<T> work)
    {
        if (current.Value is not null)
            return work();
        var job = Queue(work);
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

    public override Task<T> TransactionAsync<T>(Func<T> work) =>
        current.Value is not null ? Task.FromResult(work()) : Queue(work).Task;

    /// <summary>
    /// Work that reads only runs on a reader, on what was committed when it began, beside the writer; work that writes
    /// there is run again by the writer, and work of a kind that mostly writes goes to the writer.
    /// </summary>
    public override Task<T> TransactionAsync<T>(Func<T> work, Writes writes)
    {
        if (current.Value is not null || writes.GoesToWriter)
            return TransactionAsync(work);
        var reader = Reader();
        current.Value = reader;
        try
        {
            reader.Execute("BEGIN", []);
            var result = work();
            writes.Tried(written: false);
            return Task.FromResult(result);
        }
        catch (Exception failed) when (IsWrite(failed))
        {
            writes.Tried(written: true);
        }
        catch (Exception failed)
        {
            return Task.FromException<T>(failed);
        }
        finally
        {
            current.Value = null;
            if (reader.InTransaction)
                reader.Execute("ROLLBACK", []);
            readers.Add(reader);
        }
        return TransactionAsync(work);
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
        waiting.CompleteAdding();
        writing.Join();
        writer.Dispose();
        while (readers.TryTake(out var reader))
            reader.Dispose();
        waiting.Dispose();
        current.Dispose();
    }

    private protected override void Apply(Migration migration) => Execute(migration.Sql);

    // The writer already keeps every other writer out.
    private protected override T Migrating<T>(Func<T> work) => Transaction(work);

    private static bool IsWrite(Exception failed) => failed is SqliteException { SqliteErrorCode: ReadOnly };

    private Job<T> Queue<T>(Func<T> work)
    {
        var job = new Job<T>(work);
        try
        {
            waiting.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(name, "The service's storage is closed.");
        }
        return job;
    }

    private Link Reader()
    {
        if (readers.TryTake(out var reader))
            return reader;
        reader = new(new(readerSettings));
        reader.Connection.Open();
        return reader;
    }

    /// <summary>The writer's thread: one commit for what waits, again and again, until the storage closes.</summary>
    private void Write()
    {
        current.Value = writer;
        List<Job> batch = [];
        while (waiting.TryTake(out var next, Timeout.Infinite))
        {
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
                continue;
            }
            foreach (var done in batch)
                done.Succeed();
            batch.Clear();
        }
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
            job.Run();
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

    /// <summary>A connection with the statements that it has prepared.</summary>
    private sealed class Link(SqliteConnection connection) : IDisposable
    {
        private readonly Dictionary<string, SqliteCommand> prepared = [];

        public SqliteConnection Connection => connection;

        public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

        public int Execute(string sql, object?[] values) => Command(sql, values).ExecuteNonQuery();

        public List<T> All<T>(Func<DbDataReader, T> read, string sql, object?[] values)
        {
            using var reader = Command(sql, values).ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));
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
            command.Parameters.Clear();
            for (var i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue(
                    $"?{i + 1}",
                    values[i] is JsonNode json ? json.ToJsonString() : values[i] ?? DBNull.Value
                );
            return command;
        }
    }

    /// <summary>A transaction that waits for the writer.</summary>
    private abstract class Job
    {
        public abstract void Run();

        public abstract void Succeed();

        public abstract void Fail(Exception failed);
    }

    private sealed class Job<T>(Func<T> work) : Job
    {
        private readonly TaskCompletionSource<T> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;

        public Task<T> Task => answer.Task;

        public override void Run() => result = work();

        public override void Succeed() => answer.TrySetResult(result);

        public override void Fail(Exception failed) => answer.TrySetException(failed);
    }
}
