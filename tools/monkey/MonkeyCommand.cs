/*
 * Plays the game with random input, in a parent process and its children, which share this one
 * command. Without --life, Run is the parent: it takes the seeds one after another, and RunSeed
 * starts a child for each start of the game and waits for it. With --life, Run is a child: RunLife
 * plays a single start through RandomPlayer. A child answers by its exit code and, when the game
 * quit early, by a file in the profile with the seconds left, which makes RunSeed start the next
 * life.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Monkey;

/// <summary><c>./dev monkey</c>: random input on the real game, one process for each seed, until something breaks.</summary>
public sealed class MonkeyCommand : IDevCommand
{
    // Where a start of the game that quit early leaves the game time still to play, for the next start.
    private const string LeftFileName = "monkey-left.txt";

    private readonly Option<int> seeds = new("--seeds")
    {
        Description = "How many seeds to run, from 1 up.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<int?> seed = new("--seed")
    {
        Description = "Runs this seed alone, as a failure printed it.",
        HelpName = "N",
    };
    private readonly Option<double> minutes = new("--minutes")
    {
        Description = "Minutes of game time for each seed.",
        HelpName = "M",
        DefaultValueFactory = _ => 2,
    };
    private readonly Option<string?> from = new("--from")
    {
        Description =
            "Starts each seed from a copy of this profile folder, or of a save made by driving: early (after day 1), middle (in day 3) or late (day 7).",
        HelpName = "DIR|early|middle|late",
    };
    /// <summary>
    /// RunSeed passes these two to its children. The life counts from 0, and the time left is in
    /// seconds, unlike --minutes.
    /// </summary>
    private readonly Option<int?> life = new("--life") { Hidden = true };
    private readonly Option<double?> left = new("--left") { Hidden = true };

    public Command Describe()
    {
        var command = new Command(
            "monkey",
            "Taps, drags, presses Escape, moves the clock and stops and starts the game's service at random on a new profile, and fails on an error in the log, a hang, or a screen that no input changes."
        )
        {
            seeds,
            seed,
            minutes,
            from,
            life,
            left,
        };
        LaunchOptions.AddTo(command);
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult parsed)
    {
        var length = TimeSpan.FromMinutes(parsed.GetValue(minutes));
        // Having any value, even 0, makes this process a child, so it must be settled before seeds
        // are chosen or a save is made.
        if (parsed.GetValue(life) is { } index)
        {
            var remaining = TimeSpan.FromSeconds(parsed.GetValue(left) ?? length.TotalSeconds);
            return RunLife(
                LaunchOptions.From(parsed),
                parsed.GetValue(seed) ?? 1,
                index,
                length,
                remaining,
                parsed.GetValue(from)
            );
        }

        // A single --seed wins over --seeds; --seeds 3 runs 1, 2 and 3.
        List<int> chosen = parsed.GetValue(seed) is { } one ? [one] : [.. Enumerable.Range(1, parsed.GetValue(seeds))];
        string? save;
        try
        {
            // Found, or made by driving, once before the first seed, so a wrong name ends the
            // command before any game starts.
            save = parsed.GetValue(from) is { } name ? SavedGames.Find(name) : null;
        }
        catch (DirectoryNotFoundException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
        // ToList is what runs the seeds, in order; a failed one does not stop those after it.
        var failed = chosen.Where(next => RunSeed(parsed, next, length, save) != 0).ToList();
        Console.WriteLine(
            failed.Count == 0
                ? $"monkey: {chosen.Count} seed(s) of {length.TotalMinutes:0.##} minutes passed."
                : $"monkey: seed(s) {string.Join(", ", failed)} failed."
        );
        return failed.Count == 0 ? 0 : 1;
    }

    // The game keeps static state, so each start needs a process of its own; one that quits is started again.
    private int RunSeed(ParseResult parsed, int next, TimeSpan length, string? save)
    {
        // A scratch profile lasts for all lives of one seed and is disposed on return. A given
        // profile is used by each seed in turn.
        var given = LaunchOptions.From(parsed).Profile;
        using var scratch = given is null ? new ScratchProfile() : null;
        var profile = given ?? scratch!.Folder;
        // Copied before the first life only, so a later life goes on from what the game itself has
        // saved.
        if (save is not null)
            SavedGames.CopyInto(save, profile);
        var leftFile = Path.Combine(profile, LeftFileName);
        var remaining = length.TotalSeconds;
        for (var index = 0; ; index++)
        {
            // A file left by the life before would make a run that played to its end look like one
            // that quit, and the loop would go on.
            File.Delete(leftFile);
            // The child repeats this process's own command line, so launch options, --minutes and
            // --from carry over; its first element is the program that dotnet runs.
            string[] arguments =
            [
                .. WithoutSeeds(Environment.GetCommandLineArgs()),
                .. scratch is null ? [] : new[] { "--profile", profile },
                "--seed",
                $"{next}",
                "--life",
                $"{index}",
                "--left",
                remaining.ToString(CultureInfo.InvariantCulture),
            ];
            using var process = Process.Start("dotnet", arguments);
            process.WaitForExit();
            // The log must be copied before the return below, which disposes the scratch profile
            // that holds it.
            if (process.ExitCode != 0)
                KeepLog(profile, next, parsed.GetValue(from));
            if (process.ExitCode != 0 || !File.Exists(leftFile))
                return process.ExitCode;
            // With 120 s to play and a quit after 45 s, the next life gets 75. Both sides use the
            // invariant culture, so a decimal comma cannot creep in.
            remaining = double.Parse(File.ReadAllText(leftFile), CultureInfo.InvariantCulture);
        }
    }

    // A replay can take another road where the game waits on threads, so the failed run's own log is kept.
    private static void KeepLog(string profile, int seed, string? from)
    {
        var log = Path.Combine(profile, "game.log");
        if (!File.Exists(log))
            return;
        // Seed 7 from late gives monkey-seed-7-late.log in the temporary folder, replacing that of
        // an earlier run.
        var kept = KeptFile(seed, from, "log");
        File.Copy(log, kept, overwrite: true);
        Console.Error.WriteLine($"The game's log of the failed run: {kept}");
    }

    // Seeds of one number from different saves can run side by side, so each keeps files of its own.
    private static string KeptFile(int seed, string? from, string extension) =>
        Path.Combine(
            Path.GetTempPath(),
            $"monkey-seed-{seed}{(from is null ? "" : $"-{Path.GetFileName(Path.TrimEndingDirectorySeparator(from))}")}.{extension}"
        );

    private static IEnumerable<string> WithoutSeeds(string[] arguments)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            // "--seed 4" is two arguments, so its value is skipped too, while "--seed=4" is one.
            // RunSeed then adds the single seed that the child is to play.
            if (arguments[i] is "--seed" or "--seeds")
                i++;
            else if (
                !arguments[i].StartsWith("--seed=", StringComparison.Ordinal)
                && !arguments[i].StartsWith("--seeds=", StringComparison.Ordinal)
            )
                yield return arguments[i];
        }
    }

    private static int RunLife(
        LaunchOptions options,
        int seed,
        int index,
        TimeSpan length,
        TimeSpan remaining,
        string? from
    )
    {
        // Names the full length rather than what remains, since a replay begins again at life 0.
        var replay = RandomPlayer.Replay(seed, length) + (from is null ? "" : $" --from {from}");
        var shot = KeptFile(seed, from, "png");
        Console.WriteLine(
            index == 0
                ? $"monkey: seed {seed}, {length.TotalMinutes:0.##} minutes of game time"
                : $"monkey: seed {seed}, the game starts again with {remaining.TotalSeconds:0} s to go"
        );
        // Kept outside the callback for the report below; it stays null if the run ends before the
        // callback is reached.
        RandomPlayer? monkey = null;
        var code = DrivenGame.Run(
            options,
            seed,
            driver =>
            {
                monkey = new RandomPlayer(driver, seed, index);
                try
                {
                    monkey.Play(remaining, replay);
                }
                catch (DriverException)
                {
                    // Taken inside the callback, while the driver is at hand; the rethrow still
                    // lets DrivenGame.Run see the failure.
                    driver.Host.SaveScreenshot(shot);
                    Console.Error.WriteLine($"The screen at the failure: {shot}");
                    throw;
                }
            }
        );
        if (code == 0)
        {
            Console.WriteLine(
                $"monkey: seed {seed} {(monkey is { Quit: true } ? "played" : "passed")} ({monkey?.Summary})"
            );
            // Written only after a quit, because RunSeed takes the file's presence as the call for
            // another life.
            if (monkey is { Quit: true } && options.Profile is { } profile)
                File.WriteAllText(
                    Path.Combine(profile, LeftFileName),
                    (remaining - monkey.Played).TotalSeconds.ToString(CultureInfo.InvariantCulture)
                );
            return 0;
        }
        if (monkey is not null)
            Console.Error.WriteLine($"The last actions:\n  {string.Join("\n  ", monkey.LastActions)}");
        Console.Error.WriteLine($"monkey: seed {seed} failed ({monkey?.Summary}); replay it with: {replay}");
        return 1;
    }
}
