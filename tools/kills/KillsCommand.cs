using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Kills;

/// <summary>
/// <c>./dev kills</c>: plays one profile, kills the game at a random moment, starts it again, and fails when the new
/// start is refused or has less than what was saved before the kill.
/// </summary>
public sealed class KillsCommand : IDevCommand
{
    // A process killed by a signal ends with 128 and the signal's number; this one is the kill that cannot be caught.
    private const int KilledExitCode = 128 + 9;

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
    private readonly Option<int?> life = new("--life") { Hidden = true };

    public Command Describe()
    {
        var command = new Command(
            "kills",
            "Plays one profile with the bot, the story and the monkey, kills the game at random moments, and fails when a start is refused or loses levels, stars, coins or tasks that were saved."
        )
        {
            count,
            seed,
            life,
        };
        LaunchOptions.AddTo(command);
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult parsed)
    {
        var options = LaunchOptions.From(parsed);
        var chosen = parsed.GetValue(seed);
        if (parsed.GetValue(life) is { } oneLife)
            return KillLife.Run(options, chosen, oneLife);

        var total = parsed.GetValue(count);
        using var scratch = options.Profile is null ? new ScratchProfile() : null;
        var profile = options.Profile ?? scratch!.Folder;
        var kills = 0;
        var clean = 0;
        for (var index = 0; kills < total; index++)
        {
            string[] arguments =
            [
                .. Environment.GetCommandLineArgs(),
                .. scratch is null ? [] : new[] { "--profile", profile },
                "--life",
                index.ToString(CultureInfo.InvariantCulture),
            ];
            using var process = Process.Start("dotnet", arguments);
            process.WaitForExit();
            if (process.ExitCode == KilledExitCode)
                kills++;
            else if (process.ExitCode == 0)
                clean++;
            else
            {
                Console.WriteLine(
                    $"kills: start {index} failed after {kills} kill(s); replay with ./dev kills --seed {chosen} --count {kills + 1}"
                );
                return 1;
            }
        }
        Console.WriteLine($"kills: {kills} kill(s) and {clean} end(s) of play, every start whole (seed {chosen}).");
        return 0;
    }
}
