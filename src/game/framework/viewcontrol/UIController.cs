/*
 * Passes calls on to one UIViewManager and raises that manager's view events again as its own. The
 * waiting methods are routines: they show a view, let the caller set it up, then wait on its state
 * until it has closed and copy out its result. A full-screen change closes the open views through
 * a handler registered in the constructor.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.UI;

/// <summary>The features' front end to the view manager, which also keeps the views of one screen from outliving it.</summary>
public sealed class UIController : IUIController
{
    private readonly UIViewManager viewManager;

    public UIController(UIViewManager viewManager, IFullScreenManager fullScreenManager)
    {
        this.viewManager = viewManager;
        // The lambda looks up the event's subscribers each time it is raised, so those who
        // subscribe after construction are reached too.
        viewManager.OnViewWillAppear += view => ViewCreated?.Invoke(view);
        viewManager.OnViewWillRelease += view => ViewDestroyed?.Invoke(view);
        viewManager.ViewWillDisappear += view => ViewWillDisappear?.Invoke(view);
        fullScreenManager.MidChange.Register(CloseAllViews);
    }

    public event Action<IUIView>? ViewCreated;
    public event Action<IUIView>? ViewDestroyed;
    public event Action<IUIView>? ViewWillDisappear;

    public float FrontFill
    {
        get => viewManager.FrontFill;
        set => viewManager.FrontFill = value;
    }

    public IUIView? TopView => viewManager.GetTopLayerView();
    public UICamera? TopLayerCamera => viewManager.FindTopMostCameraWithViews();
    public bool AnyViewsAnimating => viewManager.AnyViewsAnimating;

    public T ShowView<T>(T viewTemplate)
        where T : Component, IUIView => viewManager.ShowViewFromTemplate(viewTemplate).View;

    public void ShowViewInstance<T>(T viewInstance)
        where T : IUIView => viewManager.ShowViewInstance(viewInstance);

    public IEnumerator ShowAndWaitForView<T>(
        T viewTemplate,
        Action<T>? viewShown = null,
        EnumeratorResult<object>? result = null
    )
        where T : Component, IUIView
    {
        // The copy is made when the routine takes its first step, not when the method is called;
        // ShowView, by contrast, opens its view at once.
        yield return ShowAndWaitForViewInstance(Template.Copy(viewTemplate), viewShown, result);
    }

    public IEnumerator ShowAndWaitForViewInstance<T>(
        T viewInstance,
        Action<T>? viewShown = null,
        EnumeratorResult<object>? result = null
    )
        where T : IUIView
    {
        var state = viewManager.ShowViewInstance(viewInstance);
        // Runs after the view is shown and before the wait begins, so the caller can subscribe to
        // the view or fill it in first.
        viewShown?.Invoke(viewInstance);
        yield return WaitForViewClose(state, result);
    }

    public IEnumerator FadeCameraFrontFill(float target, float duration) =>
        viewManager.FadeCameraFrontFill(target, duration);

    public UICamera? GetCameraFromView(IUIView view) => viewManager.FindCameraFromObjectLayer(view.SceneObject.Layer);

    public ScopedView<T> CreateScopedView<T>(T viewTemplate)
        where T : Component, IUIView => new(this, viewTemplate);

    private static IEnumerator WaitForViewClose(UIViewManager.UIViewState state, EnumeratorResult<object>? result)
    {
        yield return state.WaitForClose();
        // A null closing result leaves the holder as it was: one that held 5 before the call still
        // holds 5.
        if (result != null && state.ClosingResult is { } closingResult)
            result.value = closingResult;
    }

    private IEnumerator CloseAllViews(ChangeInfo info)
    {
        // Nothing is waited for after this call, so the routine ends in the same step and does not
        // hold up the screen change for closing animations.
        viewManager.CloseAll();
        yield break;
    }
}
