/*
 * Checks how clips are blended, call events, follow a state machine's transitions and run without
 * garbage. The constructor gives each test a player and a Lamp on one object, with three clips a
 * second long: two that move it along x and y, and one that fades the lamp. Tests then start clips
 * and advance time with SceneLoop.Step.
 */
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class ClipTests : FreshStaticState
{
    private readonly ClipPlayer player = new SceneObject().Add<ClipPlayer>();
    private readonly Lamp lamp;

    public ClipTests()
    {
        lamp = player.SceneObject.Add<Lamp>();
        // Moves are added to this resting position, so a test can tell an offset from an
        // overwritten value.
        player.Transform.LocalPosition = new Vector3(1, 0, 0);
        player.AddClip(new Clip("right", 1, WrapMode.Loop, [new(new("", ClipProperty.Move), 0, Curve.Constant(10))]));
        player.AddClip(new Clip("up", 1, WrapMode.Loop, [new(new("", ClipProperty.Move), 1, Curve.Constant(20))]));
        player.AddClip(
            new Clip(
                "glow",
                1,
                WrapMode.Once,
                [new(new("", ClipProperty.Member, "Lamp", "color"), 3, Curve.Linear(0, 1, 1, 0))]
            )
        );
    }

    [Fact]
    public void ACrossFadeWeighsBothClipsAndThenStopsTheOld()
    {
        player.Play("right");
        player.CrossFade("up", 0.5f);
        SceneLoop.Step(0.25f);
        // Halfway through the fade each clip weighs 0.5: x is 1 + 10 * 0.5 = 6 and y is 20 * 0.5 =
        // 10.
        Assert.Equal(new Vector3(6, 10, 0), player.Transform.LocalPosition);

        SceneLoop.Step(0.25f);
        Assert.Equal(new Vector3(1, 20, 0), player.Transform.LocalPosition);
        Assert.False(player.IsPlaying("right"));
    }

    [Fact]
    public void ALoopCallsItsEventOnceAPassHoweverOftenItWasAdded()
    {
        player.FindClip("up")?.AddEvent(new ClipEvent(0, nameof(Lamp.Count), 3));
        player.FindClip("up")?.AddEvent(new ClipEvent(0, nameof(Lamp.Count), 3));
        player.Play("up");
        for (var frame = 0; frame < 6; frame++)
            SceneLoop.Step(0.25f);

        // Six steps make 1.5 seconds, so the event at 0 is met at the start and after the wrap: 2
        // * 3. Counting the duplicate would give 12.
        Assert.Equal(6, lamp.Total);
    }

    [Fact]
    public void ATriggerSwitchesAtOnceAndAFinishedClipLeadsOn()
    {
        var machine = player.SceneObject.Add<ClipStateMachine>();
        // The first transition names no From and so applies in any state; the second names no
        // trigger and is taken when its clip ends.
        machine.Transitions = [new() { Trigger = "Hide", To = "glow" }, new() { From = "glow", To = "up" }];
        machine.SetTrigger("Hide");
        Assert.Equal(1, machine.CurrentLength);

        for (var frame = 0; frame < 5; frame++)
            SceneLoop.Step(0.25f);
        Assert.Equal(Color.Red.WithAlpha(0), lamp.Color);
        Assert.Equal("up", machine.Current?.Name);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        // Played once, the clip would end long before the measured frames do.
        player.FindState("glow")?.Wrap = WrapMode.PingPong;
        player.Play("glow");
        player.Blend("up", 0.5f);

        Assert.Equal(0, Allocations.PerFrame());
    }

    private sealed class Lamp : Component
    {
        public Color Color { get; set; } = Color.Red;

        public int Total { get; private set; }

        public void Count(int amount) => Total += amount;
    }
}
