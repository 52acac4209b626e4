using System.CommandLine;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Driver;

public sealed class ScriptOptionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orvelind-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A script that fixes the moment its clock starts at met the machine's week when played by itself, as the drive
    // left its options line to the tests: the rivals of another week fell short of the goal that the script waits for.
    [Theory]
    [InlineData("# options: --size 540x960 --start 2027-01-11T09:00Z", "", "--size 540x960 --start 2027-01-11T09:00Z")]
    [InlineData("# options: --size 540x960 --start 2027-01-11T09:00Z", "--start=2027-03-14T06:30Z", "--size 540x960")]
    [InlineData(
        "# options: --service off\n# options: --seed 3 --locale en-DE",
        "--seed 5",
        "--service off --locale en-DE"
    )]
    [InlineData("# options: --size 540x960", "--size 400x600", "")]
    [InlineData("# The options: a comment that only names them.\nwait 1", "", "")]
    public void AScriptsOwnOptionsAreAddedWhereTheCommandLineGivesNone(string header, string typed, string added)
    {
        var script = Path.Combine(folder, "script.drive");
        File.WriteAllText(script, header + "\nwait 1\n");
        var root = new RootCommand { new DriveCommand().Describe() };
        string[] line = ["drive", script, .. typed.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        var whole = DriveCommand.WithScriptOptions(root.Parse(line), new FileInfo(script));

        if (added.Length == 0)
        {
            Assert.Null(whole);
            return;
        }
        Assert.NotNull(whole);
        var again = root.Parse(whole);
        Assert.Empty(again.Errors);
        // Once added, every option is given: a second look adds nothing, and what was typed stands.
        Assert.Null(DriveCommand.WithScriptOptions(again, new FileInfo(script)));
        Assert.Equal([.. root.Parse(line).Tokens.Select(token => token.Value), .. added.Split(' ')], whole);
    }

    [Fact]
    public void TheScriptsSizeAndServiceReachTheGameUnlessTyped()
    {
        var script = Path.Combine(folder, "script.drive");
        File.WriteAllText(script, "# options: --service off --size 540x960\nwait 1\n");
        var root = new RootCommand { new DriveCommand().Describe() };

        var whole = DriveCommand.WithScriptOptions(root.Parse(["drive", script, "--size", "400x600"]), new(script));

        Assert.Equal(
            new LaunchOptions(null, LaunchOptions.ServiceOff, new Vector2Int(400, 600)),
            LaunchOptions.From(root.Parse(whole!))
        );
    }
}
