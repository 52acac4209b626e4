namespace CorvaneModules.BriskUi;

/// <summary>A screen or dialog, as the view manager and its layers handle it.</summary>
public interface IUIView : IScreenFittedView
{
    string Name { get; }
    SceneObject SceneObject { get; }
    Transform Transform { get; }

    /// <summary>What the view was opened with.</summary>
    object?[] Parameters { get; }

    /// <summary>The size that the view was designed for.</summary>
    Vector2 OriginalSize { get; }

    /// <summary>The view lives in the strip that is reserved at the bottom of the screen.</summary>
    bool UseBottomViewZone { get; set; }
    bool IgnoreSafeArea { get; }
    bool IgnoreVerticalSafeArea { get; }

    /// <summary>Anything but transparent black hides the views below.</summary>
    Color BackgroundColor { get; }

    /// <summary>The copies that are made in advance; with 0 each is made when shown and destroyed when closed.</summary>
    int PoolingAmount { get; set; }

    /// <summary>The views below take no input.</summary>
    bool BlockOtherViews { get; set; }

    /// <summary>The views below are dimmed.</summary>
    bool ShowBackfillQuad { get; }

    /// <summary>
    /// The view draws above another on that view's behalf and has no back or close button of its own, so the back key
    /// is for the view below it.
    /// </summary>
    bool PassesBackKey => false;
    bool IgnoreFocus { get; set; }
    bool UseDefaultViewAnimator { get; set; }
    UIViewLayerAnimation? OverrideLayerAnimation { get; set; }
    bool DisableViewAnalytics { get; }

    /// <summary>Called as the view is asked to close, before its close animation.</summary>
    Action? OnClosed { get; set; }
    object? ClosingResult { get; }
    bool IsClosing { get; }

    /// <summary>Starts the close animation. The first result stays.</summary>
    void Close(object? result);
    void LoadedFromPool(object?[] parameters);
    void ReleasedToPool();
    IEnumerator AnimateIn();
    IEnumerator AnimateOut();
    UIViewLayerAnimation? GetViewLayerAnimation();
    UIElement? GetElement();
    Vector2 GetElementSize();

    T? GetViewComponent<T>()
        where T : class;
}
