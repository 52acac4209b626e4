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
    private readonly SqliteCommand[] uses = new SqliteCommand[Nonces.Tables];

    public NonceFile(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        try
        {
            // As the service's file: a use is in the log before its request is answered, so that it outlives a kill.
            Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 10000");
            for (var table = 0; table < Nonces.Tables; table++)
            {
                Run(
                    $"CREATE TABLE IF NOT EXISTS {Nonces.UsesTable(table)} (tag INTEGER NOT NULL, cnonce INTEGER NOT NULL, PRIMARY KEY (tag, cnonce)) WITHOUT ROWID"
                );
                var use = uses[table] = connection.CreateCommand();
                use.CommandText = $"INSERT OR IGNORE INTO {Nonces.UsesTable(table)} VALUES ($tag, $cnonce)";
                use.Parameters.Add("$tag", SqliteType.Integer);
                use.Parameters.Add("$cnonce", SqliteType.Integer);
                use.Prepare();
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public bool Use(int table, long tag, long clientNonce)
    {
        lock (turn)
        {
            var use = uses[table];
            use.Parameters[0].Value = tag;
            use.Parameters[1].Value = clientNonce;
            return use.ExecuteNonQuery() == 1;
        }
    }

    public void Forget(int table)
    {
        lock (turn)
            Run($"DELETE FROM {Nonces.UsesTable(table)}");
    }

    private void Run(string sql)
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
