using Microsoft.Data.Sqlite;

namespace Orvelind.Service;

/// <summary>
/// The uses of nonces beside a SQLite file, in a SQLite file of their own: noted at every request, in the service
/// file each would wait for its writer's turn, and hold it up. Services of one process on one data folder share it.
/// </summary>
internal sealed class NonceFile : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Lock turn = new();
    private readonly SqliteCommand?[] uses = new SqliteCommand?[Nonces.Tables];

    public NonceFile(string path)
    {
        try
        {
            connection = Open(path, uses);
        }
        catch (SqliteException broken) when (broken.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // Broken by a power cut: its uses are those of the last minutes, and it starts again empty.
            foreach (var part in new[] { "", "-wal", "-shm" })
                File.Delete(path + part);
            connection = Open(path, uses);
        }
    }

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static SqliteConnection Open(string path, SqliteCommand?[] uses)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        connection.Open();
        try
        {
            // Never synced: a use is in the system's cache before its request is answered, so that it outlives a kill of
            // the process, and no request waits for the disk behind another's checkpoint. A power cut may take the last
            // uses with it, as a crash of a PostgreSQL server may.
            Run(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = OFF; PRAGMA busy_timeout = 10000");
            for (var table = 0; table < Nonces.Tables; table++)
            {
                Run(
                    connection,
                    $"CREATE TABLE IF NOT EXISTS {Nonces.UsesTable(table)} (tag INTEGER NOT NULL, cnonce INTEGER NOT NULL, PRIMARY KEY (tag, cnonce)) WITHOUT ROWID"
                );
                var use = uses[table] = connection.CreateCommand();
                use.CommandText = $"INSERT OR IGNORE INTO {Nonces.UsesTable(table)} VALUES ($tag, $cnonce)";
                use.Parameters.Add("$tag", SqliteType.Integer);
                use.Parameters.Add("$cnonce", SqliteType.Integer);
                use.Prepare();
            }
            return connection;
        }
        catch
        {
            foreach (var use in uses)
                use?.Dispose();
            Array.Clear(uses);
            connection.Dispose();
            throw;
        }
    }

    public bool Use(int table, long tag, long clientNonce)
    {
        lock (turn)
        {
            var use = uses[table]!;
            use.Parameters[0].Value = tag;
            use.Parameters[1].Value = clientNonce;
            return use.ExecuteNonQuery() == 1;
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
        foreach (var use in uses)
            use?.Dispose();
        connection.Dispose();
    }
}
