/*
 * Connects the attribution library to the game in both directions. Build makes the receivers for
 * attribution and conversion values, and AdjustInitializer puts them into the library's config and
 * starts it. Attribution then leaves through AdjustIoEvents, and conversion values go through the
 * listener to the AnalyticsReporter. In the other direction, a listener on the external analytics
 * sends the events that have a token.
 */
using System.Globalization;
using CorvaneModules.AdjustIo.Analytics;
using CorvaneModules.AdjustIo.ExternalAnalytics;
using CorvaneModules.AdjustIo.SKAdNetworkConversion;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MobileMeasurementPartner.Configuration;
using Orvelind.Platform.Attribution;

namespace CorvaneModules.AdjustIo;

/// <summary>What the attribution adapter offers: the install's attribution as it arrives.</summary>
public sealed record AdjustIoSystem(IAdjustIoEvents adjustIoEvents) : ISystem;

/// <summary>Starts the attribution library, forwards the events of its token table and hands on its attribution.</summary>
public sealed class AdjustIoSystemBuilder(
    AdjustSettings adjustSettings,
    IExternalAnalytics externalAnalytics,
    IAnalytics analytics,
    IConfigurationManager configurationManager,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IAdjust adjust
) : SystemBuilder<AdjustIoSystem>
{
    public override AdjustIoSystem Build()
    {
        var partner = configurationManager.GetConfig<MobileMeasurementPartnerConfig>();
        // A missing config gives false, as null equals no name, and so does another spelling such
        // as "Adjust", because the comparison is case-sensitive.
        var handling = partner?.PartnerHandlingSKAdNetwork == MobileMeasurementPartnerConfig.Adjust;
        var events = new AdjustIoEvents();
        var reporter = new AnalyticsReporter(analytics, applicationLifeCycleEvents);
        var conversionValues = new SKAdNetworkConversionValueChangedListener(reporter);
        AdjustInitializer.Initialize(
            adjust,
            adjustSettings.AppToken,
            adjustSettings.AppSecretId,
            adjustSettings.AppSecret1,
            adjustSettings.AppSecret2,
            adjustSettings.AppSecret3,
            adjustSettings.AppSecret4,
            handling,
            json =>
            {
                // A text that cannot be read gives a record with empty fields, not an exception,
                // and the event is raised for it too.
                var attribution = new AdjustAttribution(json);
                Log.Info("Attribution", () => $"Attribution reported: {attribution.network} {attribution.campaign}");
                events.OnAdjustAttributionReceived(attribution);
            },
            conversionValues.OnAdjustConversionValueUpdated
        );
        externalAnalytics.RegisterListener(
            new AdjustExternalAnalyticsListener(adjust, new AdjustEventTokens(adjustSettings.EventTokens))
        );
        return new(events);
    }
}

/// <summary>Starts the library with the game's token and secret.</summary>
public static class AdjustInitializer
{
    /// <summary>
    /// Both delegates, the SKAdNetwork choice and the secret are put into the config before Start
    /// receives it, so the library has them from its first moment.
    /// </summary>
    public static void Initialize(
        IAdjust adjust,
        string appToken,
        string appSecretId,
        string appSecret1,
        string appSecret2,
        string appSecret3,
        string appSecret4,
        bool sKAdNetWorkHandling,
        Action<string> attributionChanged,
        Action<int> conversionValueUpdated
    )
    {
        var config = new AdjustConfig(appToken, AdjustEnvironment.Production)
        {
            LogLevel = "Info",
            LogDelegate = static _ => { },
        };
        config.setAttributionChangedDelegate(attributionChanged, "Adjust");
        config.setConversionValueUpdatedDelegate(conversionValueUpdated, "Adjust");
        if (!sKAdNetWorkHandling)
            config.deactivateSKAdNetworkHandling();
        // The order matters: the secret's id comes first, then its four parts.
        config.setAppSecret(Long(appSecretId), Long(appSecret1), Long(appSecret2), Long(appSecret3), Long(appSecret4));
        adjust.Start(config);
    }

    /// <summary>
    /// Reads the same under any device language. Empty text or text that is no whole number throws,
    /// which ends Initialize before the library starts.
    /// </summary>
    private static long Long(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
