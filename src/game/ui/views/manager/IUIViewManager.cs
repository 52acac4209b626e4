namespace CorvaneModules.BriskUi;

/// <summary>Opens views that the caller has at hand.</summary>
public interface IViewPresenter
{
    UIViewManager.IUIViewStateGeneric<T> ShowViewFromTemplate<T>(T viewTemplate, params object?[]? initialParameters)
        where T : Component, IUIView;

    /// <summary>The view belongs to no pool, and is destroyed when it has closed.</summary>
    UIViewManager.IUIViewStateGeneric<T> ShowViewInstance<T>(T view, params object?[]? initialParameters)
        where T : IUIView;
}

/// <summary>Opens views by class or name, and tells when any view comes or goes.</summary>
public interface IUIViewManager : IViewPresenter
{
    event Action<IUIView> ViewWillAppear;
    event Action<IUIView> ViewDidDisappear;
    event Action<IUIView> ViewWillDisappear;
    event Action<IUIView> OnViewStackPop;
    event Action<IUIView> OnViewStackPush;

    /// <summary>Raised when a fade has darkened the screen, just before the views behind it close.</summary>
    event Action OnFadedToBlack;

    bool AnyViewsAnimating { get; }

    UIViewManager.IUIViewStateGeneric<T> ShowView<T>(params object?[]? initialParameters)
        where T : IUIView;

    UIViewManager.UIViewState ShowView(Type viewType, params object?[]? initialParameters);
    UIViewManager.UIViewState ShowView(string viewName, params object?[]? initialParameters);
    UICamera? FindCameraFromObjectLayer(int objectLayer);
    IUIView? GetTopLayerView();
}
