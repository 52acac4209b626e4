using Microsoft.Data.Sqlite;

namespace Orvelind.Service;

/// <summary>The service's SQLite file. Statements take their values as <c>?1</c>, <c>?2</c> and so on.</summary>
/// <remarks>
/// Each area brings its own tables up to date with <see cref="Migrate"/>, and the <c>schema_versions</c> table keeps
/// how far each area is. <c>PRAGMA user_version</c> is the version of that bookkeeping itself: 0 for a file from
/// before areas had versions, whose tables are those of each area's first migration.
/// </remarks>
public sealed class Database : IDisposable
{
    /// <summary>The bookkeeping that this service writes; a file with a later one was written by a newer service.</summary>
    private const int Layout = 1;

    private readonly Lock turn = new();
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private readonly string name;

    public Database(string path)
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

    /// <summary>
    /// Applies those of an area's migrations that the file has not had yet, each in a transaction of its own with the
    /// area's new version, so that a failure keeps the steps before it and the next start goes on from there.
    /// </summary>
    /// <param name="area">The area's name in <c>schema_versions</c>, which never changes once it is on main.</param>
    internal void Migrate(string area, IReadOnlyList<Migration> migrations)
    {
        for (var i = 0; i < migrations.Count; i++)
            if (migrations[i].Version != i + 1)
                throw new InvalidOperationException(
                    $"The migrations of {area} are numbered 1, 2, 3 and so on in order, but the {i + 1}. is {migrations[i].Version}."
                );
        lock (turn)
        {
            var done = All(row => row.GetInt32(0), "SELECT version FROM schema_versions WHERE area = ?1", area)
                .FirstOrDefault();
            if (done > migrations.Count)
                throw new StorageTooNew(
                    $"{name} holds the tables of {area} at version {done}, but this service knows only {migrations.Count}: it was written by a newer service."
                );
            foreach (var migration in migrations.Skip(done))
                Transaction(() =>
                {
                    Execute(migration.Sql);
                    return Execute(
                        "INSERT INTO schema_versions VALUES (?1, ?2) ON CONFLICT (area) DO UPDATE SET version = ?2",
                        area,
                        migration.Version
                    );
                });
        }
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
