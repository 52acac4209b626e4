using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>The base of every screen and dialog; it sits beside the element that gives the view its design size.</summary>
/// <remarks>
/// The hooks from <see cref="ViewWillAppear"/> to <see cref="ViewLostFocus"/> travel as messages, so every component
/// in the view that has a method of the same name is called as well.
/// </remarks>
[Authored]
public class UIView : Component, IUIView
{
    /// <summary>Keeps the design width however wide the screen is.</summary>
    public bool useFixedWidth;

    /// <summary>Takes the screen's shape inside the design size, instead of around it.</summary>
    public bool fillToAspect;

    /// <summary>How far a wide screen may widen the view; 0 for no limit.</summary>
    public float maxAjustedWidth;

    [NotAuthored]
    private Vector2? originalSize;

    [Authored]
    public int PoolingAmount { get; set; }

    [Authored]
    public bool BlockOtherViews { get; set; } = true;

    [Authored]
    public bool IgnoreFocus { get; set; }

    [Authored]
    public bool UseDefaultViewAnimator { get; set; } = true;

    [Authored]
    public UIViewLayerAnimation? OverrideLayerAnimation { get; set; }

    [Authored]
    public bool UseBottomViewZone { get; set; }

    [Authored]
    public bool IgnoreSafeArea { get; set; }

    [Authored]
    public bool IgnoreVerticalSafeArea { get; set; }

    [Authored]
    public Color BackgroundColor { get; set; }

    [Authored]
    public bool DisableViewAnalytics { get; set; }

    [Authored]
    public bool PassesBackKey { get; set; }

    public object? ClosingResult { get; private set; }
    public Vector2 OriginalSize => originalSize ??= GetElementSize();
    public object?[] Parameters { get; private set; } = [];
    public Action? OnClosed { get; set; }
    public bool IsClosing { get; private set; }
    public virtual bool ShowBackfillQuad => BlockOtherViews;

    /// <summary>Null while the view is not shown.</summary>
    public Camera? ViewCamera => UIViewManager.Instance.GetViewLayerWithView(this)?.ViewCamera;

    public void Close(object? result)
    {
        // Closing without a result is closing all the same, and a second close is then harmless.
        if (IsClosing)
            return;
        IsClosing = true;
        ClosingResult = result;
        OnClosed?.Invoke();
    }

    public void LoadedFromPool(object?[] parameters)
    {
        originalSize ??= GetElementSize();
        ClosingResult = null;
        IsClosing = false;
        Parameters = parameters;
        ViewLoad(parameters);
    }

    public void ReleasedToPool() => ViewUnload();

    public UIElement? GetElement() => Get<UIElement>();

    public Vector2 GetElementSize() => GetElement()?.Size ?? Vector2.Zero;

    public T? GetViewComponent<T>()
        where T : class => Get<T>();

    public UIViewLayerAnimation? GetViewLayerAnimation() =>
        UseDefaultViewAnimator ? UIProjectSettings.Get()?.defaultLayerAnimation : OverrideLayerAnimation;

    public T? ObtainOverlay<T>()
        where T : class, IUIView => UIViewManager.Instance.ObtainOverlay<T>(this);

    /// <summary>Lets the overlay's newest user go, whichever view that is.</summary>
    public void ReleaseOverlay<T>()
        where T : class, IUIView => UIViewManager.Instance.ReleaseOverlay<T>();

    public virtual IEnumerator AnimateIn() => RunAnimators(animator => animator.AnimateIn());

    public virtual IEnumerator AnimateOut() => RunAnimators(animator => animator.AnimateOut());

    /// <summary>The size, in the view's own units, that has the shape of a part of the screen.</summary>
    public virtual Vector2 CalculateViewSizeForScreen(Vector2 screenSize)
    {
        var (aspect, design) = (screenSize.Aspect(), OriginalSize);
        if (aspect <= 0)
            return design;
        var isWider = aspect > design.Aspect();
        var keepsWidth = fillToAspect ? isWider : useFixedWidth || !isWider;
        if (keepsWidth)
            return new Vector2(design.X, design.X / aspect);

        var width = aspect * design.Y;
        return !fillToAspect && maxAjustedWidth > 0 && width > maxAjustedWidth
            ? new Vector2(maxAjustedWidth, maxAjustedWidth / aspect)
            : new Vector2(width, design.Y);
    }

    protected override void OnCreate() => originalSize ??= GetElementSize();

    protected virtual void ViewLoad(object?[] parameters) { }

    /// <summary>Called as a pooled view goes back to its pool; a view that came from none is only destroyed.</summary>
    protected virtual void ViewUnload() { }

    protected virtual void ViewWillAppear() { }

    /// <summary>Never called when the view is closed during its opening animation.</summary>
    protected virtual void ViewDidAppear() { }

    protected virtual void ViewWillDisappear() { }

    protected virtual void ViewDidDisappear() { }

    protected virtual void ViewGotFocus() { }

    protected virtual void ViewLostFocus() { }

    /// <summary>The view has been laid out for another screen size; sent to the view's own object only.</summary>
    protected virtual void ScreenSizeChanged() { }

    private IEnumerator RunAnimators(Func<UIViewAnimator, IEnumerator> animate)
    {
        var animators = GetAllInChildren<UIViewAnimator>().StripAnimators();
        if (animators.Count > 0)
            yield return FiberHelper.RunParallel(animators.Select(animate));
    }
}
