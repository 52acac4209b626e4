using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace Orvelind.Game.Tests;

/// <summary>Keeps the events that are logged, and sends none.</summary>
internal sealed class RecordedAnalytics : IAnalytics
{
    public event Action<string, EventDefinition, Hashtable>? EventLogged = delegate { };

    public List<object> Events { get; } = [];

    /// <summary>Called as each event is logged, to see what was stored by then.</summary>
    public Action? Logged { get; set; }

    public void RegisterDecorator(IEventDecorator decorator) { }

    public void LogEvent(object eventObject, double overrideEventTimestamp, string? overrideSessionId)
    {
        Logged?.Invoke();
        Events.Add(eventObject);
    }
}
