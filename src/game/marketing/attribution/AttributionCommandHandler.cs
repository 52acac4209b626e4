/*
 * Lets a tester change the install's attribution and conversion value from the console.
 * AttributionSystemBuilder calls Connect with the two services the commands act on; until then the
 * commands change nothing and only write their log line.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;
using Orvelind.Platform.Attribution;

namespace CorvaneModules.MobileMeasurementPartner;

/// <summary>Console commands that make the local attribution answer as the real service may.</summary>
public sealed class AttributionCommandHandler : BaseCommandHandler
{
    private static LocalAttribution? local;
    private static IAdjust? adjust;

    /// <summary>
    /// Registers a reset that drops both services, since static fields would otherwise outlive the
    /// system that connected them.
    /// </summary>
    static AttributionCommandHandler() =>
        StaticState.Register(typeof(AttributionCommandHandler), static () => (local, adjust) = (null, null));

    internal static void Connect(LocalAttribution attribution, IAdjust service) =>
        (local, adjust) = (attribution, service);

    [CommandHandler(
        Name = "Attribution.Set",
        Description = "Names the install's network and campaign, which the attribution reports at once and at each start"
    )]
    public static void Attribution(string network, string campaign)
    {
        // The record is written before the service is told to report again, so that the report can
        // find the new names.
        local?.WriteRecord(network, campaign);
        adjust?.ReportAttributionAgain();
        Log($"Attribution: {network} / {campaign}");
    }

    [CommandHandler(
        Name = "Attribution.ConversionValue",
        Description = "Sets the install's conversion value, 0 to 63, as the attribution service would"
    )]
    public static void ConversionValue(int value)
    {
        adjust?.UpdateConversionValue(value);
        Log($"Conversion value: {value}");
    }
}
