/*
 * Passes views on to the wrapped presenter and counts them on the way. PlacementRunner reads the
 * count through the repository to decide whether another skippable runnable may run, and has it
 * set back to zero as each play starts.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Placements;

/// <summary>The presenter through which runnables show their views, so that those count against the limits.</summary>
public interface IPlacementViewMediator : IViewPresenter
{
    int GetViewShownCount();

    void ResetViewShownCount();
}

/// <inheritdoc/>
public sealed class PlacementViewMediator(IViewPresenter uiViewManager) : IPlacementViewMediator
{
    private int viewShownCount;

    public UIViewManager.IUIViewStateGeneric<T> ShowViewFromTemplate<T>(
        T viewTemplate,
        params object?[]? initialParameters
    )
        where T : Component, IUIView
    {
        // Counted before the presenter is called, so a show that throws has still used up one view
        // of the limit.
        IncrementViewShownCount();
        return uiViewManager.ShowViewFromTemplate(viewTemplate, initialParameters);
    }

    public UIViewManager.IUIViewStateGeneric<T> ShowViewInstance<T>(T view, params object?[]? initialParameters)
        where T : IUIView
    {
        IncrementViewShownCount();
        return uiViewManager.ShowViewInstance(view, initialParameters);
    }

    public int GetViewShownCount() => viewShownCount;

    public void ResetViewShownCount() => viewShownCount = 0;

    public void IncrementViewShownCount() => viewShownCount++;
}
