using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameCore.ViewStackAnimation;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>An empty screen with the real content and the view system on it, to open views in and tap them.</summary>
public sealed class ViewRig : FreshStaticState
{
    private const float FrameSeconds = 1f / 60;

    public ViewRig(int width = 640, int height = 960)
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        UICamera.ResetState();
        Screen.Resize(width, height);
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();
        Views = UIViewManager.CreateInstance(L.Get, recordDebugData: true, actionQueueSize: 10, backQuadAlpha: 0.6f);
        Controller = new UIController(Views, Screens);
        _ = new ViewAnimationAtStackChange(Views);
    }

    public UIViewManager Views { get; }
    public IUIController Controller { get; }
    public FullScreenManager Screens { get; } = new(new DipToBlackFullScreenTransition());

    /// <summary>A bare view of the design size, not yet shown.</summary>
    public static T Blank<T>(string name = "View")
        where T : UIView, new()
    {
        var root = new SceneObject(name);
        root.Add<UIElement>().Size = new Vector2(640, 960);
        var view = root.Add<T>();
        view.UseDefaultViewAnimator = false;
        return view;
    }

    /// <summary>Shows the template of a view class, and waits until it stands still.</summary>
    public T Open<T>(params object?[] parameters)
        where T : IUIView
    {
        var view = Views.ShowView<T>(parameters).View;
        Wait();
        return view;
    }

    public T Open<T>(T view)
        where T : IUIView
    {
        Views.ShowViewInstance(view);
        Wait();
        return view;
    }

    public void Step() => SceneLoop.Step(FrameSeconds);

    /// <summary>By default, long enough for any view to open or close.</summary>
    public void Wait(float seconds = 1)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            Step();
    }

    /// <summary>Taps the middle of an object through the real pointer, so a covered one gets nothing.</summary>
    public void Tap(Component target)
    {
        var camera = Views.FindCameraFromObjectLayer(target.SceneObject.Layer);
        Assert.NotNull(camera);
        Tap(camera.cachedCamera.WorldToScreen(target.Transform.Position).XY());
    }

    public void Tap(Vector2 point)
    {
        InputQueue.Press(point);
        Wait(0.05f);
        InputQueue.Release(point);
        Wait();
    }

    public void PressBack()
    {
        InputQueue.Press(Key.Escape);
        Step();
        InputQueue.Release(Key.Escape);
        Wait();
    }
}
