using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Orvelind.Service;

/// <summary>The service's SQLite file: one connection, one statement at a time.</summary>
/// <remarks>
/// <c>PRAGMA user_version</c> is the version of the bookkeeping itself: 0 for a file from before areas had versions,
/// whose tables are those of each area's first migration.
/// </remarks>
public sealed class SqliteDatabase : Database
{
    private readonly Lock turn = new();
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private readonly string name;

    public SqliteDatabase(string path)
    {
        name = Path.GetFileName(path);
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        try
        {
            // A commit is in the log before its reply leaves, so it outlives a kill of the process.
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
            var layout = All(row => row.GetInt32(0), "PRAGMA user_version")[0];
            if (layout > Layout)
                throw new StorageTooNew($"{name} was written by a newer service, in layout {layout}.");
            Transaction(() =>
            {
                Execute("CREATE TABLE IF NOT EXISTS schema_versions (area TEXT PRIMARY KEY, version INTEGER NOT NULL)");
                return Execute($"PRAGMA user_version = {Layout}");
            });
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public override string Describe => name;

    public override T Transaction<T>(Func<T> work)
    {
        lock (turn)
        {
            Execute("BEGIN IMMEDIATE");
            try
            {
                var result = work();
                Execute("COMMIT");
                return result;
            }
            catch
            {
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    Execute("ROLLBACK");
                throw;
            }
        }
    }

    public override int Execute(string sql, params object?[] values)
    {
        lock (turn)
            return Command(sql, values).ExecuteNonQuery();
    }

    public override List<T> All<T>(Func<DbDataReader, T> read, string sql, params object?[] values)
    {
        lock (turn)
        {
            using var reader = Command(sql, values).ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    public override void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

    private protected override void Apply(Migration migration) => Execute(migration.Sql);

    // BEGIN IMMEDIATE already keeps every other writer out.
    private protected override T Migrating<T>(Func<T> work) => Transaction(work);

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
