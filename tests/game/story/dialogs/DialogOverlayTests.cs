/*
 * Drives one real DialogOverlayView through its typing, waiting, skipping and cross-fading. Line
 * wraps the view's PlayDialog routine in a manual fiber and returns it with the result object that
 * the view fills in. Play then steps that fiber and the view rig together, frame by frame. Between
 * calls to Play a test taps, skips or presses a key, and then checks the panels, whether the fiber
 * has ended and the times in the result.
 */
using CorvaneModules.RurezeStory.Dialog;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Input;

namespace Orvelind.Game.Tests.Story;

/// <summary>The real overlay template, with the cast's portraits, played line by line.</summary>
public sealed class DialogOverlayTests : IDisposable
{
    /// <summary>
    /// Long enough to be still typing after 1.2 s, which the tests that cut the typing short rely
    /// on.
    /// </summary>
    private const string LongLine =
        "Uncle Barnaby, the roses are whispering again, and this time I think they want tea.";

    private readonly ViewRig rig = new();
    private readonly DialogOverlayView view;

    public DialogOverlayTests()
    {
        view = rig.Controller.ShowView(Resources.Require<DialogOverlayView>("Story/DialogOverlayView"));
        rig.Wait(0.2f);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheFirstTapCompletesTheTypingAndTheNextOneMovesOn()
    {
        // The line types for 1.2 s, is completed by a tap, and rests for 0.5 s until the next tap.
        // SecondsWaited covers only the rest, so it lies near 0.5, while TotalDuration covers both
        // and passes 1.6. WasSkipped is true because the first tap cut the typing short.
        var (line, result) = Line(LongLine, speaker: 0);
        Play(line, seconds: 1.2f);
        Assert.True(view.left!.IsTextAnimating);
        Assert.Equal("Wren", view.left!.nameLabel!.text);

        view.DismissClicked(default);
        Play(line, seconds: 0.5f);
        Assert.True(view.left.HasTextFinishedAnimating);
        Assert.False(line.IsTerminated);

        view.DismissClicked(default);
        Play(line, seconds: 0.1f);
        Assert.True(line.IsTerminated);
        Assert.True(result.WasSkipped);
        Assert.InRange(result.SecondsWaited, 0.45f, 0.7f);
        Assert.True(result.TotalDuration > 1.6f);
    }

    [Fact]
    public void ALineThatHasTypedWaitsForATapAndTheListenerIsDimmed()
    {
        var (line, result) = Line("Hello!", speaker: 1);
        Play(line, seconds: 3);
        Assert.False(line.IsTerminated);
        Assert.True(view.right!.HasTextFinishedAnimating);
        // The speaker is on the right, so the left character is the listener and must be drawn at
        // the smaller scale.
        Assert.True(view.left!.characterPivot!.LocalScale.X < view.right!.characterPivot!.LocalScale.X);

        // The space key is a tap too.
        InputQueue.Press(Key.Space);
        Play(line, seconds: 0.05f);
        InputQueue.Release(Key.Space);
        Play(line, seconds: 0.05f);
        Assert.True(line.IsTerminated);
        // The text had finished typing by itself, so ending the line with a tap does not count as
        // skipping it. Of the 3 s played, more than 1.5 were spent waiting.
        Assert.False(result.WasSkipped);
        Assert.True(result.SecondsWaited > 1.5f);
    }

    [Fact]
    public void SkipEndsTheLineAndClosesThePanelsButAReusedOverlayForgetsIt()
    {
        var skips = 0;
        view.SkipClicked += () => skips++;
        var (line, result) = Line(LongLine, speaker: 0);
        Play(line, seconds: 1.2f);
        // One call has to do three things: end the line that is still typing, raise SkipClicked
        // once and take the character off the left panel.
        view.OnSkipClicked(default);
        Play(line, seconds: 2);
        Assert.True(line.IsTerminated);
        Assert.True(result.WasSkipped);
        Assert.Equal(1, skips);
        Assert.Null(view.left!.ShownCharacter);

        // The view manager may hand the same object to the next conversation.
        view.LoadedFromPool([]);
        // If the earlier skip were still remembered, this line would end at once. After 3 s it
        // must still be waiting for a tap.
        var (next, _) = Line("Tea?", speaker: 1);
        Play(next, seconds: 3);
        Assert.False(next.IsTerminated);
    }

    [Fact]
    public void ATapOnTheScreenReachesTheLine()
    {
        var (line, _) = Line("Hello!", speaker: 0);
        Play(line, seconds: 2.5f);
        var tap = new Fiber(TapInTheMiddle(), FiberBucket.Manual);
        Play(line, seconds: 0.5f, also: tap);
        Assert.True(line.IsTerminated);
    }

    /// <summary>
    /// The same speaker in another pose gets a second portrait, and for a short time both exist. At
    /// 0.1 s there are two skeletons, one of them partly transparent; half a second later the old
    /// one is destroyed. With noSpeakerArrow both name plates are hidden, but the speaker's bubble
    /// stays.
    /// </summary>
    [Fact]
    public void ANewPoseOfTheSameSpeakerCrossFadesAndNoSpeakerArrowHidesThePlates()
    {
        var (first, _) = Line("Hello!", speaker: 0);
        Play(first, seconds: 2);
        view.DismissClicked(default);
        Play(first, seconds: 0.1f);
        var portrait = view.left!.CharacterVisuals;
        Assert.NotNull(portrait);

        var (second, _) = Line("Oh!", speaker: 0, leftPose: "surprised", noSpeakerArrow: true);
        Play(second, seconds: 0.1f);
        var fading = view.left!.characterParentLeft!.SceneObject.GetAllInChildren<SkeletonPlayer>();
        Assert.Equal(2, fading.Count);
        Assert.InRange(fading[0].Skeleton.Color.A, 0.2f, 0.9f);
        Play(second, seconds: 0.5f);
        Assert.False(portrait.IsAlive());
        Assert.Single(view.left!.characterParentLeft!.SceneObject.GetAllInChildren<SkeletonPlayer>());
        Assert.False(view.left.namePlate!.ActiveSelf);
        Assert.False(view.right!.namePlate!.ActiveSelf);
        Assert.True(view.left!.bubble!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The press is queued on the first step and the release on the third, so the pointer is down
    /// over whole frames and the view can see it.
    /// </summary>
    private IEnumerator TapInTheMiddle()
    {
        InputQueue.Press(new Vector2(320, 300));
        yield return null;
        yield return null;
        InputQueue.Release(new Vector2(320, 300));
    }

    private (Fiber Line, DialogOverlayResult Result) Line(
        string text,
        int speaker,
        string leftPose = "happy",
        bool noSpeakerArrow = false
    )
    {
        var result = new DialogOverlayResult();
        DialogActorSlot[] slots =
        [
            new() { character = Resources.Require<DialogCharacter>("DialogCharacters/Wren"), poseId = leftPose },
            new() { character = Resources.Require<DialogCharacter>("DialogCharacters/Barnaby"), poseId = "surprised" },
        ];
        // The same result object goes into the parameters and back to the test, which is how the
        // test reads what the view has recorded.
        var line = new DialogOverlayParams(slots, speaker, text, null, noSpeakerArrow, result, null);
        return (new Fiber(view.PlayDialog(line), FiberBucket.Manual), result);
    }

    private void Play(Fiber fiber, float seconds, Fiber? also = null)
    {
        // Stops early once the line has ended, so the seconds are an upper limit. The extra fiber
        // steps before the line, which puts its input in the queue before the line and the rig run
        // in that frame.
        for (var frame = 0; frame < seconds * 60 && !fiber.IsTerminated; frame++)
        {
            also?.Step();
            fiber.Step();
            rig.Step();
        }
    }
}
