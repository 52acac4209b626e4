using System.Collections.Concurrent;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>Plays each script under scripts/ in a process of its own. SCENARIO=word keeps those whose name holds the word.</summary>
public sealed class ScenarioTests
{
    private const string OptionsPrefix = "# options:";
    private const int LongestMinutes = 20;

    private static readonly string Folder = Path.Combine(
        ContentOptions.Repository.Root,
        "tests",
        "scenarios",
        "scripts"
    );
    private static readonly SemaphoreSlim Places = new(Math.Max(2, Environment.ProcessorCount / 2));
    private static readonly ConcurrentDictionary<string, Task<Outcome>> Runs = new();

    public static TheoryData<string> Scripts => [.. Names];

    private static IEnumerable<string> Names =>
        Directory
            .GetFiles(Folder, "*.drive", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file))
            .Where(name => name.Contains(Environment.GetEnvironmentVariable("SCENARIO") ?? ""))
            .Order();

    [Theory]
    [MemberData(nameof(Scripts))]
    public async Task Plays(string script)
    {
        // The cases of a theory take turns, so the first one starts them all and each collects its own result.
        foreach (var name in Names.Prepend(script))
            _ = Runs.GetOrAdd(name, Play);
        (await Runs[script]).AssertSuccess();
    }

    private static async Task<Outcome> Play(string script)
    {
        var path = Path.Combine(Folder, script);
        var options = File.ReadLines(path)
            .Where(line => line.StartsWith(OptionsPrefix, StringComparison.Ordinal))
            .SelectMany(line => line[OptionsPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        await Places.WaitAsync();
        try
        {
            using var driver = ChildProcess.Tools(["drive", path, .. options]);
            return await driver.Finish(LongestMinutes);
        }
        finally
        {
            Places.Release();
        }
    }
}
