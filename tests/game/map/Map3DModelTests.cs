/*
 * Checks that a walking character's model blends its clips and turns its body as its moveable
 * reports movement. The constructor builds the character afresh and lets half a second pass, so a
 * test begins with the idle at full weight. Tests then notify the moveable or ask for a gesture,
 * let scene time pass through Wait and read the blend through Weight.
 */
using Moravel.Map;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map;

/// <summary>A walker of the cast, built from its real template and clips.</summary>
public sealed class Map3DModelTests : FreshStaticState
{
    private const float FrameSeconds = 1f / 60;

    private readonly Map3DModel model;
    private readonly MapMoveable moveable;

    public Map3DModelTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        var walker = Template.Copy(Resources.Load<SceneObject>("Walkers/Wren")!);
        (model, moveable) = (walker.Require<Map3DModel>(), walker.Require<MapMoveable>());
        MapComponent.InitializeAll(walker, null!);
        Wait(0.5f);
    }

    [Fact]
    public void ItStandsInItsIdleAndKnowsItsClips()
    {
        Assert.NotNull(model.Instance);
        Assert.Equal(1f, Weight("idle"), 2);
        Assert.Contains("walk", model.GetAvailableAnimations());
        Assert.True(model.SupportsTransitionAnimations("wave"));
        Assert.False(model.SupportsTransitionAnimations("walk"));
        Assert.False(model.SupportsTransitionAnimations("dance"));

        model.PlayAnimation("dance", null, suppressTransition: false);
        Wait(0.5f);
        Assert.Equal(1f, Weight("idle"), 2);
    }

    [Fact]
    public void AWalkBlendsInAndTheIdleReturnsJustBeforeArrival()
    {
        moveable.NotifyMovementStarted();
        Wait(0.1f);
        // About six frames have passed, which falls inside the blend, so neither end of the range
        // would do here.
        Assert.InRange(Weight("walk"), 0.2f, 0.8f);
        Wait(0.3f);
        Assert.Equal(1f, Weight("walk"), 2);
        Assert.Equal(0f, Weight("idle"), 2);

        var speed = moveable.MovementSpeed;
        // The second distance falls short of the first by a quarter second's walk, still too far
        // from arrival for the idle. At 0.15 seconds left the idle takes over, so the switch lies
        // between the two at whatever speed.
        moveable.NotifyMovementMoved(500f, 500f - 0.25f * speed);
        Wait(0.1f);
        Assert.Equal(1f, Weight("walk"), 2);
        moveable.NotifyMovementMoved(500f, 500f - 0.15f * speed);
        Wait(0.3f);
        Assert.Equal(1f, Weight("idle"), 2);
        Assert.Equal(0f, Weight("walk"), 2);
        moveable.NotifyMovementStopped();
    }

    [Fact]
    public void AGestureFallsBackToItsTransition()
    {
        var fiber = new Fiber(model.PlayAnimation("wave", new() { TransitionAnimation = "idle" }), FiberBucket.Manual);
        fiber.Step();
        Assert.True(fiber.IsTerminated);
        Wait(0.4f);
        Assert.Equal(1f, Weight("wave"), 2);
        // The clip has already played for 0.4 seconds, so waiting its whole length leaves that
        // much for the idle to return.
        Wait(model.Animator!.FindState("wave")!.Length);
        Assert.Equal(1f, Weight("idle"), 2);
    }

    [Fact]
    public void ItTurnsToFaceTheWayItWalks()
    {
        // Moveables give the direction back along the way: this one walks east.
        moveable.State = new MapMoveableState { Direction = -Vector2.UnitX };
        Wait(1.5f);
        var facing = model.Instance!.Transform.Rotation.Rotate(Vector3.UnitZ);
        // The vector has unit length, so an X above 0.95 means within about 18 degrees of east.
        Assert.True(facing.X > 0.95f, $"faces {facing}");

        moveable.State.Direction = Vector2.UnitY;
        Wait(1.5f);
        facing = model.Instance.Transform.Rotation.Rotate(Vector3.UnitZ);
        Assert.True(facing.Y < -0.3f && facing.Z < -0.7f, $"walking south it faces the camera, but faces {facing}");
    }

    /// <summary>
    /// A missing or disabled state counts as 0, so a weight of 1 also proves that the clip is
    /// enabled.
    /// </summary>
    private float Weight(string clip) => model.Animator!.FindState(clip) is { Enabled: true } state ? state.Weight : 0f;

    private static void Wait(float seconds)
    {
        // A started frame counts whole: 0.01 seconds is 0.6 frames and steps once.
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            SceneLoop.Step(FrameSeconds);
    }
}
