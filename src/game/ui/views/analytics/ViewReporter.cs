/*
 * Logs one event when a view is shown and one when it closes, with a time tracker running in
 * between. ReportViewShown must come first, because it starts the tracker that ReportViewClosed
 * stops and reads.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.BriskUi.Analytics;

/// <summary>Reports one showing of a view.</summary>
public interface IViewReporter
{
    IUIView UIView { get; }

    void ReportViewShown();
    void ReportViewClosed();
}

/// <inheritdoc cref="IViewReporter"/>
public sealed class ViewReporter(IUIView uiView, ITimeTracker timeTracker, IAnalytics analytics) : IViewReporter
{
    public IUIView UIView => uiView;

    public void ReportViewShown()
    {
        analytics.LogEvent(new ViewShownEvent(uiView.Name, uiView.Parameters.ToConcatenatedString()));
        timeTracker.StartTracking();
    }

    public void ReportViewClosed()
    {
        // Stopped before it is read, so that the figure no longer grows.
        timeTracker.StopTracking();
        var button = UIButton.LastActivatedMethod ?? "Close";
        var seconds = Maths.RoundToInt(timeTracker.GetTrackedSeconds());
        analytics.LogEvent(new ViewClosedEvent(uiView.Name, button, uiView.Parameters.ToConcatenatedString(), seconds));
    }
}
