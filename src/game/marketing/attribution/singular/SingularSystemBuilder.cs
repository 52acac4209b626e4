/*
 * Starts the second attribution library and links it with the game's analytics. Build makes the
 * conversion value handler, lets SingularInitializer start the library with it, and only then
 * registers the listener that forwards external events. Values coming back run from the handler
 * through the reporter into an analytics event. Build also leaves the library, listener and
 * handler in the static fields of CommandHandler, so that console commands can use the same
 * objects.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MobileMeasurementPartner.Analytics;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.SystemInformation;
using Orvelind.Platform.Attribution;

namespace CorvaneModules.Singular;

/// <summary>
/// Holds nothing: what the build achieves lies in the listener it registers and the library it
/// starts.
/// </summary>
public sealed record SingularSystem : ISystem;

/// <summary>Starts the second attribution library and tells it of every external event and purchase.</summary>
public sealed class SingularSystemBuilder(
    IExternalAnalytics externalAnalytics,
    IAnalytics analytics,
    ISystemInfo systemInfo,
    IConfigurationManager configurationManager,
    ISingularSDK singular
) : SystemBuilder<SingularSystem>
{
    public override SingularSystem Build()
    {
        var reporter = new SingularAnalyticsReporter(analytics);
        var handler = new CorvaneSingularConversionValueUpdatedHandler(reporter);
        _ = configurationManager.GetConfig<MobileMeasurementPartner.Configuration.MobileMeasurementPartnerConfig>();
        new SingularInitializer(handler, systemInfo, singular).Initialize(false);
        var listener = new SingularExternalAnalyticsListener(singular);
        externalAnalytics.RegisterListener(listener);
        // The commands are static and get no constructor arguments, so the objects of this build
        // are handed to them here.
        CommandHandler.singular = singular;
        CommandHandler.singularAnalyticsListener = listener;
        CommandHandler.singularConversionValueUpdatedHandler = handler;
        return new();
    }
}

/// <summary>Starts the library with the game's key, the device id as a property of every event.</summary>
public sealed class SingularInitializer(
    CorvaneSingularConversionValueUpdatedHandler corvaneSingularConversionValueUpdatedHandler,
    ISystemInfo systemInfo,
    ISingularSDK singular
)
{
    /// <summary>Settings of the build; these are the local library's.</summary>
    public static readonly string singularAPIKey = Moravel.Constants.Setting(
        name: "SINGULAR_API_KEY",
        defaultValue: "corvane_0f4e2a9c1b7d4e8fa3c5b6d7e8f90a1b_5c3e9a10"
    );

    public static readonly string singularAPISecret = Moravel.Constants.Setting(
        name: "SINGULAR_API_SECRET",
        defaultValue: "7c1e4b2a9d8f3e6a5b0c1d2e3f4a5b6c"
    );

    public const int waitForTrackingAuthorizationWithTimeoutInterval = 300;

    public void Initialize(bool sKAdNetWorkHandling)
    {
        // Set before the start, so that a value reported while the library starts already finds
        // its handler.
        singular.ConversionValueHandler = corvaneSingularConversionValueUpdatedHandler.OnConversionValueUpdated;
        // Also set ahead of the start, so that the first events can carry the device id.
        singular.SetGlobalProperty("analytics_user_id", systemInfo.GetDeviceId(), true);
        singular.Initialize(singularAPIKey, singularAPISecret);
    }
}

/// <summary>
/// Adds the provider name that the library's callback, which brings only a number, does not supply.
/// </summary>
public sealed class CorvaneSingularConversionValueUpdatedHandler(SingularAnalyticsReporter reporter)
{
    public void OnConversionValueUpdated(int value) =>
        reporter.ReportSKAdNetworkConversionValueUpdated(value, "Singular");
}

/// <summary>
/// Logs each value at once, whereas the AnalyticsReporter used for Adjust holds values back until
/// the boot is over.
/// </summary>
public sealed class SingularAnalyticsReporter(IAnalytics analytics)
{
    public void ReportSKAdNetworkConversionValueUpdated(int conversionValue, string provider) =>
        analytics.LogEvent(new SKAdNetworkConversionValueUpdatedEvent(conversionValue, provider));
}

/// <summary>Every external event reaches this service; a purchase goes through its own call.</summary>
public sealed class SingularExternalAnalyticsListener(ISingularSDK singular) : IExternalAnalyticsListener
{
    public void Track(string eventName, object? value)
    {
        // Both tests are needed: an "in_app_purchase" whose value is not an InAppPurchaseDTO falls
        // through and is sent as an ordinary event.
        if (eventName == "in_app_purchase" && value is InAppPurchaseDTO purchase)
        {
            singular.CorvaneInAppPurchase(
                purchase.Identifier,
                purchase.Title,
                purchase.CurrencyCode,
                purchase.LocalPrice,
                purchase.TransactionId,
                purchase.TransactionReceipt,
                purchase.TransactionSignature
            );
            // Leaves here so that the purchase is not sent a second time as an ordinary event.
            return;
        }
        if (string.IsNullOrEmpty(eventName))
            return;
        // Only null counts as no value; a 0 is still sent. For example, "level_completed" with 12
        // becomes an event with the property "value" set to 12.
        if (value == null)
            singular.Event(eventName);
        else
            singular.Event(eventName, "value", value);
    }
}

/// <summary>Console commands that send test events through the library.</summary>
public sealed class CommandHandler : BaseCommandHandler
{
    /// <summary>
    /// Filled by SingularSystemBuilder.Build; while they are null, the commands below write their
    /// log line and send nothing.
    /// </summary>
    internal static SingularExternalAnalyticsListener? singularAnalyticsListener;
    internal static CorvaneSingularConversionValueUpdatedHandler? singularConversionValueUpdatedHandler;
    internal static ISingularSDK? singular;

    /// <summary>
    /// Runs before the first use of the static fields, so the reset is registered before Build
    /// stores anything in them.
    /// </summary>
    static CommandHandler() =>
        StaticState.Register(
            typeof(CommandHandler),
            static () =>
                (singularAnalyticsListener, singularConversionValueUpdatedHandler, singular) = (null, null, null)
        );

    /// <summary>
    /// Before the build, the null library adds nothing to the text and the log shows only "idfa=".
    /// </summary>
    [Orvelind.Platform.CommandHandlerAttribute(Name = "Singular.GetIDFA", Description = "Gets the IDFA")]
    public static void GetIDFA() => Log("idfa=" + singular?.GetAdvertisingId());

    [Orvelind.Platform.CommandHandlerAttribute(
        Name = "Singular.TrackEventWithNoValue",
        Description = "Track Event With No Value"
    )]
    public static void TrackEventWithNoValue()
    {
        Log("Track Event With No Value");
        // Goes through the listener and not straight to the library, so the test takes the same
        // path as a game event, here the branch without a value.
        singularAnalyticsListener?.Track("test_event_no_value", null);
    }

    [Orvelind.Platform.CommandHandlerAttribute(
        Name = "Singular.TrackEventWithStringValue",
        Description = "Track Event With String Value"
    )]
    public static void TrackEventWithStringValue()
    {
        Log("Track Event With String Value");
        singularAnalyticsListener?.Track("test_event_with_string_value", "string-value");
    }

    [Orvelind.Platform.CommandHandlerAttribute(
        Name = "Singular.TrackEventWithIntValue",
        Description = "Track Event With Int Value"
    )]
    public static void TrackEventWithIntValue()
    {
        Log("Track Event With Int Value.");
        singularAnalyticsListener?.Track("test_event_with_string_value", 777);
    }

    [Orvelind.Platform.CommandHandlerAttribute(
        Name = "Singular.SendConversionValueUpdatedEvent",
        Description = "Send Conversion Value Updated Event"
    )]
    public static void SendConversionValueUpdatedEvent()
    {
        Log("Call SingularConversionValueUpdatedHandler.OnConversionValueUpdated(10)");
        // Calls the handler directly, without the library: the result is an analytics event with
        // value 10 and provider "Singular".
        singularConversionValueUpdatedHandler?.OnConversionValueUpdated(10);
    }
}
