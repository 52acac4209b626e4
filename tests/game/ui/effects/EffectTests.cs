/*
 * Runs camera shakes, a colour pulse, spinning wheels and the gift animations against real frames
 * and checks the state each leaves behind. The tests share only the ViewRig, which advances time
 * for them and is disposed after each; none depends on another.
 */
using BriskUI;
using CorvaneModules.BriskUi;
using Moravel;
using Orvelind.Engine.Animation;

namespace Orvelind.Game.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void OverlappingShakesLeaveTheCameraWhereItWas()
    {
        var camera = screen.Open(ViewRig.Blank<UIView>()).ViewCamera!.Transform;
        var rest = camera.LocalPosition;

        _ = new Fiber(CameraShaker.ShakeDecreasing(0.5f, 30, 40, 0, reverse: false));
        screen.Wait(0.1f);
        Assert.NotEqual(rest, camera.LocalPosition);
        // Starts while the first shake holds the camera off its rest. Had it taken that displaced
        // position as the one to return to, the exact comparison at the end would fail.
        var second = new Fiber(CameraShaker.ShakeDecreasing(2, 30, 40, 0, reverse: true));
        screen.Wait();
        second.Terminate();

        Assert.Equal(rest, camera.LocalPosition);
    }

    [Fact]
    public void APulseGivesTheColourBack()
    {
        var widget = new SceneObject("Lamp").Add<UITextureQuad>();
        widget.Color = Color.Red;
        var pulse = widget.SceneObject.Add<ColorPulsator>();

        screen.Wait(0.25f);
        Assert.InRange(widget.Alpha, 0, 0.02f);
        // Switched off near its faintest, so the colour has visibly to come back. No frame runs
        // before the check: disabling must restore it at once.
        pulse.Enabled = false;

        Assert.Equal(Color.Red, widget.Color);
    }

    [Fact]
    public void WheelsTurnOnlyWhileTheirCarrierMoves()
    {
        var cart = new SceneObject("Cart");
        var wheel = cart.Add<SkeletonPlayer>();
        wheel.Data = Resources.Require<SkeletonData>("Gifts/Present");
        var wheels = cart.Add<SpinningWheels>();
        (wheels.movementTransform, wheels.spines, wheels.animationToPlay) = (cart.Transform, [wheel], "idle");
        (wheels.startFrame, wheels.endFrame) = (0.5f, 1.5f);
        screen.Step();
        var entry = wheel.Tracks.Current(0)!;
        var parked = entry.Time;

        // The carrier stands still for the whole wait, so the track's time must not move at all;
        // one unit of movement then has to change it within a single step.
        screen.Wait();
        Assert.Equal(parked, entry.Time);
        cart.Transform.LocalPosition += Vector3.UnitX;
        screen.Step();

        Assert.NotEqual(parked, entry.Time);
        // The wheels' start and end bound the track's time, so it stays in that section of the
        // animation.
        Assert.InRange(entry.Time, 0.5f, 1.5f);
    }

    [Theory]
    [InlineData("UI/Gift")]
    [InlineData("UI/Chest")]
    public void AGiftGrowsOpensAndLeaves(string path)
    {
        var gift = Template.Copy(Resources.Require<SpineVisualGift>(path));
        var pivot = gift.Transform.Find("Pivot")!;
        gift.Initialize();

        // The three routines run in this order on one gift, each from the state the last one left:
        // grown to 1.4, lid faded out, then shrunk to nothing and inactive.
        Run(gift.Appear());
        Assert.Equal(1.4f, pivot.LocalScale.X, 3);
        Run(gift.Animate());
        Assert.Equal(0, gift.GetInChildren<SkeletonPlayer>()!.Skeleton.FindSlot("lid")!.Color.A);
        Run(gift.Disappear());

        Assert.False(gift.SceneObject.ActiveSelf);
        Assert.Equal(0, pivot.LocalScale.X, 3);
    }

    private void Run(IEnumerator routine)
    {
        var fiber = new Fiber(routine);
        // A routine that needs more than this wait fails the check below, so it cannot run on into
        // the next one.
        screen.Wait(1.5f);
        Assert.True(fiber.IsTerminated);
    }
}
