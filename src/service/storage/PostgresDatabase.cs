using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Security.Cryptography;
using Npgsql;
using NpgsqlTypes;

namespace Orvelind.Service;

/// <summary>
/// The service's players in a PostgreSQL database that any number of service processes share, through a pool of
/// connections. A statement outside a transaction commits alone.
/// </summary>
/// <remarks>
/// Transactions are serialisable, so that the areas' once-only rules (a help given once, a prize presented once) hold
/// between processes as they hold within one. PostgreSQL ends one of two transactions that would break that; it is
/// then run again from its start, up to <see cref="MostAttempts"/> times: the work of a transaction must be safe to
/// repeat, which it is when all it changes is in the database.
/// </remarks>
public sealed class PostgresDatabase : Database
{
    private const int MostAttempts = 100;

    /// <summary>
    /// The serialisation failure, a deadlock, a unique key that a concurrent transaction took first, and a statement
    /// that Npgsql took for prepared on the connection where the server has none (<see cref="Unprepared"/>).
    /// </summary>
    private static readonly HashSet<string> Retried =
    [
        PostgresErrorCodes.SerializationFailure,
        PostgresErrorCodes.DeadlockDetected,
        PostgresErrorCodes.UniqueViolation,
        Unprepared,
    ];

    /// <summary>
    /// Npgsql's record of the statements that it prepared on a connection can disagree with the server's after a batch
    /// that the server ended midway, a serialisation failure of one of its reads among them: under the capacity load,
    /// a few chat reads in a minute were refused as a fault of the service. The work's transaction is over then; the
    /// connection's statements are let go on both sides before it goes back to its pool, and the work is run again.
    /// </summary>
    private const string Unprepared = PostgresErrorCodes.InvalidSqlStatementName;

    private readonly NpgsqlDataSource source;

    /// <summary>
    /// Connections whose transactions may only read, unless they say otherwise, for work that reads only: PostgreSQL
    /// refuses a write there, so that work found to write is run again as a serialisable transaction of its own.
    /// </summary>
    private readonly NpgsqlDataSource reading;

    /// <summary>
    /// Connections whose commits are answered before they reach the disk, for the uses of nonces alone: a use is noted
    /// at every request, and a flush for each would be most of what a request costs the server. What a crash of the
    /// server takes with it is the uses of its last moments, whose values a replay could then use again.
    /// </summary>
    private readonly NpgsqlDataSource unhurried;

    /// <summary>The uses of nonces, noted on connections of <see cref="unhurried"/>.</summary>
    private readonly PostgresNonceUses nonceUses;

    /// <summary>
    /// The transactions that one process runs at once. Each spends most of its time waiting for its statements' round
    /// trips, so twice the cores keep the database busier; many more would only meet one another more often.
    /// </summary>
    private readonly SemaphoreSlim gate = new(Math.Clamp(2 * Environment.ProcessorCount, 4, 32));
    private long retries;
    private readonly ThreadLocal<Scope?> current = new();
    private readonly ConcurrentDictionary<string, PostgresDialect.Statement[]> translated = new();

    /// <summary>The connection string of the connections that listen for changes of the signature's keys and the served files.</summary>
    private readonly string listening;
    private volatile bool closed;
    private Thread? listener;
    private Thread? servedListener;

