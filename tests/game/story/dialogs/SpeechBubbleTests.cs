/*
 * Plays speak actions on a story stage and checks the bubble that the named speaker shows. Each
 * test queues a MapActionSpeak, starts the stage and steps time with Wait, because the bubble is
 * only looked up once the action has run. The layout tests then drive that bubble directly through
 * RefreshText and KeepWithin.
 */
using CorvaneModules.RurezeMap.MapSystem;
using CorvaneModules.RurezeStory;

namespace Orvelind.Game.Tests.Story;

/// <summary>Speak actions on the rehearsal patch, with the cast's real bubbles.</summary>
public sealed class SpeechBubbleTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ALineTypesInABubbleOverTheSpeakerStaysItsTimeAndGoes()
    {
        stage.Then<MapActionSpeak>(speak =>
            (speak.SpeakerId, speak.Text, speak.AutoStopTime) = ("Barnaby", "Psst! Wren!", 2)
        );
        stage.Play();
        var speaker = stage.Root.GetAllInChildren<MapSpeaker>().Single(found => found.Name == "Barnaby");

        stage.Wait(0.6f);
        var bubble = speaker.Bubble;
        Assert.NotNull(bubble);
        Assert.True(bubble.IsVisible);
        Assert.True(speaker.IsSpeaking);
        Assert.True(bubble.Transform.Position.Y > speaker.Transform.Position.Y + 100);
        Assert.Equal(speaker.SceneObject.Layer, bubble.SceneObject.Layer);

        // The waits add up to 2.2 seconds here, past the stop time of 2, yet the bubble must still
        // be up; it must be gone by 3.2.
        stage.Wait(1.6f);
        Assert.True(bubble.IsVisible);
        Assert.Equal("Psst! Wren!", bubble.label!.text);
        stage.Wait(1);
        Assert.False(bubble.IsVisible);
        Assert.False(speaker.IsSpeaking);
    }

    [Fact]
    public void ALongLineWidensTheBodyToTheRightAndAShortOneKeepsTheSmallest()
    {
        stage.Then<MapActionSpeak>(speak => (speak.SpeakerId, speak.Text) = ("Wren", "Hi"));
        stage.Play();
        stage.Wait(0.1f);
        var bubble = stage.Root.GetAllInChildren<MapSpeaker>().Single(found => found.Name == "Wren").Bubble!;
        bubble.RefreshText("Hi");
        Assert.Equal(bubble.minBackgruondSize, bubble.background!.Size);
        bubble.RefreshText("The roses are whispering again");
        var width = bubble.background.Size.X;
        Assert.True(width > bubble.minBackgruondSize.X);
        // Half of the extra width goes into the centre's offset, so the left edge stays put: a
        // body 100 wider sits 50 further right.
        Assert.Equal((width - bubble.minBackgruondSize.X) / 2, bubble.background.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ALineTooLongForTheScreenWrapsAndSlidesBetweenItsSidesLeavingTheTailUnderTheSpeaker()
    {
        stage.Then<MapActionSpeak>(speak => (speak.SpeakerId, speak.Text) = ("Wren", "Hi"));
        stage.Play();
        stage.Wait(0.1f);
        var bubble = stage.Root.GetAllInChildren<MapSpeaker>().Single(found => found.Name == "Wren").Bubble!;
        var tail = bubble.scalePivot!.Find("Tail")!.LocalPosition;
        bubble.RefreshText("The roses are whispering again, and the old gate squeaks at every single visitor");
        Assert.DoesNotContain('\n', bubble.label!.text);

        var (origin, scale) = (bubble.Transform.Position.X, bubble.Transform.WorldScale.X);
        // The limits are world positions, so the local distances of 150 and 250 are multiplied by
        // the bubble's scale.
        bubble.KeepWithin(origin - 150 * scale, origin + 250 * scale);

        Assert.Contains('\n', bubble.label!.text);
        var body = bubble.background!;
        var left = body.Transform.LocalPosition.X - body.Size.X / 2;
        var right = body.Transform.LocalPosition.X + body.Size.X / 2;
        // Half a unit is allowed for rounding, and the body must still span the origin, where the
        // tail hangs.
        Assert.InRange(left, -150 + bubble.screenMargin - 0.5f, 0);
        Assert.InRange(right, 0, 250 - bubble.screenMargin + 0.5f);
        Assert.Equal(tail, bubble.scalePivot!.Find("Tail")!.LocalPosition);
    }
}
