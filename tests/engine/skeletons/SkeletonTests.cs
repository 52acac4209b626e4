/*
 * Checks a skeleton player: track events, queueing, cross-fades, bone links and drawing. The
 * constructor gives the shared player the data from MakeData and handlers that write track events
 * to heard. Tests play or queue animations by name, move time on with Advance, and read heard, the
 * tracks or the bones. Both animations last 1 second and run straight from 0, slide to an x of 100
 * and turn to 90 degrees, so the expected poses follow from the time.
 */
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class SkeletonTests : FreshStaticState
{
    private readonly SkeletonPlayer player = new SceneObject().Add<SkeletonPlayer>();
    private readonly List<string> heard = [];

    public SkeletonTests()
    {
        player.Data = MakeData();
        player.Tracks.Started += (tracks, track) => heard.Add($"start {tracks.Current(track)?.Animation.Name}");
        player.Tracks.EventRaised += (_, _, raised) => heard.Add(raised.Name);
        player.Tracks.Completed += (_, _, passes) => heard.Add($"complete {passes}");
        player.Tracks.Ended += (_, _) => heard.Add("end");
    }

    private Bone Arm => player.Skeleton.Bones[0];

    [Fact]
    public void AFinishedEntrySaysSoLeavesItsTrackAndKeepsItsPose()
    {
        player.Tracks.Play(0, "slide", loop: false);
        // The steps add up to 2.25 seconds over a length of 1, yet completion is reported once.
        Advance(0.75f, 0.75f, 0.75f);

        Assert.Equal(["start slide", "first", "half", "complete 1", "end"], heard);
        Assert.Null(player.Tracks.Current(0));
        Assert.Equal(100, Arm.Position.X);
    }

    [Fact]
    public void AnEntryQueuedBehindALoopWaitsForTheEndOfThePass()
    {
        player.Tracks.Play(0, "slide", loop: true);
        Advance(0.75f, 0.5f);
        // Time stands at 1.25, inside the second pass, so turn waits until 2. The event at 0 of a
        // third pass is still raised before the loop ends.
        player.Tracks.Queue(0, "turn", loop: false);
        Advance(0.5f, 0.25f, 0.25f);

        Assert.Equal(
            "start slide,first,half,complete 1,first,half,complete 2,first,end,start turn",
            string.Join(',', heard)
        );
    }

    [Fact]
    public void ACrossFadeReturnsWhatOnlyTheOldAnimationMovedAndHigherTracksLayer()
    {
        player.Tracks.Play(0, "slide", loop: true);
        Advance(0.5f);
        player.Tracks.Play(0, "turn", loop: true);
        Advance(0.25f);
        // Halfway through the 0.5 second mix, x is half of the 50 that slide had reached and
        // rotation is half of turn's 22.5.
        Assert.Equal((25, 11.25f), (Arm.Position.X, Arm.Rotation));

        Advance(0.25f);
        Assert.Equal((0, 45), (Arm.Position.X, Arm.Rotation));

        player.Tracks.Play(1, "slide", loop: false);
        Advance(0.25f);
        // Track 1 had nothing to fade from, so slide counts in full at once: 25 at 0.25 seconds,
        // beside turn's 67.5 at 0.75.
        Assert.Equal((25, 67.5f), (Arm.Position.X, Arm.Rotation));
    }

    [Fact]
    public void AHandlerMayPlayAndUpdateFromWithinItsCall()
    {
        player.Tracks.Play(0, "slide", loop: false).Completed += (tracks, _, _) =>
        {
            tracks.Play(0, "turn", loop: true);
            player.Advance(0.25f);
        };
        Advance(1, 0.25f);

        // The call inside the handler gives 0.25 and the second step another 0.25; the outer step
        // adds nothing to the new entry.
        Assert.Equal(0.5f, player.Tracks.Current(0)?.Time);
        Assert.Single(heard, "complete 1");
    }

    [Fact]
    public void ALinkFollowsOrOverridesItsBoneAlsoAfterTheDataIsSwapped()
    {
        var link = new SceneObject("Link", player.Transform).Add<BoneLink>();
        link.BoneName = "hand";
        player.Transform.Position = new Vector3(5, 0, 0);
        // Lets the link meet the first skeleton, so that the check after the swap would fail if it
        // stayed with the old bone.
        SceneLoop.Step();
        player.Data = MakeData();
        player.Tracks.Play(0, "turn", loop: false);
        Advance(1);
        SceneLoop.Step();
        // The arm's quarter turn takes the hand from (10, 0) to (0, 10), and the player stands at
        // x 5.
        Assert.Equal(0, Vector3.Distance(new Vector3(5, 10, 0), link.Transform.Position), 0.001f);

        link.Mode = BoneLinkMode.Override;
        link.Transform.Position = new Vector3(40, 30, 0);
        SceneLoop.Step();
        // The bone takes the link's place relative to the player: 40 - 5 = 35.
        Assert.Equal(0, Vector2.Distance(new Vector2(35, 30), player.Skeleton.Bones[1].PositionInSkeleton), 0.001f);
    }

    [Fact]
    public void PlayingAndDrawingAllocateNothing()
    {
        // The shared player's handlers build strings, which allocates, so it is emptied and one
        // without handlers is measured.
        player.Data = null;
        var quiet = new SceneObject().Add<SkeletonPlayer>();
        quiet.Data = MakeData();
        quiet.Tracks.Play(0, "slide", loop: true);

        Assert.Equal(0, Allocations.PerFrame(quiet));
        // The hand is additive and the arm is not, so the two need separate submeshes although
        // they share a picture.
        Assert.Equal(2, quiet.Geometry.SubmeshCount);
        Assert.Equal(Shader.Additive, quiet.GetMaterial(1)?.Name);
    }

    private static SkeletonData MakeData() =>
        new(
            [
                new BoneData("arm") { Picture = 0 },
                new BoneData("hand", 0)
                {
                    Position = new(10, 0),
                    Picture = 0,
                    Additive = true,
                },
            ],
            [new Skin("plain", [new SkinPicture(new Sprite(Texture.White), Color.White)])],
            [
                new(
                    "slide",
                    1,
                    [new(0, PoseChannel.X, Curve.Linear(0, 0, 1, 100))],
                    [new("first", 0), new("half", 0.5f)]
                ),
                new("turn", 1, [new(0, PoseChannel.Rotation, Curve.Linear(0, 0, 1, 90))], []),
            ],
            defaultMix: 0.5f
        );

    private void Advance(params float[] steps) => Array.ForEach(steps, player.Advance);
}
