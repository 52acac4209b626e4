using CorvaneModules.GameCore.UI;
using Orvelind.Engine.Input;

namespace CorvaneModules.BriskUi;

/// <summary>The back key, for screens that have no close button; each asks whether it is on top before it acts.</summary>
public interface IViewBackButtonListener
{
    event Action OnBackButtonDown;

    bool IsViewOnTop(IUIView? view);
}

/// <inheritdoc cref="IViewBackButtonListener"/>
public sealed class ViewBackButtonListener : Component, IViewBackButtonListener
{
    private IUIController? uiController;

    public event Action? OnBackButtonDown;

    /// <summary>Makes the one listener, which outlives every scene.</summary>
    public static ViewBackButtonListener Create(IUIController controller)
    {
        var listener = new SceneObject("ViewBackButtonListener").Add<ViewBackButtonListener>();
        listener.Initialize(controller);
        listener.SceneObject.KeepAcrossScenes();
        return listener;
    }

    public void Initialize(IUIController controller) => uiController = controller;

    public bool IsViewOnTop(IUIView? view) => view != null && uiController?.TopView == view;

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Escape))
            OnBackButtonDown?.Invoke();
    }
}
