/*
 * Plays one dialog line on a story stage and checks that the speaker's voice runs, at the expected
 * pitch, only while the text is typing, and that the mouth bone moves meanwhile and comes to rest
 * afterwards.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.AudioAnalysis;
using Orvelind.Engine.Animation;

namespace Orvelind.Game.Tests.Audio;

/// <summary>A speaker babbles in their own pitch while their line types, and their portrait's mouth moves with it.</summary>
public sealed class DialogVoiceTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheSpeakerBabblesWhileTheLineTypesAndFallsSilentAfter()
    {
        stage.Then<MapActionDialog>(line =>
        {
            line.Text = "The roses have been asleep for ever so long, and I mean to wake every one of them.";
            line.SpeakerIndex = 0;
            line.Characters =
            [
                new()
                {
                    guid = "Wren",
                    character = Resources.Require<DialogCharacter>("DialogCharacters/Wren"),
                    poseId = "happy",
                },
            ];
        });
        // The wait must land in the middle of the typing: the panel and its voice are looked up
        // next, and the voice must still be playing.
        stage.Play().Wait(1.2f);

        var panel = stage.Find<DialogOverlayView>()!.left!;
        var voice = panel.SceneObject.Require<DialogPortraitVoice>();
        Assert.True(voice.IsPlaying);
        Assert.Equal(1.12f, voice.AudioSource.Pitch, 3);
        var mouth = panel.CharacterVisuals!.GetInChildren<SkeletonPlayer>()!.Skeleton.FindBone("mouth")!;
        var widest = 0f;
        // The mouth opens and closes, so one frame could catch it shut. The widest of 60 frames,
        // one second, is compared with the resting scale of 1.
        for (var frame = 0; frame < 60; frame++)
        {
            stage.Wait(1 / 60f);
            widest = MathF.Max(widest, mouth.Scale.Y);
        }
        Assert.True(widest > 1.1f);

        stage.Wait(6);
        Assert.True(panel.HasTextFinishedAnimating);
        Assert.False(voice.IsPlaying);
        Assert.Equal(1, mouth.Scale.Y, 2);
    }
}
