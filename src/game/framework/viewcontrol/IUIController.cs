using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.UI;

/// <summary>How features open their views and wait for them.</summary>
public interface IUIController
{
    event Action<IUIView> ViewCreated;
    event Action<IUIView> ViewDestroyed;
    event Action<IUIView> ViewWillDisappear;

    /// <summary>The opacity of the cover in front of every view.</summary>
    float FrontFill { get; set; }

    /// <summary>The highest view outside the bottom view zone.</summary>
    IUIView? TopView { get; }
    UICamera? TopLayerCamera { get; }
    bool AnyViewsAnimating { get; }

    /// <summary>Opens a new copy of the template.</summary>
    T ShowView<T>(T viewTemplate)
        where T : Component, IUIView;

    void ShowViewInstance<T>(T viewInstance)
        where T : IUIView;

    /// <summary>Opens a new copy, and ends after its close animation; a view closed without a result gives 0.</summary>
    IEnumerator ShowAndWaitForView<T>(
        T viewTemplate,
        Action<T>? viewShown = null,
        EnumeratorResult<object>? result = null
    )
        where T : Component, IUIView;

    IEnumerator ShowAndWaitForViewInstance<T>(
        T viewInstance,
        Action<T>? viewShown = null,
        EnumeratorResult<object>? result = null
    )
        where T : IUIView;

    IEnumerator FadeCameraFrontFill(float target, float duration);

    UICamera? GetCameraFromView(IUIView view);

    ScopedView<T> CreateScopedView<T>(T viewTemplate)
        where T : Component, IUIView;
}
