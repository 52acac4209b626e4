/*
 * Gives the console a command that requests lives and logs the outcome. Attach must supply the
 * team operations first; until then the command only logs a hint.
 */
using CorvaneModules.RuntimeConsole;
using CorvaneModules.TeamFundamentals;
using Orvelind.Platform;

namespace CorvaneModules.LivesForTeams;

/// <summary>Testers' command that asks the own team for lives, through the same team operation as the chat's request.</summary>
public sealed class TeamLivesConsoleCommands : BaseCommandHandler
{
    /// <summary>
    /// Static because the command method is; a later Attach replaces the operations.
    /// </summary>
    private static ITeamOperations? teamOperations;

    public static void Attach(ITeamOperations operations) => teamOperations = operations;

    [CommandHandler(
        Name = "Teams.RequestLives",
        Description = "Asks the own team for lives, as a life request in its chat"
    )]
    public static void RequestLives()
    {
        if (teamOperations is null)
        {
            Log("The team asks for lives once the game has booted.");
            return;
        }
        FiberCtrl.Pool.Run(Request(teamOperations), stepOneTime: true);
    }

    private static IEnumerator Request(ITeamOperations operations)
    {
        // Starts false, so an operation that stops before its call is logged as a failure.
        var result = new EnumeratorResult<bool>();
        yield return operations.RequestLives(result);
        Log(result.value ? "Lives requested from the team" : "The team could not be asked for lives");
    }
}
