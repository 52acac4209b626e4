namespace Orvelind.Platform.Attribution;

/// <summary>
/// The install's attribution service as the game sees it: started once, told of the events of its token table, and
/// answering through the callbacks of its configuration with the install's attribution and its conversion value.
/// </summary>
public interface IAdjust
{
    bool IsStarted { get; }

    void Start(AdjustConfig config);

    /// <summary>Does nothing before the start.</summary>
    void TrackEvent(AdjustEvent adjustEvent);

    /// <summary>
    /// Sets the install's conversion value, as the service does when an event raises it, and tells the game where the
    /// service handles conversion values; for the developer console too.
    /// </summary>
    void UpdateConversionValue(int value);

    /// <summary>Reports the install's attribution again, as a re-attribution would; for the developer console.</summary>
    void ReportAttributionAgain();
}
