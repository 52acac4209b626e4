using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;
using Orvelind.Platform.Ads;

namespace CorvaneModules.AdMob;

/// <summary>Console commands that make the local ad network answer as the real one may.</summary>
public sealed class LocalAdsCommandHandler : BaseCommandHandler
{
    private static LocalAdNetwork? network;
    private static LocalAdOutcome forced;

    static LocalAdsCommandHandler() =>
        StaticState.Register(typeof(LocalAdsCommandHandler), static () => (network, forced) = (null, default));

    /// <summary>
    /// The boot's local network, which takes the outcome that the console forced, also one forced while the game was
    /// still starting.
    /// </summary>
    public static void Wire(LocalAdNetwork localAdNetwork)
    {
        network = localAdNetwork;
        network.Forced = forced;
    }

    [CommandHandler(
        Name = "Ads.Mode",
        Description = "How the local ad network's loads end: seeded, fill, nofill, error, late or failshow"
    )]
    public static void Mode(string mode)
    {
        forced = mode switch
        {
            "fill" => LocalAdOutcome.Fill,
            "nofill" => LocalAdOutcome.NoFill,
            "error" => LocalAdOutcome.NetworkError,
            "late" => LocalAdOutcome.Late,
            "failshow" => LocalAdOutcome.FailToShow,
            _ => LocalAdOutcome.Seeded,
        };
        if (network != null)
            network.Forced = forced;
        Log($"Local ads: {forced}");
    }
}
