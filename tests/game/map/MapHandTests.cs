/*
 * Plays a finger, a wheel and taps on a staged garden and checks how the camera and the clickables
 * respond. The constructor builds the garden, joins the camera and the clickable manager to one
 * input area, and writes what the manager reports into a list of names. Tests put input in the
 * queue and then step the scene loop, since input has no effect until a frame runs. Positions are
 * converted between screen and ground with the camera as it stands at that moment, so they must be
 * worked out again after it has moved.
 */
using CorvaneModules.BriskUi;
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map;

/// <summary>The player's hand on a staged patch of garden: through the real pointer, camera, input area and clickables.</summary>
[Collection(NavigatorCollection.Name)]
public sealed class MapHandTests : FreshStaticState
{
    private const float FrameSeconds = 1f / 60;

    private readonly MapCamera camera;
    private readonly MapInputArea inputArea;
    private readonly MapClickableManager clickables;
    private readonly List<string> clicks = [];

    public MapHandTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        UICamera.ResetState();
        Screen.Resize(540, 960);
        var stage = Template.Copy(Resources.Load<SceneObject>("Rehearsal/Garden")!).Require<MapRehearsal>();
        stage.walks.Clear();
        camera = stage.Camera!;
        inputArea = MapInputArea.Create(camera.CachedCamera);
        camera.CreateController(inputArea);
        clickables = new MapClickableManager(inputArea, camera);
        // A click that hits no clickable arrives with null and is noted as "ground". Up always
        // names its object here, so a null there would fail the test.
        clickables.Clicked += (_, clickable) => clicks.Add(clickable?.SceneObject.Name ?? "ground");
        clickables.Up += (_, clickable) => clicks.Add($"up {clickable!.SceneObject.Name}");
        Wait(0.1f);
    }

    [Fact]
    public void ADragKeepsTheGroundUnderTheFingerAndLeavesAGlideThatDiesAway()
    {
        var (from, to, start) = (new Vector2(270, 700), new Vector2(200, 300), camera.Position);
        InputQueue.Press(from);
        Step();
        // The first step passes the drag threshold, which the pan leaves behind it.
        InputQueue.Move(Vector2.Lerp(from, to, 0.05f));
        Step();
        // The ground point is taken only after the first step, a move of about 20 pixels, because
        // the pan starts from there and not from the press. The other 19 steps must then keep this
        // point under the finger to within one unit.
        var grabbed = WorldAt(Vector2.Lerp(from, to, 0.05f));
        for (var step = 2; step <= 20; step++)
        {
            InputQueue.Move(Vector2.Lerp(from, to, step / 20f));
            Step();
        }
        Assert.True(Vector2.Distance(grabbed, WorldAt(to)) < 1f, $"{grabbed} is now under {WorldAt(to)}");

        InputQueue.Release(to);
        Step();
        // The glide is measured from after the release has been handled, so the last part of the
        // drag itself is not counted.
        var released = camera.Position;
        Wait(0.25f);
        var glided = camera.Position - released;
        Wait(3f);
        var rest = camera.Position;
        // More than three seconds after the release, a further second may move the camera by less
        // than half a unit.
        Wait(1f);

        Assert.True(glided.Length() > 20f, $"glided {glided}");
        Assert.True(Vector3.Dot(glided, released - start) > 0f, "the glide carries on the way of the drag");
        Assert.True(Vector3.Distance(rest, camera.Position) < 0.5f, "the glide stops");
    }

    [Fact]
    public void TheWheelZoomsAboutThePointer()
    {
        var pointer = new Vector2(420, 250);
        InputQueue.Move(pointer);
        // The pointer has to be in place before the notch, as it is the point the zoom keeps
        // still.
        Step();
        var (under, size) = (WorldAt(pointer), camera.OrthographicSize);

        InputQueue.TurnWheel(1);
        Step();
        Step();

        // A notch zooms a tenth of the way between the widest and the nearest view.
        Assert.InRange(size - camera.OrthographicSize, 40f, 48f);
        Assert.True(Vector2.Distance(under, WorldAt(pointer)) < 1f, $"{under} moved to {WorldAt(pointer)}");
    }

    [Fact]
    public void AClickPicksTheTopClickableAndADragPicksNone()
    {
        Clickable("Tree");
        Clickable("HedgeLeft");
        // The hedge stands in front of the tree, so where they overlap the hedge is on top.
        Tap(ScreenAt(-150f, 118f));
        Tap(ScreenAt(-150f, 200f));
        Tap(ScreenAt(200f, 350f));
        // A hit gives the click first and the release after it, while the ground gives a click
        // alone.
        Assert.Equal(["HedgeLeft", "up HedgeLeft", "Tree", "up Tree", "ground"], clicks);

        clicks.Clear();
        var start = ScreenAt(-130f, 60f);
        InputQueue.Press(start);
        Step();
        // Ten moves of 15 pixels carry the finger 150 pixels, far enough to count as a drag. The
        // pressed hedge then hears that the finger went up but gets no click.
        for (var step = 1; step <= 10; step++)
        {
            InputQueue.Move(start + new Vector2(0, 15 * step));
            Step();
        }
        InputQueue.Release(start + new Vector2(0, 150));
        Wait(0.1f);
        Assert.Equal(["up HedgeLeft"], clicks);

        // A button over the hedge takes the tap, and the map hears nothing of it.
        Wait(4f);
        clicks.Clear();
        start = ScreenAt(-130f, 60f);
        // The button and its camera have layer 5 to themselves: the mask 1 << 5 selects that layer
        // both for drawing and for receiving input.
        var ui = new SceneObject("Buttons camera") { Layer = 5 };
        var buttons = ui.Add<Camera>();
        (buttons.CullingMask, buttons.Depth, buttons.Clear) = (1 << 5, 10, ClearMode.Depth);
        ui.Add<UICamera>().eventReceiverMask = 1 << 5;
        var button = new SceneObject("Button") { Layer = 5 };
        // The button is placed through its own camera, so that it lies under the same pixel as the
        // hedge.
        button.Transform.Position = buttons.ScreenToWorld(new Vector3(start, 0f)).WithZ(0f);
        button.Add<BoxCollider>().Size = new Vector3(120, 120, 1);
        Wait(0.1f);
        Tap(start);
        Assert.Empty(clicks);
    }

    private void Clickable(string name)
    {
        // The object must already stand in the garden under this name. Its id and listener are put
        // on before it is added, so the manager finds it complete.
        var target = camera.SceneObject.Transform.Root.Find(name)!.SceneObject;
        var id = target.Add<MapObjectID>();
        id.Id = name;
        target.Add<ClickListener>();
        clickables.AddArea(target);
        Wait(0.1f);
    }

    private Vector2 ScreenAt(float x, float y) => camera.CachedCamera.WorldToScreen(new Vector3(x, y, 0f)).XY();

    private Vector2 WorldAt(Vector2 pixel) => camera.CachedCamera.ScreenToWorld(new Vector3(pixel, 0f)).XY();

    private void Tap(Vector2 point)
    {
        // Press and release are about three frames apart at one point, so the tap can't be taken
        // for a drag.
        InputQueue.Press(point);
        Wait(0.05f);
        InputQueue.Release(point);
        Wait(0.1f);
    }

    private static void Step() => SceneLoop.Step(FrameSeconds);

    private static void Wait(float seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            Step();
    }

    private sealed class ClickListener : Component, IMapClickableListener
    {
        public void OnClickDown() { }

        public void OnClicked() { }

        public void OnClickUp() { }
    }
}
