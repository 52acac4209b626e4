namespace CorvaneModules.Analytics;

/// <summary>Where milestones and purchases are announced for the outside services.</summary>
public interface IExternalAnalytics
{
    void RegisterListener(IExternalAnalyticsListener listener);

    void Track(string eventName, object? value = null);
}

/// <summary>One outside service; it decides for itself what to forward.</summary>
public interface IExternalAnalyticsListener
{
    void Track(string eventName, object? value);
}

/// <summary>Passes every event to every listener, in the order of registration.</summary>
public sealed class ExternalAnalytics : IExternalAnalytics
{
    private readonly List<IExternalAnalyticsListener> listeners = [];

    public void RegisterListener(IExternalAnalyticsListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void Track(string eventName, object? value = null)
    {
        foreach (var listener in listeners)
            listener.Track(eventName, value);
    }
}
