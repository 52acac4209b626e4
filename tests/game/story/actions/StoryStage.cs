using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Engine.Storage;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The rehearsal patch of garden, with Wren and Barnaby on it, playing a script that a test writes.</summary>
public sealed class StoryStage : FreshStaticState
{
    public const float FrameSeconds = 1f / 60;

    private float nextY;

    public StoryStage()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        PreferenceStore.Current = new();
        UICamera.ResetState();
        Screen.Resize(640, 960);
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();
        Views = UIViewManager.CreateInstance(L.Get, recordDebugData: true, actionQueueSize: 10, backQuadAlpha: 0.6f);
        MapLighting.Darkness = 0f;
        Root = Template.CopyInactive(Resources.Require<SceneObject>("Rehearsals/Bare"));
        Task = Root.Require<MapTask>();
    }

    public UIViewManager Views { get; }
    public SceneObject Root { get; }
    public MapTask Task { get; }
    public StoryRehearsal Rehearsal => Root.Require<StoryRehearsal>();
    public IUIController UI => Rehearsal.UIController;
    public bool IsDone => Rehearsal.Runs > 0;

    /// <summary>Adds a step after the others.</summary>
    public T Then<T>(Action<T>? set = null)
        where T : MapAction
    {
        var action = Root.Add<T>();
        action.Position = new Vector2(0f, ++nextY);
        set?.Invoke(action);
        return action;
    }

    public StoryStage Play()
    {
        Root.SetActive(true);
        return this;
    }

    /// <summary>Steps until the patch's walkable ground, which is built off the main thread, is there.</summary>
    public StoryStage WaitForGround()
    {
        var navigation = Rehearsal.Map.Navigation;
        for (var tries = 0; navigation.IsBuildingMesh(); tries++)
        {
            Assert.True(tries < 500, "The walkable ground was never built.");
            Thread.Sleep(10);
            Step();
        }
        return this;
    }

    public MapMoveableState State(string id) => Rehearsal.States.GetState(id);

    public MapMoveable Moveable(string id) => Rehearsal.Map.Areas.GetMapComponent<MapMoveable>(id)!;

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            SceneLoop.Step(FrameSeconds);
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the script has ended, and fails when it takes longer than it should.</summary>
    public void WaitUntilDone(float seconds = 10)
    {
        for (var frame = 0; !IsDone; frame++)
        {
            Assert.True(frame < seconds / FrameSeconds, $"The script still runs after {seconds} s.");
            Step();
        }
    }

    public T? Find<T>()
        where T : class => Views.FindView(typeof(T)) as T;

    /// <summary>Taps through the real pointer, so that a covered target gets nothing.</summary>
    public void Tap(Component target)
    {
        var camera = Views.FindCameraFromObjectLayer(target.SceneObject.Layer);
        Assert.NotNull(camera);
        var point = camera.cachedCamera.WorldToScreen(target.Transform.Position).XY();
        InputQueue.Press(point);
        Wait(0.05f);
        InputQueue.Release(point);
        Step(2);
    }
}
