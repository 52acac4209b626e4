/*
 * Starts a level help from the console without a real request. Attach has to hand over the level
 * player first; Play then builds the request info and runs the help on a pooled fiber, and
 * PlayAndLog writes the outcome to the log. The player sits in a static field because the command
 * itself is static.
 */
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.LevelHelps;

/// <summary>Testers' command that plays a main level as if a teammate had asked for help with it.</summary>
public sealed class LevelHelpsConsoleCommands : BaseCommandHandler
{
    private const int HelperRewardCoins = 50;

    /// <summary>
    /// Hands StaticState a callback that clears the player; once it has run, Play only logs a
    /// message until Attach is called again.
    /// </summary>
    static LevelHelpsConsoleCommands() =>
        StaticState.Register(typeof(LevelHelpsConsoleCommands), () => levelPlayer = default);

    private static ILevelPlayer? levelPlayer;

    public static void Attach(ILevelPlayer player) => levelPlayer = player;

    [CommandHandler(
        Name = "LevelHelps.Play",
        Description = "Plays a main level (its number) for a teammate of that name, as their level help request would"
    )]
    public static void Play(int levelNumber, string requesterName)
    {
        if (levelPlayer is not { } player)
        {
            Log("A level help can be played once the game has booted.");
            return;
        }
        // The tester types the number that players see, while the index is 0-based: level 12
        // becomes index 11.
        var info = new LevelHelpRequestInfo(
            requesterName,
            Avatar.Null,
            levelNumber - 1,
            [new ItemAmount(InventoryItem.Coin, HelperRewardCoins)]
        );
        FiberCtrl.Pool.Run(PlayAndLog(player, info), stepOneTime: true);
    }

    private static IEnumerator PlayAndLog(ILevelPlayer player, LevelHelpRequestInfo info)
    {
        // An enumerator cannot return a value to its caller, so PlayLevel fills this holder, which
        // is read only after the wait.
        var result = new EnumeratorResult<LevelHelpResult>();
        yield return player.PlayLevel(info, result);
        Log($"Level help played: {result.value}");
    }
}
