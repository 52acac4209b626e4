/*
 * Turns a tap on the hub's locations tab into an analytics event. The hub flow reports before
 * checking whether the tab is already showing, so repeated taps count too.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.LocationHub;

/// <summary>What the location hub reports.</summary>
public interface IAnalyticsReporter
{
    void LogLocationsTabClicked();
}

/// <inheritdoc/>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    public void LogLocationsTabClicked() => analytics.LogEvent(new LocationsTabClickedEvent());
}

/// <summary>
/// Carries no fields of its own.
/// </summary>
[Event("locationsTabClicked"), EventCategory("LocationHub")]
[EventDescription(
    "The locations tab clicked event is sent when a user clicks the locations tab in the LocationHub view."
)]
public sealed class LocationsTabClickedEvent : BasicEvent;
