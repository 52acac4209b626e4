/*
 * Builds reporters that share one clock, one source of focus events and one analytics target.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.BriskUi.Analytics;

/// <summary>Makes a reporter for each showing of a view.</summary>
public interface IViewReporterFactory
{
    IViewReporter CreateViewReporter(IUIView uiView);
}

/// <inheritdoc cref="IViewReporterFactory"/>
public sealed class ViewReporterFactory(IAppFocusChangeEvents appFocusChangeEvents, ITime time, IAnalytics analytics)
    : IViewReporterFactory
{
    public IViewReporter CreateViewReporter(IUIView uiView) => new ViewReporter(uiView, CreateTimeTracker(), analytics);

    /// <summary>
    /// Each reporter needs its own tracker, since a tracker holds the stamps and background total
    /// of a single showing.
    /// </summary>
    public ITimeTracker CreateTimeTracker() => new TimeTracker(appFocusChangeEvents, time);
}
