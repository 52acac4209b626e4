/*
 * Carries what the attribution service needs at its start, and the token that names an event. The
 * service keeps the reference it is started with and reads the callbacks and the SKAdNetwork
 * switch from it whenever it needs them, whereas the token, environment and secret id are
 * journalled once, at the start.
 */
namespace Orvelind.Platform.Attribution;

public enum AdjustEnvironment
{
    Sandbox,
    Production,
}

/// <summary>How the attribution library is started.</summary>
public sealed class AdjustConfig(string appToken, AdjustEnvironment environment)
{
    public string AppToken => appToken;
    public AdjustEnvironment Environment => environment;
    public string LogLevel { get; set; } = "Info";
    public Action<string>? LogDelegate { get; set; }
    public Action<string>? AttributionChangedDelegate { get; private set; }
    public Action<int>? ConversionValueUpdatedDelegate { get; private set; }
    /// <summary>
    /// While this is false, conversion values are neither journalled nor passed to the callback.
    /// </summary>
    public bool SkAdNetworkHandling { get; private set; } = true;
    public string AppSecret { get; private set; } = "";

    /// <summary>
    /// Holds a single receiver: a second call replaces the first.
    /// </summary>
    public void setAttributionChangedDelegate(Action<string> attributionChanged, string sceneName = "Adjust") =>
        AttributionChangedDelegate = attributionChanged;

    public void setConversionValueUpdatedDelegate(Action<int> conversionValueUpdated, string sceneName = "Adjust") =>
        ConversionValueUpdatedDelegate = conversionValueUpdated;

    public void deactivateSKAdNetworkHandling() => SkAdNetworkHandling = false;

    /// <summary>Kept only as its id: the secret itself never goes into the journal.</summary>
    public void setAppSecret(long secretId, long info1, long info2, long info3, long info4) =>
        AppSecret = secretId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>An event of the attribution service, named by its token.</summary>
public sealed class AdjustEvent(string eventToken)
{
    public string EventToken => eventToken;
}
