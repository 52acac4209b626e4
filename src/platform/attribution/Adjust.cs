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
    public bool SkAdNetworkHandling { get; private set; } = true;
    public string AppSecret { get; private set; } = "";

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

/// <summary>The attribution library: started once, then told of events; the attribution comes back by callback.</summary>
public sealed class Adjust : Component
{
    /// <summary>The highest conversion value there is: six bits.</summary>
    public const int MaxConversionValue = 63;

    private static readonly HashSet<string> measured = [];
    private static AdjustConfig? started;
    private string? pendingAttribution;

    static Adjust() =>
        StaticState.Register(
            typeof(Adjust),
            static () =>
            {
                started = null;
                measured.Clear();
            }
        );

    public static bool IsStarted => started != null;

    public static void start(AdjustConfig config)
    {
        started = config;
        measured.Clear();
        measured.UnionWith(LocalAttribution.JournalledEventTokens());
        LocalAttribution.Journal(
            "adjust",
            "start",
            new Dictionary<string, object?>
            {
                ["appToken"] = config.AppToken,
                ["environment"] = config.Environment,
                ["secretId"] = config.AppSecret,
                ["skAdNetworkHandling"] = config.SkAdNetworkHandling,
            }
        );
        var holder = new SceneObject("AdjustAttribution");
        holder.KeepAcrossScenes();
        holder.Add<Adjust>().pendingAttribution = LocalAttribution.ReadRecord();
    }

    public static void trackEvent(AdjustEvent adjustEvent)
    {
        if (started == null)
            return;
        LocalAttribution.Journal(
            "adjust",
            "event",
            new Dictionary<string, object?> { ["token"] = adjustEvent.EventToken }
        );
        // The install's conversion value stands for how far it has come: one step for each kind of event it has
        // sent, as the service's mapping of events to values would raise it, and never back down.
        if (measured.Add(adjustEvent.EventToken))
            UpdateConversionValue(Math.Min(measured.Count, MaxConversionValue));
    }

    /// <summary>
    /// Sets the install's conversion value, as the service does when an event raises it, and tells the game when the
    /// library handles conversion values; for the developer console too.
    /// </summary>
    public static void UpdateConversionValue(int value)
    {
        if (started is not { SkAdNetworkHandling: true } config)
            return;
        value = Math.Clamp(value, 0, MaxConversionValue);
        LocalAttribution.Journal("adjust", "conversion", new Dictionary<string, object?> { ["value"] = value });
        config.ConversionValueUpdatedDelegate?.Invoke(value);
    }

    /// <summary>Reports the record again, as a re-attribution would; for the developer console.</summary>
    public static void ReportAttributionAgain()
    {
        if (started == null)
            return;
        var holder = new SceneObject("AdjustAttribution");
        holder.KeepAcrossScenes();
        holder.Add<Adjust>().pendingAttribution = LocalAttribution.ReadRecord();
    }

    protected override void OnUpdate()
    {
        if (pendingAttribution is not { } record)
            return;
        pendingAttribution = null;
        started?.AttributionChangedDelegate?.Invoke(record);
        SceneObject.Destroy();
    }
}
