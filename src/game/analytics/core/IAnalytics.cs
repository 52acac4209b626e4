namespace CorvaneModules.Analytics.Interfaces;

/// <summary>Turns event objects into records for the collector.</summary>
public interface IAnalytics
{
    /// <summary>The timestamp that stands for the moment of logging.</summary>
    const double Now = -1;

    /// <summary>Raised with the event's name, its definition and the finished record.</summary>
    event Action<string, EventDefinition, Hashtable>? EventLogged;

    void RegisterDecorator(IEventDecorator decorator);

    /// <summary>The record is on disk when this returns. Only the service itself passes the overrides.</summary>
    void LogEvent(object eventObject, double overrideEventTimestamp = Now, string? overrideSessionId = null);

    /// <summary>Logs the events in order, at the moment of logging; the records are on disk when this returns.</summary>
    void LogEvents(IReadOnlyList<object> eventObjects)
    {
        foreach (var eventObject in eventObjects)
            LogEvent(eventObject);
    }
}
