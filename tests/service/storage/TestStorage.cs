using Npgsql;

namespace Orvelind.Service.Tests;

/// <summary>
/// The storage that the tests run on: each data folder's own SQLite file, or, when ORVELIND_TEST_POSTGRES holds a
/// connection string, a schema of its own in that PostgreSQL database, so that the tests run side by side on it.
/// </summary>
public static class TestStorage
{
    public const string Variable = "ORVELIND_TEST_POSTGRES";

    public static string? Server { get; } =
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } server ? server : null;

    public static bool OnPostgres => Server is not null;

    /// <summary>A service's options on the data folder, with its storage.</summary>
    public static ServiceOptions Options(string folder) => new(folder) { Postgres = PostgresFor(folder) };

    /// <summary>The storage of the data folder, opened alone.</summary>
    public static Database Open(string folder) =>
        PostgresFor(folder) is { } postgres
            ? new PostgresDatabase(postgres)
            : new SqliteDatabase(Path.Combine(folder, "service.db"));

    /// <summary>The connection string of the data folder's schema, made on first use; null on SQLite.</summary>
    public static string? PostgresFor(string folder)
    {
        if (Server is null)
            return null;
        var schema = Schema(folder);
        using (var connection = new NpgsqlConnection(Server))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA IF NOT EXISTS {schema}", connection);
            command.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(Server) { SearchPath = schema }.ToString();
    }

    /// <summary>Drops the data folder's schema, when there is one.</summary>
    public static void Forget(string folder)
    {
        if (Server is null)
            return;
        using var connection = new NpgsqlConnection(Server);
        connection.Open();
        using var command = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {Schema(folder)} CASCADE", connection);
        command.ExecuteNonQuery();
    }

    private static string Schema(string folder) =>
        "t_"
        + Convert.ToHexStringLower(
            System.Security.Cryptography.SHA256.HashData(
                System.Text.Encoding.UTF8.GetBytes(Path.GetFullPath(folder).TrimEnd('/'))
            )[..8]
        );
}

/// <summary>A test of what PostgreSQL alone does, run in the tests' pass on PostgreSQL.</summary>
internal sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute() =>
        Skip = TestStorage.OnPostgres ? null : $"Needs a PostgreSQL server in {TestStorage.Variable}.";
}
