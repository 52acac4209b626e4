using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// Two drives with one seed press the same points in the same frames and end with the same holdings, and the bot's
/// levels come out alike however long the garden stood idle before them.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    private static readonly string Script = Path.Combine(
        ContentOptions.Repository.Root,
        "tests",
        "scenarios",
        "replay",
        "booster-level.drive"
    );

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvelind-replay-");

    [Fact]
    public async Task ADriveWithTheSameSeedTapsAndEndsAlikeAndAnotherSeedPlaysAnotherGame()
    {
        var runs = await Task.WhenAll(Record("first", 5), Record("second", 5), Record("other", 6));

        var (first, second, other) = (runs[0], runs[1], runs[2]);
        Assert.StartsWith("holds 10 ", first[^1], StringComparison.Ordinal);
        Assert.True(first.Length > 20, $"Only {first.Length} lines were recorded.");
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public async Task TheBotPlaysEachLevelAlikeHoweverManyFramesPassedBeforeIt()
    {
        var outcomes = await Task.WhenAll(Play("levels-straight"), Play("levels-after-a-pause"));

        Assert.True(
            outcomes[0].Levels.Length >= 6,
            $"Only these levels were played:\n{string.Join('\n', outcomes[0].Levels)}"
        );
        Assert.Equal(outcomes[0].Levels, outcomes[1].Levels);
        Assert.Equal(outcomes[0].Held, outcomes[1].Held);

        // Each level's result and moves left, as the story player prints them, and what the player held at the end.
        async Task<(string[] Levels, string Held)> Play(string script)
        {
            var taps = Path.Combine(folder.FullName, $"{script}.txt");
            var output = await Drive(ScriptNamed(script), 5, taps, ["--start", "2027-01-11T09:00Z"]);
            return (
                [.. output.Split('\n').Where(line => line.Contains(" moves left.", StringComparison.Ordinal))],
                File.ReadAllLines(taps)[^1]
            );
        }
    }

    public void Dispose() => folder.Delete(recursive: true);

    private static string ScriptNamed(string name) =>
        Path.Combine(ContentOptions.Repository.Root, "tests", "scenarios", "replay", $"{name}.drive");

    private async Task<string[]> Record(string name, int seed)
    {
        var taps = Path.Combine(folder.FullName, $"{name}.txt");
        await Drive(Script, seed, taps, []);
        return File.ReadAllLines(taps);
    }

    private static async Task<string> Drive(string script, int seed, string taps, string[] options)
    {
        // Before the scripts that wait for a place: the test's drives are short.
        using var place = await Turns.Take(urgent: true);
        using var driver = ChildProcess.Tools([
            "drive",
            script,
            "--service",
            "off",
            "--seed",
            $"{seed}",
            "--taps",
            taps,
            "--cold-start",
            .. options,
        ]);
        var outcome = await driver.Finish(10);
        outcome.AssertSuccess();
        return outcome.Output;
    }
}
