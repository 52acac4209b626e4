using System.Collections.Concurrent;
using System.Diagnostics;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// Plays each script under scripts/ in a process of its own, as many at once as <see cref="Turns"/> has places.
/// SCENARIO=word keeps those whose name holds the word; SCENARIO_START=2027-03-14T06:30Z plays every script that names no
/// start of its own from that moment rather than the machine's.
/// </summary>
public sealed class ScenarioTests
{
    private const string OptionsPrefix = "# options:";

    /// <summary>How the local store answers in every start of the script ("late", "offline", "fail"), as at its boot.</summary>
    private const string StorePrefix = "# store:";
    private const string StoreVariable = "ORVELIND_LOCAL_STORE";
    private const int LongestMinutes = 20;
    private const string ProcessorTime = "ORVELIND_PROCESSOR_TIME";
    private const string StartOption = "--start";

    /// <summary>The verbs that end the game as a crash would, in the middle of whatever it did.</summary>
    private static readonly string[] KillVerbs = ["kill", "kill-at", "damage"];

    private static readonly string Folder = Path.Combine(
        ContentOptions.Repository.Root,
        "tests",
        "scenarios",
        "scripts"
    );
    private static readonly ConcurrentDictionary<string, Task<Outcome>> Runs = new();
    private static readonly long FirstStarted = Stopwatch.GetTimestamp();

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
        // The cases of a theory take turns, so the first one starts them all, the longest first, and each collects
        // its own result.
        foreach (var name in LongestFirst(Names))
            _ = Runs.GetOrAdd(name, Play);
        (await Runs.GetOrAdd(script, Play)).AssertSuccess();
    }

    /// <summary>
    /// The scripts that took longest when last measured, in that order, and then the others by name: a long one begun
    /// last would keep the run going on one core after the others have ended.
    /// </summary>
    private static IEnumerable<string> LongestFirst(IEnumerable<string> names)
    {
        var measured = File.ReadLines(Path.Combine(Folder, "..", "longest-first.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select((name, rank) => (name, rank))
            .ToDictionary(entry => entry.name, entry => entry.rank);
        return names.OrderBy(name => measured.GetValueOrDefault(name, measured.Count));
    }

    private static async Task<Outcome> Play(string script)
    {
        var path = Path.Combine(Folder, script);
        var options = File.ReadLines(path)
            .Where(line => line.StartsWith(OptionsPrefix, StringComparison.Ordinal))
            .SelectMany(line => line[OptionsPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        // CI runs at any hour, and the invented players, offers and events go by the clock: a sweep plays the scripts
        // at chosen moments to find those that hold only at some. Without it they meet the world a player meets now.
        if (
            Environment.GetEnvironmentVariable("SCENARIO_START") is { Length: > 0 } moment
            && !options.Contains(StartOption)
        )
            options.AddRange([StartOption, moment]);
        using var place = await Turns.Take();
        var started = Stopwatch.GetTimestamp();
        // SCENARIO_TIMES=FILE adds a line for each script: the seconds that it took, the processor seconds that its
        // processes used (on a busy machine the truer measure), its name, the second of the run at which it began,
        // which shows the ones that held the end, and the starts of the game that it took, each life of the script
        // and each start again of a rest-until's part. The list of the longest is made from it.
        var times = Environment.GetEnvironmentVariable("SCENARIO_TIMES") is { Length: > 0 } file ? file : null;
        var processorFile = times is null ? null : Path.GetTempFileName();
        var environment = new Dictionary<string, string>();
        if (processorFile is not null)
            environment[ProcessorTime] = processorFile;
        // The store's console command lasts one start: a store that answers late from a start's boot on is set here.
        if (
            File.ReadLines(path).FirstOrDefault(line => line.StartsWith(StorePrefix, StringComparison.Ordinal)) is
            { } store
        )
            environment[StoreVariable] = store[StorePrefix.Length..].Trim();
        // A script that kills the game keeps its profile, so that its service's grants are held against what the
        // game gave once the last start is over: nothing given twice, nothing lost, and no loss told that was none.
        var profile = Kills(path) ? Directory.CreateTempSubdirectory("orvelind-scenario-").FullName : null;
        using var driver = ChildProcess.Tools(
            ["drive", path, "--cold-start", .. profile is null ? [] : new[] { "--profile", profile }, .. options],
            environment: environment
        );
        var outcome = await driver.Finish(LongestMinutes);
        if (profile is not null)
            outcome = await Grants(outcome, profile);
        if (times is not null && processorFile is not null)
        {
            // A line from each process that ended: the script's own, last, and one for each start of the game.
            var ended = File.ReadAllLines(processorFile);
            var processor = ended.LastOrDefault() ?? "?";
            var starts = Math.Max(1, ended.Length - 1);
            File.Delete(processorFile);
            lock (Runs)
                File.AppendAllText(
                    times,
                    $"{Stopwatch.GetElapsedTime(started).TotalSeconds:F0} {processor} {script} "
                        + $"{Stopwatch.GetElapsedTime(FirstStarted, started).TotalSeconds:F0} {starts}\n"
                );
        }
        return outcome;
    }

    private static bool Kills(string path) =>
        File.ReadLines(path)
            .Select(line => line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries).FirstOrDefault())
            .Any(verb => KillVerbs.Contains(verb));

    /// <summary>
    /// The drive's outcome with the grants check of its service added, when it passed and played on a service of its
    /// own (not with the service switched off); the profile goes unless something failed in it.
    /// </summary>
    private static async Task<Outcome> Grants(Outcome drive, string profile)
    {
        var service = Path.Combine(profile, "service");
        if (drive.ExitCode != 0 || !Directory.Exists(service))
        {
            if (drive.ExitCode == 0)
                Remove(profile);
            return drive;
        }
        using var grants = ChildProcess.Tools(["service", "grants", "--data", service]);
        var audit = await grants.Finish();
        if (audit.ExitCode != 0)
            return new(audit.ExitCode, $"{drive.Output}\nThe grants check of {service} failed:\n{audit.Output}");
        Remove(profile);
        return drive;
    }

    private static void Remove(string profile)
    {
        try
        {
            Directory.Delete(profile, recursive: true);
        }
        catch (IOException)
        {
            // Something still writes there; the system clears its temporary folder in time.
        }
    }
}
