/*
 * Checks the idle and hit animations of bubbles and their dispensers by reading the skeleton
 * player's current track on a shown board. Animation names are compared directly, so renaming one
 * in the content breaks these tests.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals.Tests;

public sealed class BubbleLookTests
{
    [Fact]
    public void FountainsInNeighbouringColumnsBobOutOfStep()
    {
        using var board = new ShownBoard("BubbleDispenser BubbleDispenser BubbleDispenser / r g b");
        board.Wait(0.1f);
        var times = Enumerable
            .Range(0, 3)
            .Select(x => board.LookAt(x, 1).GetInChildren<SkeletonPlayer>()!.Tracks.Current(0)!.Time)
            .ToList();
        var step = VisualHardBubbleDispenser.IDLE_ANIMATION_OFFSET / 12;
        // Each column runs one step behind its left neighbour, so fountains that were built in the
        // same frame do not move as one.
        Assert.Equal(step, times[0] - times[1], 0.01);
        Assert.Equal(step, times[1] - times[2], 0.01);
    }

    [Fact]
    public void AFountainFlinchesAtAHitBesideItAndGoesBackToItsIdle()
    {
        using var board = new ShownBoard("BubbleDispenser r r@ / g b y");
        var tracks = board.LookAt(0, 1).GetInChildren<SkeletonPlayer>()!.Tracks;
        board.Wait(0.1f);
        // The match beside the fountain has just hit it. Either of two animations is accepted,
        // here and for the idle below, so the tests do not depend on which one is picked.
        Assert.Contains(tracks.Current(0)!.Animation.Name, new[] { "flinch", "wobble" });
        board.WaitForRest();
        board.Wait(1);
        Assert.Contains(tracks.Current(0)!.Animation.Name, new[] { "rise", "drift" });
        board.AssertMatchesRules();
    }

    [Fact]
    public void ABubbleGivenItsStrengthByTheLevelStillBreathes()
    {
        using var board = new ShownBoard("Bubble:1+r g / b y");
        var spine = board.LookAt(0, 1, "Bubble").GetInChildren<SkeletonPlayer>()!;
        var played = new List<string>();
        spine.Tracks.Started += (tracks, track) => played.Add(tracks.Current(track)!.Animation.Name);
        // The listener hears animations that start from now on, so ten seconds are allowed for a
        // breath to begin.
        board.Wait(10);
        Assert.Contains("breathe", played);
        board.AssertMatchesRules();
    }
}
