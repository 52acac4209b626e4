using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvelind.Service;

namespace Orvelind.Tools.Service;

/// <summary>What the service's subcommands share: how a change to what it serves is made and how a refusal is told.</summary>
public static class ServiceVerbs
{
    /// <summary>A count of bytes such as 4096, 200k or 2m.</summary>
    public static long Bytes(string text)
    {
        var (digits, unit) = text.ToLowerInvariant() switch
        {
            [.. var number, 'k'] => (number, 1024L),
            [.. var number, 'm'] => (number, 1024L * 1024),
            var number => (number, 1L),
        };
        return long.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var count) && count >= 0
            ? count * unit
            : throw new InvalidDataException($"'{text}' is not a count of bytes, such as 4096, 200k or 2m.");
    }

    public static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static bool Is(JsonNode? value, string text) =>
        value is JsonValue plain && plain.TryGetValue<string>(out var words) && words == text;

    public static bool Holds(JsonNode? value, string text) =>
        value is JsonValue plain
        && plain.TryGetValue<string>(out var words)
        && words.Contains(text, StringComparison.Ordinal);

    /// <summary>
    /// <c>--postgres</c> of a command that changes what is served: the service processes that share a PostgreSQL, in
    /// place of one service's data folder.
    /// </summary>
    public static Option<string?> PostgresOption() =>
        new("--postgres")
        {
            Description =
                "Changes what every service process on this PostgreSQL serves, in place of --data: the connection string that they run with (Host=...;Database=...;Username=...), the password left to PGPASSWORD or ~/.pgpass.",
            HelpName = "CONNECTION",
        };

    /// <summary>
    /// Makes one change to what the service in <paramref name="data"/>'s folder serves, or with <paramref name="postgres"/>
    /// what every process on that storage serves; 1 when it is refused.
    /// </summary>
    public static int Change(
        Option<string> data,
        Option<string?> postgres,
        ParseResult parsed,
        Action<ServedChanges> change
    ) => Serving(data, postgres, parsed, served => change(new ServedChanges(served)));

    /// <summary>Runs work on what the command's service serves, as <see cref="Change"/> finds it; 1 when it is refused.</summary>
    public static int Serving(
        Option<string> data,
        Option<string?> postgres,
        ParseResult parsed,
        Action<ServedFiles> work
    )
    {
        try
        {
            if (parsed.GetValue(postgres) is not { Length: > 0 } connection)
            {
                if (parsed.GetResult(data) is not { Implicit: false })
                    RefuseUnaimed();
                work(new ServedFiles(parsed.GetRequiredValue(data), []));
                return 0;
            }
            if (parsed.GetResult(data) is { Implicit: false })
                throw new InvalidDataException(
                    "Give --data to change one service's folder, or --postgres to change every service process on that storage; not both."
                );
            using var storage = new PostgresDatabase(connection);
            work(ServedFiles.InStorage(storage));
            return 0;
        }
        catch (Exception refused)
            when (refused
                    is InvalidDataException
                        or IOException
                        or FormatException
                        or JsonException
                        or StorageTooNew
                        or System.Data.Common.DbException
            )
        {
            return Fail(refused);
        }
    }

    /// <summary>
    /// Refuses a change given no place while <see cref="ServiceCommand.PostgresVariable"/> is set: the operator of
    /// processes on PostgreSQL means those, a developer may mean their own profile's service, and either guess would
    /// write where the other did not look.
    /// </summary>
    public static void RefuseUnaimed(string own = "--data DIR to change one service's folder")
    {
        if (Environment.GetEnvironmentVariable(ServiceCommand.PostgresVariable) is { Length: > 0 })
            throw new InvalidDataException(
                $"{ServiceCommand.PostgresVariable} is set: give --postgres \"${ServiceCommand.PostgresVariable}\" to change every service process on that storage, or {own}."
            );
    }

    public static int Fail(Exception reason)
    {
        Console.Error.WriteLine(reason.Message);
        return 1;
    }
}
