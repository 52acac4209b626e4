using Npgsql;
using Orvelind.Service;
using Orvelind.Service.Tests;
using Orvelind.Testing;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// <c>./dev service schedule</c>, <c>clock</c>, <c>unschedule</c>, <c>neighbours</c> and <c>pace</c> with
/// <c>--postgres</c>, and a start's <c>--neighbours</c> and <c>--pace</c>, change what the service processes on that
/// PostgreSQL serve, while they run; run where ORVELIND_TEST_POSTGRES names a server, as the PostgreSQL pass of the
/// checks does for the tests so marked.
/// </summary>
[Trait("Storage", "PostgreSQL")]
public sealed class SharedServiceVerbsTests : IAsyncLifetime
{
    internal static readonly string? Server = Environment.GetEnvironmentVariable("ORVELIND_TEST_POSTGRES")
        is { Length: > 0 } server
        ? server
        : null;

    private readonly ScratchFolder folder = new();
    private readonly string schema = $"t_verbs_{Guid.NewGuid():N}"[..24];
    private string connection = "";
    private GameService? service;

    [OnPostgresFact]
    public async Task TheCommandsReachARunningProcessThroughItsStorage()
    {
        service = await GameService.Start(
            new ServiceOptions(Path.Combine(folder.Path, "service")) { Postgres = connection }
        );
        using var client = new WireClient(service);
        await client.Register();

        // A schedule of the operator's own in place of the default one, then an instance in it.
        var empty = Path.Combine(folder.Path, "features.json");
        File.WriteAllText(empty, """{"features":[{"id":"old","type":"t","startAt":0,"endAt":0}]}""");
        Assert.Equal(0, Run("put", "features.json", empty, "--postgres", connection));
        await Until(async () => (await Lists(client)).Contains("available old"));
        Assert.Equal(0, Run("unschedule", "old", "--postgres", connection));
        Assert.Equal(
            0,
            Run("schedule", "t", "--id", "fair", "--start", "+1d", "--end", "+9d", "--postgres", connection)
        );
        await Until(async () => (await Lists(client)).Contains("upcoming fair"));

        Assert.Equal(0, Run("clock", "+2d", "--postgres", connection));
        await Until(async () => (await Lists(client)).Contains("available fair"));
        Assert.Equal(TimeSpan.FromDays(2), service.Clock.Offset);

        Assert.Equal(0, Run("unschedule", "fair", "--postgres", connection));
        await Until(async () => !(await Lists(client)).Contains("fair"));

        // Refused, each changes nothing: a folder and the storage at once, a profile and the storage at once, an
        // instance that the storage's schedule does not hold, and a file that each process serves from its own folder.
        Assert.Equal(1, Run("--data", folder.Path, "schedule", "t", "--id", "x", "--postgres", connection));
        Assert.Equal(1, Run("clock", "+1d", "--profile", folder.Path, "--postgres", connection));
        Assert.Equal(1, Run("unschedule", "fair", "--postgres", connection));
        Assert.Equal(1, Run("put", "teams.json", empty, "--postgres", connection));
        Assert.Equal(TimeSpan.FromDays(2), ServiceClock.Read(ServedFiles.InStorage(service.Database)));

        // The invented players and the pacing, for every process; a start's flag changes what it gives and keeps the
        // rest, and the process that it starts follows the storage as the others do.
        Assert.Equal(0, Run("neighbours", "off", "--pace", "5", "--postgres", connection));
        Assert.Equal(0, Run("pace", "2k", "--cut-after", "300k", "--postgres", connection));
        await Until(() =>
            Task.FromResult(
                service.Neighbourhood.Settings == new NeighbourhoodSettings(false, 5)
                    && FilePacing.Read(service.Served) == new FilePacing(2048, 300 * 1024)
            )
        );
        var start = ServiceRunVerb.WithNeighbours(
            new ServiceOptions(Path.Combine(folder.Path, "other")) { Postgres = connection },
            state: null,
            pace: 40
        );
        Assert.Null(start.Neighbours);
        await Until(() => Task.FromResult(service.Neighbourhood.Settings == new NeighbourhoodSettings(false, 40)));
        Assert.Equal(0, Run("pace", "off", "--postgres", connection));
        await Until(() => Task.FromResult(FilePacing.Read(service.Served) is null));
        Assert.Equal(1, Run("neighbours", "maybe", "--postgres", connection));
        Assert.Equal(1, Run("neighbours", "on", "--pace", "0", "--postgres", connection));
        Assert.Equal(new(false, 40), NeighbourhoodSettings.Read(ServedFiles.InStorage(service.Database)));
    }

