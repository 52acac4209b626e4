using Microsoft.Data.Sqlite;

namespace Orvelind.Service;

/// <summary>The service's SQLite file. Statements take their values as <c>?1</c>, <c>?2</c> and so on.</summary>
public sealed class Database : IDisposable
{
    private readonly Lock turn = new();
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    public Database(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        // A commit is in the log before its reply leaves, so it outlives a kill of the process.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
    }

    /// <summary>Runs work alone, and keeps all of its writes or none.</summary>
    public T Transaction<T>(Func<T> work)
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

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        lock (turn)
            return Command(sql, values).ExecuteNonQuery();
    }

    public List<T> All<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values)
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

    /// <summary>The first column of the first row; null when there is none.</summary>
    public string? Text(string sql, params object?[] values) =>
        All(row => row.IsDBNull(0) ? null : row.GetString(0), sql, values).FirstOrDefault();

    /// <summary>The JSON objects in the first column.</summary>
    public List<JsonObject> Documents(string sql, params object?[] values) =>
        All(row => JsonNode.Parse(row.GetString(0))!.AsObject(), sql, values);

    public JsonObject? Document(string sql, params object?[] values) => Documents(sql, values).FirstOrDefault();

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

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
