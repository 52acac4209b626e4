/*
 * Plays conversations as steps of a whole script on a StoryStage, with the real overlay on screen.
 * The private Line method queues a dialog step between Wren, slot 0, and Barnaby, slot 1. The
 * tests then start the script and drive the overlay, with pointer taps in one and a direct skip
 * call in the other. They check that one overlay serves the whole conversation and that a skip is
 * passed on once.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeMap.MapSystem;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;

namespace Orvelind.Game.Tests.Story;

/// <summary>Dialog steps in a script on the rehearsal patch, through the registered logics and the presenter of the run.</summary>
public sealed class DialogOnStageTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AConversationKeepsOneOverlayAndTheEndOfTheRunClosesIt()
    {
        Line(0, "Why are you in the hedge?");
        Line(1, "I am being a bush.");
        stage.Play().Wait(1.5f);

        var overlay = stage.Find<DialogOverlayView>();
        Assert.NotNull(overlay);
        Assert.Equal(MapScriptDialogPresenter.OverlayCameraDepth, overlay.ViewCamera!.Depth);
        var tapArea = overlay.SceneObject.Transform.Find("TapArea")!.SceneObject.Require<UIElement>();
        Assert.True(stage.Moveable("Barnaby").Get<MapSpeaker>()!.IsListening);

        // The taps come in pairs because a tap during typing only completes the text, and another
        // is needed to move on.
        stage.Tap(tapArea);
        stage.Tap(tapArea);
        stage.Wait(1.5f);
        // The same object must still be there for the second line; a new overlay for each line
        // would fail here.
        Assert.Same(overlay, stage.Find<DialogOverlayView>());
        Assert.Equal("I am being a bush.", overlay.right!.Label!.text);

        stage.Tap(tapArea);
        stage.Tap(tapArea);
        stage.WaitUntilDone();
        stage.Wait(1);
        Assert.Null(stage.Find<DialogOverlayView>());
    }

    [Fact]
    public void ASkipPressReachesTheRunOnceAndSkipsTheRestOfTheConversation()
    {
        var skips = 0;
        Line(0, "One.");
        Line(1, "Two.");
        stage.Then<MapActionCloseDialog>();
        stage.Play();
        // Added after Play but before any frame is stepped, so no skip can be missed.
        stage.Rehearsal.RunEvents.SkipClicked += () => skips++;
        stage.Wait(1.5f);

        var overlay = stage.Find<DialogOverlayView>()!;
        overlay.OnSkipClicked(default);
        // No tap is sent, so a second line that still played would wait for one until the 10 s
        // limit failed the test.
        stage.WaitUntilDone();
        Assert.Equal(1, skips);
    }

    private void Line(int speaker, string text) =>
        stage.Then<MapActionDialog>(line =>
        {
            line.Text = text;
            line.SpeakerIndex = speaker;
            line.Characters =
            [
                new()
                {
                    guid = "Wren",
                    character = Resources.Require<DialogCharacter>("DialogCharacters/Wren"),
                    poseId = "happy",
                },
                new()
                {
                    guid = "Barnaby",
                    character = Resources.Require<DialogCharacter>("DialogCharacters/Barnaby"),
                    poseId = "calm",
                },
            ];
        });
}
