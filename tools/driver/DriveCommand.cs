/*
 * Plays a script, or standard input, through DrivenGame and returns an exit code. Run first adds
 * the script's own options, then either drives the game in this process or, for a script of
 * several lives, starts this same program once for each life. Those child processes share one
 * profile and come back through Run with a life index, which sends them straight to Drive. A child
 * that exits with the code for playing again is started anew by RunLife.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Globalization;
using Orvelind.Desktop;

namespace Orvelind.Tools.Driver;

/// <summary><c>./dev drive</c>: runs the real game, in a window only to watch it, from a script or standard input.</summary>
public sealed class DriveCommand : IDevCommand
{
    private readonly Argument<FileInfo?> script = new Argument<FileInfo>("SCRIPT")
    {
        Description = "The script; without one, lines are read from standard input.",
        Arity = ArgumentArity.ZeroOrOne,
    }.AcceptExistingOnly()!;

    private readonly Option<int> seed = new("--seed")
    {
        Description = "Seeds the engine's random numbers.",
        HelpName = "N",
    };
    private readonly Option<string?> locale = new("--locale")
    {
        Description = "The system's locale, such as en-DE for English in Germany.",
        HelpName = "NAME",
    };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Prints the log." };
    private readonly Option<FileInfo?> taps = new("--taps")
    {
        Description =
            "Adds to the file a line for each press (its frame and point) and, at the end, what the player holds.",
        HelpName = "FILE",
    };
    private readonly Option<bool> window = new("--window")
    {
        Description =
            "Shows the run in a desktop window, its frames paced to about real time so that it can be watched.",
    };
    private readonly Option<DateTimeOffset?> start = new("--start")
    {
        Description =
            "Starts a new profile's clock at this moment, such as 2027-01-11T09:00Z, rather than at the machine's time.",
        HelpName = "MOMENT",
    };
    private readonly Option<string?> device = new("--device")
    {
        Description =
            "Gives a new profile this device identifier (32 hexadecimal digits), for draws made from it such as the ad server's no fill.",
        HelpName = "ID",
    };
    private readonly Option<bool> coldStart = new("--cold-start")
    {
        Description =
            "Compiles the game's code at its first call rather than ahead on background threads, for a scripted test "
            + "whose frames nobody times: each start takes about half the processor time.",
    };
    private readonly Option<DirectoryInfo?> shots = new("--shots")
    {
        Description =
            "Saves into the folder a screenshot of each view that the story player answers, before the answer, and of "
            + "each level's board as it is played and as it ends.",
        HelpName = "DIR",
    };
    /// <summary>
    /// The zero-based index of the life to play, which Run passes to its child processes; its
    /// presence is what keeps a child from splitting the script into processes again.
    /// </summary>
    private readonly Option<int?> life = new("--life") { Hidden = true };

    public Command Describe()
    {
        // Run looks values up by these same option objects, so a new option has to be listed here
        // as well as declared, or the command line would not accept it.
        var command = new Command(
            "drive",
            "Plays the game from a script, on a new profile unless one is named, with the options of the script's "
                + $"'{ScriptOptions.Prefix}' lines that the command line does not give. The lines:\n{ScriptRunner.Help}"
        )
        {
            script,
            seed,
            locale,
            verbose,
            taps,
            window,
            start,
            device,
            coldStart,
            shots,
            life,
        };
        LaunchOptions.AddTo(command);
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// The second parse ends the recursion: by then the script's options are among the tokens,
    /// WithScriptOptions returns null, and the run goes on below. Options are therefore read only
    /// after that step, so that a profile named in the script counts.
    /// </summary>
    private int Run(ParseResult parsed)
    {
        // The script's own options go with it, as its test passes them: the line is parsed again with them added.
        if (parsed.GetValue(script) is { } named && WithScriptOptions(parsed, named) is { } whole)
            return parsed.RootCommandResult.Command.Parse(whole).Invoke();
        var options = LaunchOptions.From(parsed);
        if (parsed.GetValue(script) is not { } file)
            return Drive(parsed, options, "input", Console.In);

        var lives = ScriptRunner.SplitIntoLives(File.ReadAllLines(file.FullName));
        var index = parsed.GetValue(life);
        // A lone life is played here, as index 0, and its exit code goes straight to the caller,
        // without RunLife's repeats.
        if (index is not null || lives.Count == 1)
            return Drive(parsed, options, file.ToString(), new StringReader(lives[index ?? 0]));

        // The game keeps static state, so each start needs a process of its own.
        using var scratch = options.Profile is null ? new ScratchProfile() : null;
        // The first of these arguments is the path of the program's own assembly, which "dotnet"
        // needs before the rest. They are the line as typed, so each child adds the script's
        // options for itself. The scratch profile is named to them all, so a later life finds what
        // an earlier one saved.
        string[] shared =
        [
            .. Environment.GetCommandLineArgs(),
            .. scratch is null ? [] : new[] { "--profile", scratch.Folder },
        ];
        // The sequence is lazy, so a life starts only when the one before has returned 0. With
        // codes 0 and 1 from the first two, a third is never started and the result is 1; if all
        // succeed, the default 0 is returned.
        var failed = Enumerable
            .Range(0, lives.Count)
            .Select(next => RunLife([.. shared, life.Name, $"{next}"]))
            .FirstOrDefault(code => code != 0);
        // The failed life named this profile as where its screen and log are kept.
        if (failed != 0 && scratch is not null)
            scratch.Kept = true;
        return failed;
    }

    /// <summary>
    /// The command line with the options of the script's own lines added that it does not give itself; null when it
    /// gives them all.
    /// </summary>
    public static string[]? WithScriptOptions(ParseResult parsed, FileInfo script)
    {
        // Only the names of the options matter here, not their values: with "--seed 5" typed, a
        // script's "--seed 7" is left out and its "--locale en-DE" is still added.
        var given = parsed
            .Tokens.Where(token => token.Type == TokenType.Option)
            .Select(token => token.Value)
            .ToHashSet();
        return ScriptOptions.Missing(File.ReadLines(script.FullName), given) is { Count: > 0 } own
            ? [.. parsed.Tokens.Select(token => token.Value), .. own]
            : null;
    }

    /// <summary>Runs one life in a process of its own, again while it asks to, up to a bound.</summary>
    private static int RunLife(string[] arguments)
    {
        // Counts starts, the first included, so the bound is on all runs of this life and not on
        // its repeats. Each start gets the same arguments and so the same profile, going on from
        // the clock and saves that the last one left.
        for (var start = 1; ; start++)
        {
            var code = RunAgain(arguments);
            if (code != PlayAgainException.ExitCode)
                return code;
            if (start == PlayAgainException.MostStarts)
            {
                Console.Error.WriteLine($"Started {start} times without coming to what the script waits for.");
                return 1;
            }
        }
    }

    private int Drive(ParseResult parsed, LaunchOptions options, string scriptName, TextReader lines)
    {
        // These settings are static, for the whole process, and are made before DrivenGame starts
        // the game so that its start already runs under them.
        if (parsed.GetValue(locale) is { } name)
            Application.SystemCulture = CultureInfo.GetCultureInfo(name);
        if (parsed.GetValue(coldStart))
            CodeWarmer.Enabled = false;
        if (parsed.GetValue(verbose))
            EngineLog.Written += line => Console.WriteLine(line);
        // Two drives with one seed do the same in each frame, however fast the machine: nobody times a drive's frames.
        Application.Repeatable = true;
        return DrivenGame.Run(
            options,
            parsed.GetValue(seed),
            driver =>
            {
                // Disposed as this callback ends, even by an exception, while the game is still
                // up: DrivenGame shuts it down only afterwards.
                using var record = parsed.GetValue(taps) is { } file ? new TapRecord(file.FullName, driver) : null;
                driver.ShotsFolder = parsed.GetValue(shots)?.FullName;
                new ScriptRunner(driver).Run(scriptName, lines);
            },
            watched: parsed.GetValue(window),
            start: parsed.GetValue(start),
            device: parsed.GetValue(device)
        );
    }

    private static int RunAgain(string[] arguments)
    {
        // Each argument is passed as a separate item, so paths with spaces need no quoting, and
        // with nothing redirected the child writes to this console.
        using var process = Process.Start("dotnet", arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}
