using CorvaneModules.BriskUi;

namespace CorvaneModules.ViewTutorials;

/// <summary>What the view tutorials ask of the view manager: views coming and going, the top view, and input.</summary>
public interface ITutorialViewQuery
{
    event Action<IUIView>? OnViewCreated;

    event Action<IUIView>? OnViewDestroyed;

    IEnumerator WaitForStepViewToShowOnTop(string viewName, EnumeratorResult<IUIView> view);

    bool IsViewNameOnTop(string viewName);

    UIView CreateOverlayViewInstance(UIView template);

    UICamera? GetCameraForView(IUIView view);

    IEnumerator WaitForAnyInput();
}

/// <inheritdoc cref="ITutorialViewQuery"/>
public sealed class TutorialViewQuery : ITutorialViewQuery
{
    private readonly IUIViewManager viewManager;

    public TutorialViewQuery(IUIViewManager viewManager)
    {
        this.viewManager = viewManager;
        viewManager.OnViewStackPush += view => OnViewCreated?.Invoke(view);
        viewManager.OnViewStackPop += view => OnViewDestroyed?.Invoke(view);
    }

    public event Action<IUIView>? OnViewCreated;

    public event Action<IUIView>? OnViewDestroyed;

    /// <summary>A containment test, so that a view made from a template with a suffix still matches.</summary>
    public bool IsViewNameOnTop(string viewName) =>
        viewManager.GetTopLayerView() is { } top
        && !string.IsNullOrEmpty(viewName)
        && top.Name.Contains(viewName, StringComparison.Ordinal);

    public IEnumerator WaitForStepViewToShowOnTop(string viewName, EnumeratorResult<IUIView> view)
    {
        var disabled = false;
        yield return new Fiber.OnExit(() =>
        {
            if (disabled)
                UICamera.EnableInput();
        });
        // A change of the full screen can close the step view while the views animate, leaving another view on top
        // or none: the step then waits for its view to come back, as it did before the view first showed.
        while (true)
        {
            while (!IsViewNameOnTop(viewName))
                yield return null;
            UICamera.DisableInput();
            disabled = true;
            while (viewManager.AnyViewsAnimating)
                yield return null;
            UICamera.EnableInput();
            disabled = false;
            if (IsViewNameOnTop(viewName))
                break;
        }
        view.value = viewManager.GetTopLayerView()!;
    }

    public UIView CreateOverlayViewInstance(UIView template) => viewManager.ShowViewFromTemplate(template, []).View;

    public UICamera? GetCameraForView(IUIView view) => viewManager.FindCameraFromObjectLayer(view.SceneObject.Layer);

    /// <summary>Widget input stays off in the frame of the press and the next, so the press clicks nothing below.</summary>
    public IEnumerator WaitForAnyInput()
    {
        UICamera.DisableInput();
        var disabled = true;
        yield return new Fiber.OnExit(() =>
        {
            if (disabled)
                UICamera.EnableInput();
        });
        while (!TutorialInput.PointerWentDown())
            yield return null;
        yield return null;
        UICamera.EnableInput();
        disabled = false;
    }
}