    public PostgresDatabase(string connectionString)
    {
        NpgsqlConnectionStringBuilder settings;
        try
        {
            settings = new(connectionString);
        }
        catch (ArgumentException unread)
        {
            throw new FormatException(
                $"The PostgreSQL connection string is not one that Npgsql reads: {unread.Message}"
            );
        }
        // Each statement of the service is prepared on the connection that runs it, after its second use.
        if (!connectionString.Contains("Auto Prepare", StringComparison.OrdinalIgnoreCase))
            (settings.MaxAutoPrepare, settings.AutoPrepareMinUsages) = (256, 2);
        // The service keeps nothing in a connection's session (its locks end with their transactions), so a connection
        // goes back to the pool as it is: a reset would run seven statements before each next use of it.
        if (!connectionString.Contains("No Reset On Close", StringComparison.OrdinalIgnoreCase))
            settings.NoResetOnClose = true;
        Describe = $"PostgreSQL database {settings.Database ?? settings.Username} on {settings.Host}:{settings.Port}";
        listening = new NpgsqlConnectionStringBuilder(settings.ConnectionString)
        {
            Pooling = false,
            KeepAlive = 30,
            // A probe that was not answered ends the connection at once, rather than waiting for a cancellation.
            CancellationTimeout = -1,
        }.ConnectionString;
        source = Pool(settings);
        reading = Pool(
            new NpgsqlConnectionStringBuilder(settings.ConnectionString)
            {
                Options = $"{settings.Options} -c default_transaction_read_only=on".Trim(),
            }
        );
        unhurried = Pool(
            new NpgsqlConnectionStringBuilder(settings.ConnectionString)
            {
                Options = $"{settings.Options} -c synchronous_commit=off".Trim(),
            }
        );
        nonceUses = new(unhurried);
        try
        {
            Migrating(() =>
            {
                Execute("CREATE TABLE IF NOT EXISTS schema_layout (layout INTEGER NOT NULL)");
                Execute("CREATE TABLE IF NOT EXISTS schema_versions (area TEXT PRIMARY KEY, version INTEGER NOT NULL)");
                var layout = All(row => row.GetInt32(0), "SELECT layout FROM schema_layout").FirstOrDefault();
                if (layout > Layout)
                    throw new StorageTooNew($"{Describe} was written by a newer service, in layout {layout}.");
                if (layout < Layout)
                {
                    Execute("DELETE FROM schema_layout");
                    Execute("INSERT INTO schema_layout VALUES (?1)", Layout);
                }
                return 0;
            });
        }
        catch (Exception failed)
        {
            source.Dispose();
            reading.Dispose();
            unhurried.Dispose();
            if (failed is NpgsqlException)
                throw new IOException($"The service cannot use its {Describe}: {failed.Message}", failed);
            throw;
        }
    }

    public override string Describe { get; }

    /// <summary>Transactions run again because another came between, since the start.</summary>
    public long Retries => Interlocked.Read(ref retries);

    public override T Transaction<T>(Func<T> work)
    {
        // A transaction within one is part of it.
        if (current.Value is not null)
            return work();
        for (var attempt = 1; ; attempt++)
        {
            // Few at a time from one process: more would only meet more often, and wait for one another in the
            // database.
            gate.Wait();
            try
            {
                if (TryOnce(work, attempt, out var result))
                    return result;
            }
            finally
            {
                gate.Release();
            }
            // Each try waits longer, and by chance, so that two that met do not meet again.
            Interlocked.Increment(ref retries);
            Thread.Sleep(RandomNumberGenerator.GetInt32(1 << Math.Min(attempt, 7)));
        }
    }

    /// <summary>
    /// The same as <see cref="Transaction{T}(Func{T})"/>, but a request that waits for its turn, or to be tried again,
    /// holds no thread meanwhile, nor spins on one.
    /// </summary>
    public override Task<T> TransactionAsync<T>(Func<T> work) => Serially(work, null);

