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

    // Not while a view is readied over frames with input off: the screen beneath stays on top until the view shows, and
    // the key would put that screen's question beneath the view.
    protected override void OnUpdate()
    {
        if (!UICamera.ReadyingWithInputOff && Keyboard.WentDown(Key.Escape))
            OnBackButtonDown?.Invoke();
    }
}
