/*
 * Follows the view manager's appear and disappear events, which reach it only after Setup. A
 * reporter is made and kept when a view appears, then found again by its view, told of the close
 * and dropped.
 */
namespace CorvaneModules.BriskUi.Analytics;

/// <summary>Keeps a reporter for every open view that has not opted out.</summary>
public sealed class ViewReporterRepository(IUIViewManager uiViewManager, IViewReporterFactory viewReporterFactory)
{
    private readonly List<IViewReporter> viewReporters = [];

    public void Setup()
    {
        uiViewManager.ViewWillAppear += OnViewWillAppear;
        uiViewManager.ViewWillDisappear += OnViewWillDisappear;
    }

    public void OnViewWillAppear(IUIView view)
    {
        if (view.DisableViewAnalytics)
            return;
        var reporter = viewReporterFactory.CreateViewReporter(view);
        viewReporters.Add(reporter);
        reporter.ReportViewShown();
    }

    public void OnViewWillDisappear(IUIView view)
    {
        // A view that has no reporter in the list is passed over, so no close is logged for it.
        if (view.DisableViewAnalytics || GetViewReporterForView(view) is not { } reporter)
            return;
        reporter.ReportViewClosed();
        viewReporters.Remove(reporter);
    }

    public IViewReporter? GetViewReporterForView(IUIView uiView) =>
        viewReporters.Find(reporter => reporter.UIView == uiView);
}
