/*
 * Plays a one-bone skeleton through the player's animation helpers, so that each expected number
 * is a time in seconds within "run" and can be held against the event times in the data. Helpers
 * that return enumerators run inside a Fiber, and Frames moves the scene on by a quarter second at
 * a time, noting the pose after each step.
 */
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class SpineExtensionsTests : FreshStaticState
{
    private readonly SkeletonPlayer spine = new SceneObject().Add<SkeletonPlayer>();

    // The one bone's x is the time of the animation.
    public SpineExtensionsTests() =>
        spine.Data = new SkeletonData(
            [new BoneData("root")],
            [new Skin("plain", [])],
            [
                new(
                    "run",
                    2,
                    [new(0, PoseChannel.X, Curve.Linear(0, 0, 2, 2))],
                    [
                        new("step", 0.25f),
                        new("loop_start", 0.5f),
                        new("step", 0.75f),
                        new("loop_end", 1),
                        new("other_end", 1.5f),
                    ]
                ),
            ],
            defaultMix: 0.5f
        );

    private float Shown => spine.Skeleton.Bones[0].Position.X;

    [Fact]
    public void OnlyAForcedPoseShowsAtOnce()
    {
        // The end pose leaves x at 2. A plain play keeps showing that pose until a frame has
        // passed, while forceUpdate applies time 0 within the call.
        spine.SetToAnimationEndTimeInstantly(0, "run");
        spine.PlayAnimation(0, "run", loop: false);
        Assert.Equal(2, Shown);

        spine.PlayAnimation(0, "run", loop: false, forceUpdate: true);
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void EventsAreFoundByName()
    {
        Assert.Equal([0.25f, 0.75f], spine.GetEventTimings("run", "step"));
        // Of two events with the same name the later time is returned, and -1 stands for a name
        // that is not found.
        Assert.Equal((0.75f, -1), (spine.GetEventTime("run", "step"), spine.GetEventTime("run", "jump")));
        Assert.Equal("loop_start", spine.GetRandomStartOfLoopEventName("run"));
        Assert.Equal("loop_end", spine.GetEndOfLoopEventName("run", "loop_start", false));
        Assert.Equal("", spine.GetEndOfLoopEventName("run", "LoopStart", false));
    }

    [Fact]
    public void ALoopBetweenEventsStaysInsideThemUntilItIsTerminated()
    {
        var fiber = new Fiber(spine.PlayLoopBetweenEvents("run", "loop_start", "loop_end", 0));
        // The start event at 0.5 is the first pose, so one step gives 0.75; the next reaches
        // loop_end at 1 and jumps back to 0.5.
        Assert.Equal([0.75f, 0.5f, 0.75f], Frames(3));

        fiber.Terminate();
        Assert.Equal([1, 1.25f], Frames(2));
        Assert.True(new Fiber(spine.PlayLoopBetweenEvents("run", "loop_start", "nowhere", 0)).IsTerminated);
    }

    [Fact]
    public void ATimelineSweepsItsRangeAsOftenAsAsked()
    {
        Frames(1);
        // The duration covers both sweeps, so each takes 0.5 s: one frame reaches the middle at
        // 1.5, and the next shows the start of the range again, not 2.
        _ = new Fiber(spine.PlayTimeline("run", 1f, 2f, duration: 1, repeatCount: 2, Curve.Eased(Ease.Linear)));

        Assert.Equal([1.5f, 1, 1.5f, 1], Frames(4));
    }

    [Fact]
    public void PlayingUntilAnEventEndsTheFrameAfterIt()
    {
        var fiber = new Fiber(spine.PlayUntilEvent("run", "loop_start"));
        // Two frames reach the event at 0.5 exactly, yet the fiber needs one more to end.
        Frames(2);
        Assert.False(fiber.IsTerminated);
        Frames(1);
        Assert.True(fiber.IsTerminated);
    }

    [Fact]
    public void PlayingBackwardsEndsInTheFirstPose()
    {
        SceneLoop.Step(0.25f);
        var fiber = new Fiber(SpineHelper.PlayBackwards(spine, "run", timeScale: 2, loops: false));

        Assert.Equal([0.75f, 0.5f, 0.25f, 0, 0], Frames(5));
        Assert.True(fiber.IsTerminated);
    }

    /// <summary>
    /// Building the list runs the lazy query, so the frames are stepped even where a caller drops
    /// the result.
    /// </summary>
    private List<float> Frames(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    SceneLoop.Step(0.25f);
                    return Shown;
                }),
        ];
}