    [OnPostgresFact]
    public async Task AProcessFolderRefusesTheDatabasesFilesFromItsFirstStartAndAnOldOneFromItsNext()
    {
        var data = Path.Combine(folder.Path, "service");
        var note = Path.Combine(data, ServiceFolderCommandsTests.Note);
        var file = Path.Combine(folder.Path, "configuration.json");
        File.WriteAllText(file, """{"version":1}""");
        service = await GameService.Start(new ServiceOptions(data) { Postgres = connection });
        Assert.StartsWith("PostgreSQL database", File.ReadLines(note).First());
        // An old folder, which a service before the note ran on, is marked at its next start.
        await service.DisposeAsync();
        File.Delete(note);
        service = await GameService.Start(new ServiceOptions(data) { Postgres = connection });
        Assert.True(File.Exists(note));

        foreach (var change in ServiceFolderCommandsTests.Changes(file))
        {
            var (code, errors) = ServiceFolderCommandsTests.Run(["--data", data, .. change]);
            Assert.True(code == 1, $"{change[0]} exited {code}: {errors}");
            Assert.Contains("--postgres CONNECTION", errors);
        }
        Assert.Empty(
            Directory.Exists(Path.Combine(data, "served")) ? Directory.GetFiles(Path.Combine(data, "served")) : []
        );
        Assert.Equal(0, ServiceFolderCommandsTests.Run(["--data", data, "put", "teams.json", file]).Code);
        Assert.Equal(0, Run("clock", "+1d", "--postgres", connection));
        await Until(() => Task.FromResult(ServiceClock.Read(service.Served) == TimeSpan.FromDays(1)));
    }

    private static async Task Until(Func<Task<bool>> done)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!await done())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "the running service never served the change");
            await Task.Delay(20);
        }
    }

    private static async Task<string> Lists(WireClient client)
    {
        var reply = await client.Call(
            "/game/v3/scheduled-features/get",
            """{"acceptedVersions":{"t":0},"running":[]}"""
        );
        return string.Join(
            "; ",
            new[] { "available", "upcoming" }.Select(list =>
                $"{list} {string.Join(' ', reply[list]!.AsArray().Where(entry => (string?)entry!["type"] == "t").Select(entry => (string?)entry!["id"]))}"
            )
        );
    }

    private static int Run(params string[] words)
    {
        var (standard, errors) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        try
        {
            return new ServiceCommand().Describe().Parse(words).Invoke();
        }
        finally
        {
            Console.SetOut(standard);
            Console.SetError(errors);
        }
    }

    public Task InitializeAsync()
    {
        if (Server is null)
            return Task.CompletedTask;
        Execute($"CREATE SCHEMA {schema}");
        connection = new NpgsqlConnectionStringBuilder(Server) { SearchPath = schema }.ToString();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        if (service is not null)
            await service.DisposeAsync();
        folder.Dispose();
        if (Server is not null)
            Execute($"DROP SCHEMA IF EXISTS {schema} CASCADE");
    }

    private static void Execute(string sql)
    {
        using var open = new NpgsqlConnection(Server);
        open.Open();
        using var command = new NpgsqlCommand(sql, open);
        command.ExecuteNonQuery();
    }
}

/// <summary>A test that needs the PostgreSQL server that ORVELIND_TEST_POSTGRES names.</summary>
internal sealed class OnPostgresFactAttribute : FactAttribute
{
    public OnPostgresFactAttribute() =>
        Skip = SharedServiceVerbsTests.Server is null ? "Needs a PostgreSQL server in ORVELIND_TEST_POSTGRES." : null;
}
