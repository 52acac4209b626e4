/*
 * Offers a console command that runs the same loader as the player pictures, so a portrait it
 * downloads is also cached for them.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.FacebookPortraits;

/// <summary>Loads a Facebook portrait from the console, through the caches, and logs what came.</summary>
public sealed class PortraitConsoleCommands : BaseCommandHandler
{
    /// <summary>
    /// A static constructor runs before the first use of Loader, so the reset is registered before
    /// the builder can set it.
    /// </summary>
    static PortraitConsoleCommands() => StaticState.Register(typeof(PortraitConsoleCommands), () => Loader = default);

    /// <summary>Set when the portraits are built.</summary>
    internal static IPortraitLoader? Loader { get; set; }

    [CommandHandler(
        Name = "Portraits.Load",
        Description = "Loads the Facebook portrait of a user id and logs its size."
    )]
    public static void Load(string facebookId)
    {
        if (Loader is null)
        {
            Log("The portraits are not built.");
            return;
        }
        // The command returns without waiting for a download; the callback logs the size or the
        // error once the load ends.
        FiberCtrl.Pool.Run(
            Loader.LoadPortrait(
                facebookId,
                (error, portrait) =>
                    Log(
                        portrait is null
                            ? $"{facebookId}: {error}"
                            : $"{facebookId}: {portrait.Width}x{portrait.Height}"
                    )
            ),
            stepOneTime: true
        );
    }
}