    private async Task<T> Serially<T>(Func<T> work, Writes? writes)
    {
        if (current.Value is not null)
            return work();
        for (var attempt = 1; ; attempt++)
        {
            await gate.WaitAsync().ConfigureAwait(false);
            try
            {
                if (TryOnce(work, attempt, out var result, writes))
                    return result;
            }
            finally
            {
                gate.Release();
            }
            Interlocked.Increment(ref retries);
            await Task.Delay(RandomNumberGenerator.GetInt32(1 << Math.Min(attempt, 7))).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Work of a kind that has mostly only read runs on a snapshot of what was committed when it began, in a transaction
    /// that may only read: a serialisable one would have PostgreSQL note every row and page that the work read, for
    /// the writers beside it to be checked against, at each read and again at its end. A read of one snapshot is what
    /// SQLite's readers see beside its writer too. Work that turns out to write is run again from its start as a
    /// serialisable transaction, and the kind learns it.
    /// </summary>
    public override async Task<T> TransactionAsync<T>(Func<T> work, Writes writes)
    {
        if (current.Value is not null || writes.RunsAhead)
            return await Serially(work, writes).ConfigureAwait(false);
        await gate.WaitAsync().ConfigureAwait(false);
        bool read;
        T result;
        try
        {
            read = writes.ReadsOnce
                ? TryAlone(work, writes, out result) ?? TryReading(work, writes, out result)
                : TryReading(work, writes, out result);
        }
        finally
        {
            gate.Release();
        }
        if (read)
        {
            writes.Tried(written: false);
            return result;
        }
        return await Serially(work, writes).ConfigureAwait(false);
    }

    /// <summary>
    /// Work of a kind that has mostly run one statement runs it without a transaction: one statement reads one snapshot
    /// by itself, and there is then no <c>BEGIN</c> before it nor <c>COMMIT</c> after it, the latter a round trip of its
    /// own. Null when the work came to a second statement, and is to run again in a transaction.
    /// </summary>
    /// <returns>False when the work would write, as <see cref="TryReading"/>.</returns>
    private bool? TryAlone<T>(Func<T> work, Writes writes, out T result)
    {
        var open = Enter(reading.OpenConnection(), null);
        open.ReadsOnly = open.Alone = true;
        try
        {
            result = work();
            if (open.Wrote)
                return false;
            if (!open.Several)
            {
                writes.Read(more: false);
                return true;
            }
        }
        catch (Exception) when (open.Wrote || open.Several || open.Lost)
        {
            result = default!;
            if (open.Wrote || open.Lost)
                return false;
        }
        finally
        {
            End(open);
        }
        writes.Read(more: true);
        return null;
    }

    /// <summary>False when the work would write, and is to run as a transaction that may.</summary>
    private bool TryReading<T>(Func<T> work, Writes writes, out T result)
    {
        var open = Begin(IsolationLevel.RepeatableRead, reading);
        open.ReadsOnly = true;
        try
        {
            result = work();
            // Work that went on past the refusal of its write has not done what it was to do.
            if (open.Wrote)
                return false;
            Commit(open);
            writes.Read(more: open.Statements > 1);
            return true;
        }
        catch (Exception) when (open.Wrote || open.Lost)
        {
            // Work that the server ended is run again too, as a transaction of its own.
            result = default!;
            return false;
        }
        finally
        {
            End(open);
        }
    }

    /// <summary>False when another transaction came between and this one is to be tried again.</summary>
    /// <param name="writes">The kind of the work, which learns whether it wrote; null when there is none.</param>
    private bool TryOnce<T>(Func<T> work, int attempt, out T result, Writes? writes = null)
    {
        var open = Begin();
        try
        {
            result = work();
            Commit(open);
            writes?.Tried(open.Wrote);
            return true;
        }
        catch (Exception failed) when (attempt < MostAttempts && (open.Lost || IsRetried(failed)))
        {
            // A failure of the commit itself is the transaction's too.
            if (failed is PostgresException ended)
                open.Lose(ended);
            result = default!;
            return false;
        }
        finally
        {
            End(open);
        }
    }

    public override int Execute(string sql, params object?[] values) =>
        current.Value is { ReadsOnly: true } open
            ? throw open.Writes()
            : Run(
                sql,
                values,
                command =>
                {
                    var changed = command.ExecuteNonQuery();
                    return Math.Max(changed, 0);
                },
                (total, next) => total + next
            );

    /// <summary>
    /// Inside a transaction that may write, the write waits for the work's next batch of reads or its commit, and goes
    /// to the server in the same round trip; a statement run alone before then sends it first, in a round trip of its
    /// own as it would have had. Outside one it runs at once.
    /// </summary>
    public override void ExecuteAtEnd(string sql, params object?[] values)
    {
        if (current.Value is not { ReadsOnly: false, Alone: false, Transaction: not null } open)
        {
            Execute(sql, values);
            return;
        }
        UnkeepableText.Check(values);
        var statements = translated.GetOrAdd(sql, PostgresDialect.Translate);
        open.Wrote = true;
        open.Statements += statements.Length;
        open.Waiting ??= [];
        foreach (var statement in statements)
            open.Waiting.Add((statement, Command(statement, values)));
    }

    public override List<T> All<T>(Func<DbDataReader, T> read, string sql, params object?[] values) =>
        Run(
            sql,
            values,
            command =>
            {
                PostgresRow reader;
                using (var result = command.ExecuteReader())
                    reader = new PostgresRow(result);
                List<T> rows = [];
                while (reader.Read())
                    rows.Add(read(reader));
                return rows;
            },
            (_, last) => last
        );

    /// <summary>
    /// Inside a transaction, the statements go to the server together, as one batch, and their results come back
    /// together: one round trip rather than one for each. Each counts as a statement of the work's, as when run
    /// alone.
    /// </summary>
    public override void AllAtOnce(params Reading[] readings) => Together(readings, last: false);

    /// <summary>
    /// In a transaction that only reads, its <c>COMMIT</c> goes in the same batch: such a commit cannot fail, and the
    /// rows are those of the snapshot all the same. The work's later statements run alone on the connection.
    /// </summary>
    public override void AllAtOnceLast(params Reading[] readings) => Together(readings, last: true);

    private void Together(Reading[] readings, bool last)
    {
        var open = current.Value;
        var statements = readings
            .Select(reading => translated.GetOrAdd(reading.Sql, PostgresDialect.Translate))
            .ToList();
        if (
            open is null
            || readings.Length < 2
            || statements.Any(statement => statement.Length != 1)
            || readings.Any(reading =>
                !reading.Sql.AsSpan().TrimStart().StartsWith("SELECT", StringComparison.OrdinalIgnoreCase)
            )
        )
        {
            base.AllAtOnce(readings);
            return;
        }
        open.Statements += readings.Length;
        if (open.Alone)
            throw open.Grows();
        using var batch = new NpgsqlBatch(open.Connection, open.Live);
        // The writes that wait go first, in the same round trip; their results hold no rows, which the reader passes.
        var writes = TakeWaiting(open, batch);
        for (var i = 0; i < readings.Length; i++)
        {
            UnkeepableText.Check(readings[i].Values);
            batch.BatchCommands.Add(Command(statements[i][0], readings[i].Values));
        }
        var ends = last && open is { ReadsOnly: true, Live: not null };
        if (ends)
            batch.BatchCommands.Add(new NpgsqlBatchCommand("COMMIT"));
        // Every result is read before any row is handed on, as whoever reads a row may run statements of its own.
        var results = new PostgresRow[readings.Length];
        try
        {
            // Begun as an asynchronous call, which writes every statement at once: begun as a blocking one, Npgsql
            // writes the statements after the first on tasks of the thread pool while this thread waits for the first
            // one's rows, and a pool whose threads all waited so took seconds to come to them. On the blocking socket
            // (BlockingReads) the writes and the reads are carried out on this thread all the same.
            using var reader = batch.ExecuteReaderAsync().GetAwaiter().GetResult();
            for (var i = 0; i < readings.Length; i++)
            {
                results[i] = new PostgresRow(reader);
                reader.NextResult();
            }
            open.Ended |= ends;
        }
        catch (PostgresException failed) when (Retried.Contains(failed.SqlState))
        {
            // Whatever the work does with the failure, the transaction is over and is tried again.
            open.Lose(failed);
            throw;
        }
        Ran(writes);
        for (var i = 0; i < readings.Length; i++)
            Ran(statements[i][0], batch.BatchCommands[writes.Count + i].Parameters);
        for (var i = 0; i < readings.Length; i++)
            readings[i].Take(results[i]);
    }

    private static NpgsqlBatchCommand Command(PostgresDialect.Statement statement, object?[] values)
    {
        var command = new NpgsqlBatchCommand(statement.Sql);
        for (var value = 0; value < statement.Values; value++)
            command.Parameters.Add(Parameter(statement, value, values));
        return command;
    }

    /// <summary>
    /// Moves the writes that wait (<see cref="ExecuteAtEnd"/>) into the batch, ahead of what it holds, and gives them
    /// with their statements for <see cref="Ran(List{ValueTuple{PostgresDialect.Statement, NpgsqlBatchCommand}})"/>.
    /// </summary>
    private static List<(PostgresDialect.Statement, NpgsqlBatchCommand)> TakeWaiting(Scope open, NpgsqlBatch batch)
    {
        if (open.Waiting is not { Count: > 0 } waiting)
            return [];
        List<(PostgresDialect.Statement, NpgsqlBatchCommand)> taken = [.. waiting];
        foreach (var (_, command) in taken)
            batch.BatchCommands.Add(command);
        waiting.Clear();
        return taken;
    }

    /// <summary>
    /// Commits the work's transaction; the writes that wait for it go in the commit's round trip, and a failure of
    /// either (a serialisation failure at the commit among them) fails the work, whose transaction is then over.
    /// </summary>
    private static void Commit(Scope open)
    {
        if (open.Ended)
            return;
        if (open.Waiting is not { Count: > 0 })
        {
            open.Transaction!.Commit();
            return;
        }
        using var batch = new NpgsqlBatch(open.Connection, open.Transaction);
        var writes = TakeWaiting(open, batch);
        batch.BatchCommands.Add(new NpgsqlBatchCommand("COMMIT"));
        Send(open, batch);
        Ran(writes);
    }

    /// <summary>Sends the writes that wait, in a round trip of their own, before a statement that is not sent with them.</summary>
    private static void SendWaiting(Scope open)
    {
        if (open.Waiting is not { Count: > 0 })
            return;
        using var batch = new NpgsqlBatch(open.Connection, open.Transaction);
        var writes = TakeWaiting(open, batch);
        Send(open, batch);
        Ran(writes);
    }

    /// <summary>
    /// A batch of writes, begun as an asynchronous call for the reason that <see cref="AllAtOnce"/> gives; a failure
    /// that runs the work again ends the transaction as a statement's does.
    /// </summary>
    private static void Send(Scope open, NpgsqlBatch batch)
    {
        try
        {
            batch.ExecuteNonQueryAsync().GetAwaiter().GetResult();
        }
        catch (PostgresException failed) when (Retried.Contains(failed.SqlState))
        {
            open.Lose(failed);
            throw;
        }
    }

    /// <summary>The channel of the reports of changes of the signature's keys, whose payload is the schema, table and key.</summary>
    private const string KeysChannel = "orvelind_keys";

    /// <summary>
    /// Each change of a device's id or uid, a login, or a user's id or secret is reported on <see cref="KeysChannel"/>
    /// when it commits, to every process that listens; a table emptied whole is reported with an empty key.
    /// </summary>
    private static readonly Migration[] KeyReports =
    [
        ChangeReports(
            "signature_keys_changed",
            KeysChannel,
            "keys",
            $$"""
              ELSIF TG_TABLE_NAME = 'devices' THEN
                PERFORM pg_notify('{{KeysChannel}}', TG_TABLE_SCHEMA || '|devices|' || OLD.uid);
              ELSIF TG_TABLE_NAME = 'users' THEN
                PERFORM pg_notify('{{KeysChannel}}', TG_TABLE_SCHEMA || '|users|' || OLD.id);
              ELSE
                IF TG_OP <> 'INSERT' THEN
                  PERFORM pg_notify('{{KeysChannel}}', TG_TABLE_SCHEMA || '|logins|' || OLD.device_id);
                END IF;
                IF TG_OP <> 'DELETE' THEN
                  PERFORM pg_notify('{{KeysChannel}}', TG_TABLE_SCHEMA || '|logins|' || NEW.device_id);
                END IF;
            """,
            ("devices", "UPDATE OF id, uid OR DELETE"),
            ("logins", "INSERT OR UPDATE OR DELETE"),
            ("users", "UPDATE OF id, secret OR DELETE")
        ),
    ];

    /// <summary>
    /// Reports the changes of the signature's keys from a connection of its own that listens for them, on a thread
    /// of its own; when the connection is lost the hearer is told, and hears again once a new one listens.
    /// </summary>
    internal override void Tell(IHearsKeys hearer)
    {
        if (listener is not null)
            throw new InvalidOperationException("The storage tells one hearer of its keys' changes.");
        Migrate("signature keys", KeyReports);
        listener = new Thread(() => Listen(hearer, KeysChannel))
        {
            IsBackground = true,
            Name = "Signature keys' changes",
        };
        listener.Start();
    }

    internal override bool Shared => true;

    /// <summary>The channel of the reports of changes of the served files kept here, whose payload is the schema, table and name.</summary>
    private const string ServedChannel = "orvelind_served";

    /// <summary>Each committed change of a served file kept in the storage is reported on <see cref="ServedChannel"/>.</summary>
    private static readonly Migration[] ServedReports =
    [
        ChangeReports(
            "served_files_changed",
            ServedChannel,
            "changed",
            $$"""
              ELSIF TG_OP = 'DELETE' THEN
                PERFORM pg_notify('{{ServedChannel}}', TG_TABLE_SCHEMA || '|' || TG_TABLE_NAME || '|' || OLD.name);
              ELSE
                PERFORM pg_notify('{{ServedChannel}}', TG_TABLE_SCHEMA || '|' || TG_TABLE_NAME || '|' || NEW.name);
            """,
            (SharedServedFiles.Table, "INSERT OR UPDATE OR DELETE")
        ),
    ];

    /// <summary>Reports the changes of the served files kept here, as <see cref="Tell"/> does those of the keys.</summary>
    internal override void TellServed(IHearsKeys hearer)
    {
        if (servedListener is not null)
            throw new InvalidOperationException("The storage tells one hearer of its served files' changes.");
        Migrate("served files' reports", ServedReports);
        servedListener = new Thread(() => Listen(hearer, ServedChannel))
        {
            IsBackground = true,
            Name = "Served files' changes",
        };
        servedListener.Start();
    }

    /// <summary>
    /// The step that makes a kind of report: <paramref name="function"/> tells <paramref name="channel"/> of each
    /// committed change of a row of the tables as <paramref name="rows"/> says (its branches after the one for a table
    /// emptied whole, which reports an empty key), from a trigger <c>TABLE_SUFFIX</c> for each row on the events named
    /// with each table, and one <c>TABLE_emptied</c> for its emptying.
    /// </summary>
    /// <remarks>
    /// A step that has run never runs again, so what this makes of a step already applied stays as it was, to the
    /// letter: a database made today carries the same triggers as one made before.
    /// </remarks>
    private static Migration ChangeReports(
        string function,
        string channel,
        string suffix,
        string rows,
        params (string Table, string Events)[] tables
    )
    {
        var triggers = tables.Select(table =>
            $"""
                CREATE TRIGGER {table.Table}_{suffix} AFTER {table.Events} ON {table.Table}
                  FOR EACH ROW EXECUTE FUNCTION {function}();
                CREATE TRIGGER {table.Table}_emptied AFTER TRUNCATE ON {table.Table}
                  FOR EACH STATEMENT EXECUTE FUNCTION {function}()
                """
        );
        return new(
            1,
            "",
            $$"""
            CREATE OR REPLACE FUNCTION {{function}}() RETURNS trigger LANGUAGE plpgsql AS $body$
            BEGIN
              IF TG_OP = 'TRUNCATE' THEN
                PERFORM pg_notify('{{channel}}', TG_TABLE_SCHEMA || '|' || TG_TABLE_NAME || '|');
            {{rows}}
              END IF;
              RETURN NULL;
            END
            $body$;
            {{string.Join(";\n", triggers)}}
            """
        );
    }

    private void Listen(IHearsKeys hearer, string channel)
    {
        while (!closed)
        {
            try
            {
                using var connection = new NpgsqlConnection(listening);
                connection.Open();
                string schema;
                using (var command = new NpgsqlCommand("SELECT current_schema()", connection))
                    schema = (string)command.ExecuteScalar()!;
                connection.Notification += (_, report) =>
                {
                    // Another schema's service on the same database reports its own changes.
                    if (report.Payload.Split('|', 3) is [var from, var table, var key] && from == schema)
                        hearer.Heard(table, key);
                };
                using (var command = new NpgsqlCommand($"LISTEN {channel}", connection))
                    command.ExecuteNonQuery();
                hearer.Hearing();
                var quiet = 0;
                while (!closed)
                {
                    if (connection.Wait(TimeSpan.FromSeconds(1)))
                        quiet = 0;
                    else if (++quiet % ProbeAfter == 0 && !closed)
                        Probe(connection);
                }
            }
            catch (Exception) when (!closed)
            {
                // Lost, or not yet back: nothing is held meanwhile, and a new connection is tried in a moment.
                hearer.Deaf();
                Thread.Sleep(1000);
            }
            catch (Exception) when (closed) { }
        }
        hearer.Deaf();
    }

    /// <summary>The quiet seconds on the listening connection after which it is asked whether it is still there.</summary>
    private const int ProbeAfter = 2;

    /// <summary>
    /// A statement on the listening connection, answered within a few seconds or taken for the connection's loss: one
    /// that a device on the network's way dropped (a firewall that forgot a quiet connection) says nothing, so that
    /// waiting alone would miss every report from then on while what was held was taken for current. Its traffic also
    /// keeps such a device from forgetting the connection.
    /// </summary>
    private static void Probe(NpgsqlConnection connection)
    {
        using var probe = new NpgsqlCommand("SELECT 1", connection) { CommandTimeout = 5 };
        probe.ExecuteScalar();
    }

    public override void Dispose()
    {
        // The listener sees it within its wait of a second, and closes its connection.
        closed = true;
        source.Dispose();
        reading.Dispose();
        unhurried.Dispose();
        current.Dispose();
        gate.Dispose();
    }

    internal override Task<bool> UseNonce(int table, long tag, long clientNonce) =>
        nonceUses.Note(table, tag, clientNonce);

    internal override void ForgetNonces(int table)
    {
        using var connection = source.OpenConnection();
        using var command = new NpgsqlCommand($"TRUNCATE {Nonces.UsesTable(table)}", connection);
        command.ExecuteNonQuery();
    }

    private protected override void Apply(Migration migration)
    {
        if (migration.Postgres is null)
            Execute(migration.Sql);
        else
            foreach (var statement in Statements(migration.Postgres))
                Run(statement, [], command => command.ExecuteNonQuery(), (_, last) => last, translate: false);
    }

    private protected override T Migrating<T>(Func<T> work)
    {
        var open = Begin(IsolationLevel.ReadCommitted);
        try
        {
            // Every statement after the lock sees what the process that held it before committed.
            Execute("SELECT pg_advisory_xact_lock(hashtext(current_schema()))");
            var result = work();
            Commit(open);
            return result;
        }
        finally
        {
            End(open);
        }
    }

    /// <summary>
    /// A pool whose connections' sockets block on their reads (<see cref="BlockingReads"/>): the service opens and
    /// reads them with blocking calls alone. A connection opened asynchronously is left as it is, for the asynchronous
    /// reads that would follow.
    /// </summary>
    private static NpgsqlDataSource Pool(NpgsqlConnectionStringBuilder settings)
    {
        var builder = new NpgsqlDataSourceBuilder(settings.ConnectionString);
        builder.UsePhysicalConnectionInitializer(
            connection => BlockingReads.Apply(connection),
            _ => Task.CompletedTask
        );
        return builder.Build();
    }

    /// <summary>The statements of a migration's own PostgreSQL, parted at semicolons outside dollar quotes (a function's body).</summary>
    internal static IEnumerable<string> Statements(string sql)
    {
        var from = 0;
        string? quote = null;
        for (var i = 0; i < sql.Length; i++)
        {
            if (
                sql[i] == '$'
                && sql.IndexOf('$', i + 1) is var close and > 0
                && IsTag(sql.AsSpan(i + 1, close - i - 1))
            )
            {
                var tag = sql[i..(close + 1)];
                if (quote is null)
                    quote = tag;
                else if (quote == tag)
                    quote = null;
                i = close;
            }
            else if (sql[i] == ';' && quote is null)
            {
                if (sql[from..i].Trim() is { Length: > 0 } statement)
                    yield return statement;
                from = i + 1;
            }
        }
        if (sql[from..].Trim() is { Length: > 0 } last)
            yield return last;
    }

    private static bool IsTag(ReadOnlySpan<char> name) =>
        name.IsEmpty || (!char.IsAsciiDigit(name[0]) && !name.ContainsAnyExcept(TagCharacters));

    private static readonly System.Buffers.SearchValues<char> TagCharacters = System.Buffers.SearchValues.Create(
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_"
    );

    private static bool IsRetried(Exception failed) =>
        failed is PostgresException { SqlState: var state } && Retried.Contains(state);

    /// <summary>
    /// The statement's value at a position. Npgsql runs a statement as it prepared it on the connection only while its
    /// values have the types that it was prepared with, and sends it to be parsed and planned again at every other run;
    /// a null of no type is a type of its own there. So a null goes as the type of the last value at its position that
    /// was not and that the statement ran with (<see cref="Ran(PostgresDialect.Statement, NpgsqlParameterCollection)"/>):
    /// a team's chat line without a meta of its own, prepared with a join's line that had one, was parsed and planned at
    /// every run.
    /// </summary>
    private static NpgsqlParameter Parameter(PostgresDialect.Statement statement, int position, object?[] values)
    {
        var parameter = Parameter(position < values.Length ? values[position] : null);
        if (parameter.Value is DBNull && statement.Kinds[position] is var known and not NpgsqlDbType.Unknown)
            parameter.NpgsqlDbType = known;
        return parameter;
    }

    /// <summary>
    /// Keeps the types of the values that a statement ran with, once it has run: a value that it could not take, such
    /// as a text compared with a number, fails its own run, and the nulls at its position after it go untyped as before
    /// rather than as that text, which would fail each of them in turn.
    /// </summary>
    private static void Ran(PostgresDialect.Statement statement, NpgsqlParameterCollection parameters)
    {
        for (var position = 0; position < parameters.Count; position++)
            if (
                parameters[position].Value switch
                {
                    string => NpgsqlDbType.Text,
                    long => NpgsqlDbType.Bigint,
                    double => NpgsqlDbType.Double,
                    byte[] => NpgsqlDbType.Bytea,
                    _ => NpgsqlDbType.Unknown,
                }
                is var kind
                    and not NpgsqlDbType.Unknown
            )
                statement.Kinds[position] = kind;
    }

    private static void Ran(List<(PostgresDialect.Statement, NpgsqlBatchCommand)> writes)
    {
        foreach (var (statement, command) in writes)
            Ran(statement, command.Parameters);
    }

    private static NpgsqlParameter Parameter(object? value) =>
        value switch
        {
            null => new() { Value = DBNull.Value },
            JsonNode json => new() { Value = json.ToJsonString() },
            // SQLite keeps these as integers, and the columns are integers.
            bool flag => new() { Value = flag ? 1L : 0L },
            int or short or byte or sbyte or ushort or uint => new() { Value = Convert.ToInt64(value) },
            float single => new() { Value = (double)single },
            _ => new() { Value = value },
        };

    private Scope Begin(IsolationLevel isolation = IsolationLevel.Serializable, NpgsqlDataSource? from = null)
    {
        var connection = (from ?? source).OpenConnection();
        try
        {
            return Enter(connection, connection.BeginTransaction(isolation));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private Scope Enter(NpgsqlConnection connection, NpgsqlTransaction? transaction)
    {
        var open = new Scope(connection, transaction);
        current.Value = open;
        return open;
    }

    private void End(Scope open)
    {
        current.Value = null;
        try
        {
            open.Transaction?.Dispose();
            if (open.Unprepare)
                open.Connection.UnprepareAll();
        }
        finally
        {
            open.Connection.Dispose();
        }
    }

    private T Run<T>(
        string sql,
        object?[] values,
        Func<NpgsqlCommand, T> run,
        Func<T, T, T> combine,
        bool translate = true
    )
    {
        UnkeepableText.Check(values);
        var statements = translate
            ? translated.GetOrAdd(sql, PostgresDialect.Translate)
            : [new PostgresDialect.Statement(sql, values.Length)];
        var open = current.Value;
        // What reads only begins with SELECT; the rest is taken to write, as one that returns what it changed does.
        if (
            open is { ReadsOnly: false }
            && !sql.AsSpan().TrimStart().StartsWith("SELECT", StringComparison.OrdinalIgnoreCase)
        )
            open.Wrote = true;
        if (open is not null)
        {
            open.Statements += statements.Length;
            if (open.Alone && open.Statements > 1)
                throw open.Grows();
        }
        var connection = open?.Connection ?? source.OpenConnection();
        try
        {
            if (open is not null)
                SendWaiting(open);
            T result = default!;
            for (var i = 0; i < statements.Length; i++)
            {
                using var command = new NpgsqlCommand(statements[i].Sql, connection, open?.Live);
                for (var value = 0; value < statements[i].Values; value++)
                    command.Parameters.Add(Parameter(statements[i], value, values));
                var next = run(command);
                Ran(statements[i], command.Parameters);
                result = i == 0 ? next : combine(result, next);
            }
            return result;
        }
        catch (PostgresException failed)
            when (open is { ReadsOnly: true } && failed.SqlState == PostgresErrorCodes.ReadOnlySqlTransaction)
        {
            // A statement that writes, such as one that returns what it inserted.
            throw open.Writes();
        }
        catch (PostgresException failed) when (open is not null && Retried.Contains(failed.SqlState))
        {
            // Whatever the work does with the failure, the transaction is over and is tried again.
            open.Lose(failed);
            throw;
        }
        finally
        {
            if (open is null)
                connection.Dispose();
        }
    }

    /// <summary>Work's connection, and its transaction; none when the work is to run one statement alone.</summary>
    private sealed class Scope(NpgsqlConnection connection, NpgsqlTransaction? transaction)
    {
        public NpgsqlConnection Connection { get; } = connection;
        public NpgsqlTransaction? Transaction { get; } = transaction;

        /// <summary>Whether a transaction that only read was committed with its last reads (<see cref="AllAtOnceLast"/>).</summary>
        public bool Ended { get; set; }

        /// <summary>The transaction that the work's statements go in; none once it has ended.</summary>
        public NpgsqlTransaction? Live => Ended ? null : Transaction;
        public bool Lost { get; private set; }

        /// <summary>Whether the connection's prepared statements are to be let go (<see cref="Unprepared"/>).</summary>
        public bool Unprepare { get; private set; }

        /// <summary>Marks the transaction as ended by the server, to be run again.</summary>
        public void Lose(PostgresException failed)
        {
            Lost = true;
            Unprepare |= failed.SqlState == Unprepared;
        }

        /// <summary>Writes that wait to go with the next batch of reads or the commit (<see cref="ExecuteAtEnd"/>).</summary>
        public List<(PostgresDialect.Statement Statement, NpgsqlBatchCommand Command)>? Waiting { get; set; }

        /// <summary>Whether the work is to run a single statement without a transaction.</summary>
        public bool Alone { get; set; }

        /// <summary>The statements that the work has run so far.</summary>
        public int Statements { get; set; }

        /// <summary>Whether work that was to run one statement alone came to another: it is then run in a transaction.</summary>
        public bool Several { get; private set; }

        /// <summary>Marks the second statement, and what is thrown to the work so that it stops there.</summary>
        public Exception Grows()
        {
            Several = true;
            return new CameToWrite();
        }

        /// <summary>Whether the transaction may only read: the work is then run again in one that may write.</summary>
        public bool ReadsOnly { get; set; }

        /// <summary>Whether the work came to a write: one that was to only read is then run again.</summary>
        public bool Wrote { get; set; }

        /// <summary>Marks the write, and what is thrown to the work so that it stops there.</summary>
        public Exception Writes()
        {
            Wrote = true;
            return new CameToWrite();
        }
    }

    /// <summary>
    /// Stops work at its first write in a transaction that may only read, or at its second statement where it was to run
    /// one alone; the work is then run again.
    /// </summary>
    private sealed class CameToWrite()
        : Exception("Work that was to only read, or to run one statement alone, went further, and is run again.");
}
