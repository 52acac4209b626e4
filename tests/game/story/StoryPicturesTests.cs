/*
 * Shows one streamed picture fifty times through each kind of story view and counts the listeners
 * held on it. Follow installs a counting controller and puts a foreign callback on the picture
 * before any view touches it. Each test then checks the count while the picture is showing, and
 * AssertLetGo checks at the end that the views' listeners are gone and the foreign callback is
 * still there. The repetition makes a leak of even one listener per showing add up.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory.Dialog;
using Orvelind.Engine.Animation;
using Orvelind.Game.Tests.Monetization;

namespace Orvelind.Game.Tests.Story;

/// <summary>
/// The story's streamed pictures are held once for each showing, beside whatever else follows them, and let go of when
/// their view closes: the dialogs and full-screen views set the picture's one callback, taking it from others, and the
/// thought bubble kept a load of every picture it had shown.
/// </summary>
public sealed class StoryPicturesTests
{
    private const int Openings = 50;

    public static TheoryData<string> DialogShowings => ["portrait", "thought bubble", "split screen"];

    [Theory]
    [MemberData(nameof(DialogShowings))]
    public void FiftyDialogsLeaveNoListenerOnThePictureAndTakeNoneFromOthers(string which)
    {
        using var rig = new ViewRig();
        // Must come before the panel or character uses the picture, so that their loads go through
        // the counting controller.
        var (controller, picture, other) = Follow("Story/Picture");
        var view = rig.Controller.ShowView(Resources.Require<DialogOverlayView>("Story/DialogOverlayView"));
        rig.Wait(0.2f);
        var panel = view.left!;
        // The overlay's own panels have neither picture: a layout of a storyline can.
        panel.thoughtBubbleImage = new SceneObject("Thought", panel.Transform).Add<UITextureQuad>();
        // The split screen gets a pivot and a picture of its own, kept apart from the thought
        // bubble's, so each showing exercises only one of the two.
        var split = new SceneObject("Split", panel.Transform);
        panel.splitScreenPivot = split.Transform;
        panel.splitScreenImage = new SceneObject("SplitPicture", split.Transform).Add<UITextureQuad>();
        var character = new SceneObject("Rose").Add<DialogCharacter>();
        character.Texture = picture;

        for (var opening = 0; opening < Openings; opening++)
        {
            switch (which)
            {
                case "portrait":
                    // A new pose makes a new portrait of the same character.
                    for (var pose = 0; pose < 2; pose++)
                        character.LoadStreamingTexture(new SceneObject("Portrait").Add<SkeletonPlayer>());
                    // Hands the character to the view's loaded assets, which is what lets
                    // UnloadAssets release its picture afterwards.
                    view.LoadedAssets.CharacterUsed(character);
                    Assert.Equal(1, controller.Listeners("Story/Picture"));
                    view.UnloadAssets();
                    break;
                case "thought bubble":
                    Play(rig, panel.Animate(null, null, "Hm.", false, picture, null));
                    Assert.Equal(1, controller.Listeners("Story/Picture"));
                    // Animating with no text and no pictures clears the panel; the picture has to
                    // be let go here, since the same panel is used again in the next round.
                    Play(rig, panel.Animate(null, null, null, false, null, null));
                    break;
                default:
                    Play(rig, panel.Animate(null, null, "Look.", false, null, picture));
                    Assert.Equal(1, controller.Listeners("Story/Picture"));
                    Play(rig, panel.Animate(null, null, null, false, null, null));
                    break;
            }
        }

        // Reached after all fifty rounds, with the view still open, so closing the view cannot be
        // what released the listeners.
        AssertLetGo(controller, picture, other);
    }

    public static TheoryData<string> ScreenShowings => ["reveal", "full-screen picture", "full-screen template"];

    [Theory]
    [MemberData(nameof(ScreenShowings))]
    public void FiftyFullScreenShowingsLeaveNoListenerOnThePictureAndTakeNoneFromOthers(string which)
    {
        using var stage = new StoryStage();
        var (controller, picture, other) = Follow("Rehearsals/FountainBefore");
        if (which == "reveal")
        {
            for (var opening = 0; opening < Openings; opening++)
            {
                var reveal = new SceneObject("Reveal").Add<ImageRevealView>();
                reveal.beforeQuad = new SceneObject("Before", reveal.Transform).Add<UITextureQuad>();
                reveal.afterQuad = new SceneObject("After", reveal.Transform).Add<UITextureQuad>();
                reveal.screenshotButton = reveal.SceneObject.Add<UIButton>();
                // The same picture serves as before and after, so two quads follow it and the
                // expected count is two, not one.
                reveal.Initialize(picture, picture, ImageRevealSpeedSetting.Explosive);
                Assert.Equal(2, controller.Listeners("Rehearsals/FountainBefore"));
                // Destroyed at once and not at the end of a frame, so the next round's count of
                // two cannot include this view's listeners.
                reveal.SceneObject.DestroyNow();
            }
        }
        else
        {
            // One run that shows the same picture again and again, each showing in place of the one before.
            for (var opening = 0; opening < Openings; opening++)
            {
                // Then only queues the step; nothing is shown until the script is played below.
                if (which == "full-screen picture")
                    stage.Then<MapActionShowImage>(show => show.image = picture);
                else
                    stage.Then<MapActionShowTemplate>(show => show.template = picture);
            }
            // The template showings are followed by an explicit hide step, which moves on by
            // itself after 0.5 seconds because nobody taps in this test. The picture showings get
            // no such step.
            if (which == "full-screen template")
                stage.Then<MapActionHideTemplate>(hide => (hide.tapToContinue, hide.autoContinueAfter) = (true, 0.5f));
            stage.Play().Step();
            // After one step of the script the picture has a single listener, although fifty
            // showings of it are queued.
            Assert.Equal(1, controller.Listeners("Rehearsals/FountainBefore"));
            stage.WaitUntilDone(seconds: 60);
            // Leaves a further second after the script's end for the last showing to go away
            // before the listeners are counted.
            stage.Wait(1f);
        }

        AssertLetGo(controller, picture, other);
    }

    private static (PrizeTests.ListeningController Controller, StreamingAsset Picture, Action Other) Follow(string guid)
    {
        var controller = new PrizeTests.ListeningController(new SceneObject("Unused"));
        // Makes the counting controller the one that streamed assets load through, so it has to
        // precede the first load of the picture.
        StreamingAssetDependencies.CreateInstance(controller);
        var picture = new StreamingAsset(guid);
        Action other = () => { };
        // Joined with += so that it stands for another user of the picture; a view that assigned
        // the callback outright would drop it.
        picture.AssetChanged += other;
        return (controller, picture, other);
    }

    private static void AssertLetGo(PrizeTests.ListeningController controller, StreamingAsset picture, Action other)
    {
        Assert.Equal(0, controller.Listeners(picture.Source.Guid));
        // Single fails if a view left its own callback behind, and Same fails if the one remaining
        // is not the foreign one.
        Assert.Same(other, Assert.Single(picture.AssetChanged!.GetInvocationList()));
    }

    /// <summary>
    /// Steps the routine and the rig in turn, because the animation waits on things the rig moves.
    /// The 600-frame limit turns a routine that never ends into a failed assertion instead of a
    /// hang.
    /// </summary>
    private static void Play(ViewRig rig, IEnumerator routine)
    {
        var fiber = new Fiber(routine, FiberBucket.Manual);
        for (var frame = 0; frame < 600 && !fiber.IsTerminated; frame++)
        {
            fiber.Step();
            rig.Step();
        }
        Assert.True(fiber.IsTerminated);
    }
}
