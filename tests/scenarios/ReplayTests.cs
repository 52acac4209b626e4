using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>Two drives with one seed press the same points in the same frames and end with the same holdings.</summary>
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

    public void Dispose() => folder.Delete(recursive: true);

    private async Task<string[]> Record(string name, int seed)
    {
        var taps = Path.Combine(folder.FullName, $"{name}.txt");
        // Before the scripts that wait for a place: the test's three drives are short.
        using var place = await Turns.Take(urgent: true);
        using var driver = ChildProcess.Tools([
            "drive",
            Script,
            "--service",
            "off",
            "--seed",
            $"{seed}",
            "--taps",
            taps,
            "--cold-start",
        ]);
        (await driver.Finish(10)).AssertSuccess();
        return File.ReadAllLines(taps);
    }
}
