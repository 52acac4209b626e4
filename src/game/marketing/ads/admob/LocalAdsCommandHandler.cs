using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;
using Orvelind.Platform.Ads;
using Orvelind.Platform.Attribution;

namespace CorvaneModules.AdMob;

/// <summary>Console commands that make the local ad network and attribution answer as the real ones may.</summary>
public sealed class LocalAdsCommandHandler : BaseCommandHandler
{
    [CommandHandler(
        Name = "Ads.Mode",
        Description = "How the local ad network's loads end: seeded, fill, nofill, error, late or failshow"
    )]
    public static void Mode(string mode)
    {
        LocalAdNetwork.Forced = mode switch
        {
            "fill" => LocalAdOutcome.Fill,
            "nofill" => LocalAdOutcome.NoFill,
            "error" => LocalAdOutcome.NetworkError,
            "late" => LocalAdOutcome.Late,
            "failshow" => LocalAdOutcome.FailToShow,
            _ => LocalAdOutcome.Seeded,
        };
        Log($"Local ads: {LocalAdNetwork.Forced}");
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
