using Orvelind.Service;
using Orvelind.Testing;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// The commands that change what is served, given a data folder: they write a folder used on SQLite, and refuse the
/// files that the folder's service serves from PostgreSQL, as its note in the folder says, rather than write a copy
/// that no process serves.
/// </summary>
public sealed class ServiceFolderCommandsTests : IDisposable
{
    public const string Note = "served-in-database.txt";

    private readonly ScratchFolder folder = new();

    private string Data => Path.Combine(folder.Path, "service");

    public void Dispose() => folder.Dispose();

    /// <summary>Each command that writes a file that PostgreSQL keeps for every process, with its arguments.</summary>
    public static string[][] Changes(string file) =>
        [
            ["publish", "LiveVersionConfig.VersionNumber=99"],
            ["schedule", "dummy", "--id", "fair"],
            ["unschedule", "--all"],
            ["push", "Hello", "Come back"],
            ["put", "configuration.json", file],
            ["clock", "+1d"],
            ["pace", "200k"],
            ["neighbours", "off"],
        ];

    [Fact]
    public async Task AFolderMarkedForPostgresRefusesTheDatabasesFilesUntilItsServiceStartsOnSqlite()
    {
        Directory.CreateDirectory(Data);
        var file = Path.Combine(folder.Path, "configuration.json");
        File.WriteAllText(file, """{"version":1}""");
        File.WriteAllText(Path.Combine(Data, Note), "PostgreSQL database orvelind on db.example:5432\n");
        foreach (var change in Changes(file))
        {
            var (code, errors) = Run(["--data", Data, .. change]);
            Assert.True(code == 1, $"{change[0]} exited {code}: {errors}");
            Assert.Contains("--postgres CONNECTION", errors);
            Assert.Contains("PostgreSQL database orvelind on db.example:5432", errors);
        }
        Assert.False(Directory.Exists(Path.Combine(Data, "served")), "a refused command wrote the folder");
        // What each process serves from its own folder is still written there.
        Assert.Equal(0, Run(["--data", Data, "put", "teams.json", file]).Code);
        Assert.True(File.Exists(Path.Combine(Data, "served", "teams.json")));

        // A start on the folder's own SQLite file takes the note away, and the commands write the folder again.
        await (await GameService.Start(new ServiceOptions(Data))).DisposeAsync();
        Assert.False(File.Exists(Path.Combine(Data, Note)));
        foreach (var change in Changes(file))
        {
            var (code, errors) = Run(["--data", Data, .. change]);
            Assert.True(code == 0, $"{change[0]} exited {code}: {errors}");
        }
        var served = new ServedFiles(Data, []);
        Assert.Equal(TimeSpan.FromDays(1), ServiceClock.Read(served));
        Assert.Equal(new FilePacing(200 * 1024, null), FilePacing.Read(served));
        Assert.False(NeighbourhoodSettings.Read(served).Enabled);
    }

    [Fact]
    public void WithNoPlaceGivenWhilePostgresIsSetTheCommandsRefuseRatherThanGuess()
    {
        var file = Path.Combine(folder.Path, "configuration.json");
        File.WriteAllText(file, "not JSON");
        // Each is refused for its own fault too, before it writes: were it let through, the developer's own profile
        // would still be left as it was.
        string[][] unaimed =
        [
            ["publish", "no-value"],
            ["schedule", "dummy", "--start", "+1q"],
            ["unschedule"],
            ["push", "Hello", "Come back", "--tag", "x"],
            ["put", "configuration.json", file],
            ["clock", "+1q"],
            ["pace", "fast"],
            ["neighbours", "maybe"],
        ];
        Environment.SetEnvironmentVariable(ServiceCommand.PostgresVariable, "Host=db.example;Database=orvelind");
        try
        {
            foreach (var change in unaimed)
            {
                var (code, errors) = Run(change);
                Assert.True(code == 1, $"{change[0]} exited {code}: {errors}");
                Assert.Contains($"--postgres \"${ServiceCommand.PostgresVariable}\"", errors);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable(ServiceCommand.PostgresVariable, null);
        }
    }

    public static (int Code, string Errors) Run(string[] words)
    {
        var (standard, errors) = (Console.Out, Console.Error);
        var told = new StringWriter();
        Console.SetOut(TextWriter.Null);
        Console.SetError(told);
        try
        {
            return (new ServiceCommand().Describe().Parse(words).Invoke(), told.ToString());
        }
        finally
        {
            Console.SetOut(standard);
            Console.SetError(errors);
        }
    }
}
