namespace Orvelind.Platform.Attribution;

/// <summary>
/// The desktop's form of the install's attribution service: starts, events and conversion values are lines of the local
/// journal, and the install's attribution is the local record, handed back on the frame after it is asked for, as the
/// service's answer would be.
/// </summary>
public sealed class LocalAdjust(LocalAttribution local) : IAdjust
{
    /// <summary>The highest conversion value there is: six bits.</summary>
    public const int MaxConversionValue = 63;

    private readonly HashSet<string> measured = [];
    private AdjustConfig? started;

    public bool IsStarted => started != null;

    public void Start(AdjustConfig config)
    {
        started = config;
        measured.Clear();
        measured.UnionWith(local.JournalledEventTokens());
        local.Journal(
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
        ReportAttribution();
    }

    public void TrackEvent(AdjustEvent adjustEvent)
    {
        if (started == null)
            return;
        local.Journal("adjust", "event", new Dictionary<string, object?> { ["token"] = adjustEvent.EventToken });
        // The install's conversion value stands for how far it has come: one step for each kind of event it has
        // sent, as the service's mapping of events to values would raise it, and never back down.
        if (measured.Add(adjustEvent.EventToken))
            UpdateConversionValue(Math.Min(measured.Count, MaxConversionValue));
    }

    public void UpdateConversionValue(int value)
    {
        if (started is not { SkAdNetworkHandling: true } config)
            return;
        value = Math.Clamp(value, 0, MaxConversionValue);
        local.Journal("adjust", "conversion", new Dictionary<string, object?> { ["value"] = value });
        config.ConversionValueUpdatedDelegate?.Invoke(value);
    }

    public void ReportAttributionAgain()
    {
        if (started != null)
            ReportAttribution();
    }

    private void ReportAttribution()
    {
        var holder = new SceneObject("AdjustAttribution");
        holder.KeepAcrossScenes();
        holder
            .Add<AttributionReply>()
            .Send(local.ReadRecord(), record => started?.AttributionChangedDelegate?.Invoke(record));
    }
}
