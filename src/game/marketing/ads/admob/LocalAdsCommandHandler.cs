using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;
using Orvelind.Platform.Ads;
using Orvelind.Platform.Attribution;

namespace CorvaneModules.AdMob;

/// <summary>Console commands that make the local ad network and attribution answer as the real ones may.</summary>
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

    [CommandHandler(
        Name = "Attribution.Set",
        Description = "Names the install's network and campaign, which the attribution reports at once and at each start"
    )]
    public static void Attribution(string network, string campaign)
    {
        LocalAttribution.WriteRecord(network, campaign);
        Adjust.ReportAttributionAgain();
        Log($"Attribution: {network} / {campaign}");
    }

    [CommandHandler(
        Name = "Attribution.ConversionValue",
        Description = "Sets the install's conversion value, 0 to 63, as the attribution service would"
    )]
    public static void ConversionValue(int value)
    {
        Adjust.UpdateConversionValue(value);
        Log($"Conversion value: {value}");
    }
}
