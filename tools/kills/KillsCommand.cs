/*
 * Runs a kill test as a parent process that starts this same program again and again as children.
 * Run gives each lane a seed and a share of the kills; RunLane then starts one child after another
 * on one profile folder, and a child, known by its hidden life option, goes straight to KillLife.
 * Parent and child share only the arguments, the files in the profile and the exit code. Once a
 * lane has its kills, one settling start must end with 0 before the service's records are audited.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Monkey;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Kills;

/// <summary>
/// <c>./dev kills</c>: plays one profile, kills the game at a random moment, starts it again, and fails when the new
/// start is refused or has less than what was saved before the kill.
/// </summary>
public sealed class KillsCommand : IDevCommand
{
    // A process killed by a signal ends with 128 and the signal's number; this one is the kill that cannot be caught.
    private const int KilledExitCode = 128 + 9;

    /// <summary>
    /// The total across all lanes, not for each one. Starts that end without a kill do not use it
    /// up.
    /// </summary>
    private readonly Option<int> count = new("--count")
    {
        Description = "How many kills.",
        HelpName = "N",
        DefaultValueFactory = _ => 10,
    };
    private readonly Option<int> seed = new("--seed")
    {
        Description = "Chooses the moments of the kills and what is played in between; a failure prints it.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<string?> from = new("--from")
    {
        Description =
            "Starts from a copy of this profile folder, or of a save made by driving: early (after day 1), middle (in day 3) or late (day 7), where more of the live half is open.",
        HelpName = "DIR|early|middle|late",
    };
    private readonly Option<int> lanes = new("--lanes")
    {
        Description =
            "Plays this many profiles side by side, each with its own service and its share of the kills; their seeds follow the one given.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };
    /// <summary>
    /// Nullable because 0 is a real value, the index of a lane's first start; only its absence
    /// marks the parent.
    /// </summary>
    private readonly Option<int?> life = new("--life") { Hidden = true };
    private readonly Option<bool> settleOnly = new("--settle") { Hidden = true };

    public Command Describe()
    {
        var command = new Command(
            "kills",
            "Plays one profile with the bot, the story, the monkey and a buyer on errands, kills the game at random moments and inside purchases and claims, and fails when a start is refused, loses levels, stars, coins or tasks that were saved, holds less or twice of what a purchase or claim handed out, settles a store purchase without what it gives, or saves a claim's mark whose items no hand-out gave."
        )
        {
            count,
            seed,
            from,
            lanes,
            life,
            settleOnly,
        };
        LaunchOptions.AddTo(command);
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult parsed)
    {
        var options = LaunchOptions.From(parsed);
        var chosen = parsed.GetValue(seed);
        // A child ends here, and its result becomes the exit code that RunLane judges. It must
        // come before the lanes are set up, or each child would start children of its own.
        if (parsed.GetValue(life) is { } oneLife)
            return KillLife.Run(options, chosen, oneLife, parsed.GetValue(settleOnly));

        var total = parsed.GetValue(count);
        var laneCount = Math.Max(1, parsed.GetValue(lanes));
        // Lanes run at the same time, so one given profile would be played by several processes at
        // once.
        if (laneCount > 1 && options.Profile is not null)
        {
            Console.WriteLine("kills: --lanes plays profiles of its own; give no --profile with it.");
            return 2;
        }
        var save = parsed.GetValue(from) is { } name ? SavedGames.Find(name) : null;
        // ToArray starts every lane before the first wait; left lazy, the query would start none
        // here and would run the lanes anew each time it was read.
        var results = Enumerable
            .Range(0, laneCount)
            .Select(lane =>
            {
                // The remainder goes to the first lanes, one each: 10 kills over 3 lanes give 4, 3
                // and 3.
                var share = total / laneCount + (lane < total % laneCount ? 1 : 0);
                return Task.Run(() =>
                    RunLane(options, chosen + lane, share, save, laneCount > 1 ? $"lane {lane + 1}: " : "")
                );
            })
            .ToArray();
        Task.WaitAll(results);
        var (kills, clean) = (results.Sum(lane => lane.Result.Kills), results.Sum(lane => lane.Result.Clean));
        // A failed lane does not stop the others, and has already printed its own reason, so only
        // the exit code is left to set.
        if (results.Any(lane => !lane.Result.Whole))
            return 1;
        Console.WriteLine(
            $"kills: {kills} kill(s) and {clean} end(s) of play, every start whole and every hand-over held (seed {chosen}{(laneCount > 1 ? $" to {chosen + laneCount - 1}" : "")})."
        );
        return 0;
    }

    /// <summary>
    /// Whole is false when a start or the audit failed; the counts then cover what was done up to
    /// that point.
    /// </summary>
    private static (int Kills, int Clean, bool Whole) RunLane(
        LaunchOptions options,
        int chosen,
        int total,
        string? save,
        string lane
    )
    {
        using var scratch = options.Profile is null ? new ScratchProfile() : null;
        var profile = options.Profile ?? scratch!.Folder;
        // A profile that already has the history file is played on as it stands, since copying the
        // save over it would put older progress under newer history.
        if (save is not null && !File.Exists(Path.Combine(profile, KillLife.HistoryFileName)))
            SavedGames.CopyInto(save, profile);
        var kills = 0;
        var clean = 0;
        // After the last kill one more start settles what it cut off and checks it, and ends in order, so that the
        // service's records can be held against what the game reported.
        for (var index = 0; kills <= total; index++)
        {
            // Only kills move this on, while index counts every start: with 2 kills wanted, a
            // kill, a clean end and a kill make index 3 the last.
            var last = kills == total;
            // The first item is the program's own path, which dotnet takes as what to run; the
            // rest repeats the options given.
            List<string> arguments = [.. Environment.GetCommandLineArgs()];
            // The lane's own seed and profile, in place of the run's.
            Replace(arguments, "--seed", chosen.ToString(CultureInfo.InvariantCulture));
            Remove(arguments, "--lanes");
            Remove(arguments, "--from");
            // A scratch folder exists only when no profile was given, so this cannot add the
            // option twice.
            if (scratch is not null)
                arguments.AddRange(["--profile", profile]);
            arguments.AddRange(["--life", index.ToString(CultureInfo.InvariantCulture)]);
            if (last)
                arguments.Add("--settle");
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = lane.Length > 0 };
            using var process = Process.Start(start)!;
            if (lane.Length > 0)
            {
                process.OutputDataReceived += (_, line) =>
                {
                    // A null line marks the end of the output.
                    if (line.Data is { } text)
                        Console.WriteLine(lane + text);
                };
                process.BeginOutputReadLine();
            }
            // Without a time limit, this also waits until the redirected output has been handled,
            // so a child's lines come before the lane's next message.
            process.WaitForExit();
            if (last && process.ExitCode == 0)
                break;
            // The settling start may not be killed: there, any exit code but 0 is a failure.
            if (!last && process.ExitCode == KilledExitCode)
                kills++;
            else if (!last && process.ExitCode == 0)
                clean++;
            else
            {
                // Set before the return, which disposes the scratch profile.
                if (scratch is not null)
                    scratch.Kept = true;
                ReportMoments(profile, lane);
                Console.WriteLine(
                    $"{lane}kills: start {index}{(last ? ", the last, which only settles," : "")} failed after {kills} kill(s); replay with ./dev kills --seed {chosen} --count {kills + 1}{(save is null ? "" : " --from SAVE")}; the profile is {profile}"
                );
                return (kills, clean, false);
            }
        }
        // What the service recorded as given against what the game reported giving, across every kill of the lane.
        var audit = new StringWriter();
        // Run only after the settling start has ended, when no child of this lane is still writing
        // to the profile.
        var granted = ServiceGrantsVerb.Audit(Path.Combine(profile, "service"), audit, new KillFiles(profile).Due());
        foreach (var line in audit.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Console.WriteLine($"{lane}kills: grants: {line}");
        if (!granted)
        {
            if (scratch is not null)
                scratch.Kept = true;
            Console.WriteLine(
                $"{lane}kills: the service's grants do not match what the game gave; the profile is {profile}"
            );
            return (kills, clean, false);
        }
        ReportMoments(profile, lane);
        Console.WriteLine($"{lane}kills: {kills} kill(s) and {clean} end(s) of play on seed {chosen}.");
        return (kills, clean, true);
    }

    // Every named moment, and how often the lane's starts passed it: one passed 0 times was never killed at.
    private static void ReportMoments(string profile, string lane)
    {
        // Steps never passed have no entry here, so the line below walks the full list and prints
        // 0 for them.
        var passed = new KillFiles(profile).HandOvers().CountBy(handOver => handOver.Step).ToDictionary();
        Console.WriteLine(
            $"{lane}kills: moments reached: {string.Join(", ", Corvane.CrashSteps.All.Select(step => $"{step} {passed.GetValueOrDefault(step)}"))}"
        );
    }

    /// <summary>
    /// Adds the option even when it was not given, as with a default seed, and puts it at the end.
    /// </summary>
    private static void Replace(List<string> arguments, string name, string value)
    {
        Remove(arguments, name);
        arguments.AddRange([name, value]);
    }

    private static void Remove(List<string> arguments, string name)
    {
        var index = arguments.IndexOf(name);
        // Takes the name and its value, or the name alone when it is the last item.
        if (index >= 0)
            arguments.RemoveRange(index, Math.Min(2, arguments.Count - index));
    }
}
