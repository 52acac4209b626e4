using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeStory.Dialog;
using Orvelind.Engine.Input;

namespace Orvelind.Game.Tests.Story;

/// <summary>The real overlay template, with the cast's portraits, played line by line.</summary>
public sealed class DialogOverlayTests : IDisposable
{
    private const string LongLine =
        "Uncle Barnaby, the roses are whispering again, and this time I think they want tea.";

    private readonly ViewFixture fixture = new();
    private readonly DialogOverlayView view;

    public DialogOverlayTests()
    {
        view = fixture.Controller.ShowView(Resources.Require<DialogOverlayView>("Story/DialogOverlayView"));
        fixture.Wait(0.2f);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheFirstTapCompletesTheTypingAndTheNextOneMovesOn()
    {
        var (line, result) = Line(LongLine, speaker: 0);
        Play(line, seconds: 1.2f);
        Assert.True(view.left.IsTextAnimating);
        Assert.Equal("Wren", view.left.nameLabel.text);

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
        Assert.True(view.right.HasTextFinishedAnimating);
        Assert.True(view.left.characterPivot.LocalScale.X < view.right.characterPivot.LocalScale.X);

        // The space key is a tap too.
        InputQueue.Press(Key.Space);
        Play(line, seconds: 0.05f);
        InputQueue.Release(Key.Space);
        Play(line, seconds: 0.05f);
        Assert.True(line.IsTerminated);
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
        view.OnSkipClicked(default);
        Play(line, seconds: 2);
        Assert.True(line.IsTerminated);
        Assert.True(result.WasSkipped);
        Assert.Equal(1, skips);
        Assert.Null(view.left.ShownCharacter);

        // The view manager may hand the same object to the next conversation.
        view.LoadedFromPool([]);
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

    private IEnumerator TapInTheMiddle()
    {
        InputQueue.Press(new Vector2(320, 300));
        yield return null;
        yield return null;
        InputQueue.Release(new Vector2(320, 300));
    }

    private (Fiber Line, DialogOverlayResult Result) Line(string text, int speaker)
    {
        var result = new DialogOverlayResult();
        DialogActorSlot[] slots =
        [
            new() { character = Resources.Require<DialogCharacter>("DialogCharacters/Wren"), poseId = "happy" },
            new() { character = Resources.Require<DialogCharacter>("DialogCharacters/Barnaby"), poseId = "surprised" },
        ];
        var line = new DialogOverlayParams(slots, speaker, text, null, false, result, null);
        return (new Fiber(view.PlayDialog(line), FiberBucket.Manual), result);
    }

    private void Play(Fiber fiber, float seconds, Fiber? also = null)
    {
        for (var frame = 0; frame < seconds * 60 && !fiber.IsTerminated; frame++)
        {
            also?.Step();
            fiber.Step();
            fixture.Step();
        }
    }
}
