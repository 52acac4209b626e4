using System.Collections.Concurrent;
using Npgsql;
using NpgsqlTypes;

namespace Orvelind.Service;

/// <summary>
/// Notes the uses of nonces of one process on PostgreSQL, those that come together in one statement for each table: a
/// use is noted at every request, and each in a transaction of its own cost the server more than the rest of most
/// requests' work. A use goes at once when fewer than <see cref="MostSent"/> batches are on their way; otherwise it
/// waits for the next, which is sent as soon as one of them is back. So a use waits at most for a round trip besides
/// its own, and under load each round trip carries many.
/// </summary>
/// <param name="source">
/// Connections whose commits are answered before they reach the disk: what a crash of the server takes with it is the
/// uses of its last moments, whose values a replay could then use again.
/// </param>
internal sealed class PostgresNonceUses(NpgsqlDataSource source)
{
    private const int MostSent = 2;
    private const int LargestBatch = 512;

    /// <summary>
    /// The statement that notes uses in each table, and gives back those that were not noted before. Every batch takes
    /// its rows in one order, the tables too, so that two batches that hold the same two uses never wait for each other.
    /// </summary>
    private static readonly string[] Statements =
    [
        .. Enumerable
            .Range(0, Nonces.Tables)
            .Select(table =>
                $"INSERT INTO {Nonces.UsesTable(table)} (tag, cnonce) SELECT * FROM unnest($1, $2) AS uses (tag, cnonce) ORDER BY tag, cnonce ON CONFLICT DO NOTHING RETURNING tag, cnonce"
            ),
    ];

    private readonly ConcurrentQueue<Use> waiting = new();
    private int sent;

    /// <summary>Whether the use is new; a failure of the storage is thrown.</summary>
    public Task<bool> Note(int table, long tag, long clientNonce)
    {
        var use = new Use(table, tag, clientNonce);
        waiting.Enqueue(use);
        SendWhileAny(once: true);
        return use.Noted.Task;
    }

    /// <summary>
    /// Sends what waits while fewer than the most batches are on their way. A request's thread sends one batch, its own
    /// use in it unless another took it first, and leaves what came meanwhile to a thread of the pool, so that its own
    /// answer waits for no other batch.
    /// </summary>
    private void SendWhileAny(bool once)
    {
        while (!waiting.IsEmpty)
        {
            var now = Volatile.Read(ref sent);
            if (now >= MostSent)
                return;
            if (Interlocked.CompareExchange(ref sent, now + 1, now) != now)
                continue;
            List<Use> batch = [];
            while (batch.Count < LargestBatch && waiting.TryDequeue(out var use))
                batch.Add(use);
            try
            {
                if (batch.Count > 0)
                    Send(batch);
            }
            finally
            {
                // A use that comes after this sends itself; one that came before is seen below.
                Interlocked.Decrement(ref sent);
            }
            if (once)
            {
                if (!waiting.IsEmpty)
                    ThreadPool.UnsafeQueueUserWorkItem(uses => uses.SendWhileAny(once: false), this, false);
                return;
            }
        }
    }

    private void Send(List<Use> batch)
    {
        try
        {
            var tables = batch.GroupBy(use => use.Table).OrderBy(uses => uses.Key).ToList();
            using var connection = source.OpenConnection();
            using var statements = new NpgsqlBatch(connection);
            foreach (var uses in tables)
            {
                var command = new NpgsqlBatchCommand(Statements[uses.Key]);
                command.Parameters.Add(
                    new NpgsqlParameter<long[]>
                    {
                        NpgsqlDbType = NpgsqlDbType.Array | NpgsqlDbType.Bigint,
                        TypedValue = [.. uses.Select(use => use.Tag)],
                    }
                );
                command.Parameters.Add(
                    new NpgsqlParameter<long[]>
                    {
                        NpgsqlDbType = NpgsqlDbType.Array | NpgsqlDbType.Bigint,
                        TypedValue = [.. uses.Select(use => use.ClientNonce)],
                    }
                );
                statements.BatchCommands.Add(command);
            }
            HashSet<(int, long, long)> noted = [];
            // Begun as an asynchronous call for the reason that PostgresDatabase.AllAtOnce gives; the socket blocks.
            using (var rows = statements.ExecuteReaderAsync().GetAwaiter().GetResult())
                foreach (var uses in tables)
                {
                    while (rows.Read())
                        noted.Add((uses.Key, rows.GetInt64(0), rows.GetInt64(1)));
                    rows.NextResult();
                }
            // Of two uses alike in one batch, as a replay sent beside its request, the first is new.
            foreach (var use in batch)
                use.Noted.SetResult(noted.Remove((use.Table, use.Tag, use.ClientNonce)));
        }
        catch (Exception failed)
        {
            foreach (var use in batch)
                use.Noted.TrySetException(failed);
        }
    }

    private sealed class Use(int table, long tag, long clientNonce)
    {
        public int Table => table;
        public long Tag => tag;
        public long ClientNonce => clientNonce;

        public TaskCompletionSource<bool> Noted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
