/*
 * Holds the two analytics events that ViewReporter logs for a showing of a view, one at its start
 * and one at its end. Both carry the view's name and load parameters, and the closing event adds a
 * button and a duration. The values are set at construction and have no setters.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.BriskUi.Analytics;

/// <summary>A view is about to appear.</summary>
[Event("viewShown"), EventCategory("BriskUI")]
[EventDescription("Sent whenever a view is shown. View analytics can be switched off per view.")]
public sealed class ViewShownEvent(string viewName, string viewParams) : BasicEvent
{
    [EventPropertyDescription("The name of the view's scene object.")]
    public RequiredParam<string> ViewName { get; } = viewName;

    [EventPropertyDescription("The view's load parameters, joined by commas.")]
    public OptionalParam<string> ViewParams { get; } = viewParams;
}

/// <summary>A view is about to disappear.</summary>
[Event("viewClosed"), EventCategory("BriskUI")]
[EventDescription("Sent whenever a view is closed. View analytics can be switched off per view.")]
public sealed class ViewClosedEvent(string viewName, string viewButton, string viewParams, int secondsOpen) : BasicEvent
{
    [EventPropertyDescription("The name of the view's scene object.")]
    public RequiredParam<string> ViewName { get; } = viewName;

    /// <summary>
    /// ViewReporter passes the last activated button method here, or "Close" when there is none.
    /// </summary>
    [EventPropertyDescription("The button that triggered the close.")]
    public RequiredParam<string> ViewButton { get; } = viewButton;

    [EventPropertyDescription("The view's load parameters, joined by commas.")]
    public OptionalParam<string> ViewParams { get; } = viewParams;

    /// <summary>
    /// Rounded to whole seconds from the tracker's figure, which leaves out time without the focus.
    /// </summary>
    [EventPropertyDescription("The seconds from shown to closed.")]
    public OptionalParam<int> SecondsOpen { get; } = secondsOpen;
}
