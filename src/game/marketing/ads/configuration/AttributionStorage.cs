using CorvaneModules.AdjustIo;

namespace CorvaneModules.Ads;

/// <summary>The install's attribution, as last reported, and when it changes.</summary>
public interface IAnalyticsAdjustAttribution
{
    event Action AdjustAttributionChanged;

    AdjustAttribution? AdjustAttribution { get; }
}

/// <summary>
/// Keeps the last attribution the service reported, signed in the preferences, so that the first ad configuration of
/// a run already follows the install's channel before the service reports again.
/// </summary>
public sealed class AttributionStorage : IAnalyticsAdjustAttribution
{
    public const string Key = "AnalyticsBaseAdjustAttribution";

    private AdjustAttribution? current;

    public AttributionStorage(IAdjustIoEvents adjustIoEvents) =>
        adjustIoEvents.AdjustAttributionReceived += OnAdjustAttributionReceived;

    public event Action AdjustAttributionChanged = delegate { };

    public AdjustAttribution? AdjustAttribution
    {
        get
        {
            if (current != null)
                return current;
            var stored = CorvanePlayerPrefs.GetSecuredString(Key);
            if (string.IsNullOrEmpty(stored))
                return null;
            var record = new AdjustAttribution(stored);
            // Read again next time: the store may yet be given one.
            if (record.json.Length == 0)
                return null;
            return current = record;
        }
    }

    private void OnAdjustAttributionReceived(AdjustAttribution attribution)
    {
        if (string.IsNullOrEmpty(attribution.json))
            return;
        CorvanePlayerPrefs.SetSecuredString(Key, attribution.json);
        CorvanePlayerPrefs.Save();
        current = attribution;
        AdjustAttributionChanged();
    }
}
