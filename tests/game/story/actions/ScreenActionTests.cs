/*
 * Plays short scripts of story steps on a StoryStage and checks what they leave on the screen:
 * bars, pictures, messages, tap prompts, reveals and templates. A test queues steps with Then,
 * starts them with Play, moves time on with Step or Wait, and then looks up the open view with
 * Find. It compares that view with the map's visibility, the front fill or the map's darkness.
 * Frames pass only when the stage steps them, so the length of a wait decides which moment of a
 * step is checked.
 */
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeActions;
using Moravel.Map;

namespace Orvelind.Game.Tests;

public sealed class ScreenActionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so this stage is
    /// new too. Its constructor replaces the preference store, which keeps seen counts from one row
    /// out of the next.
    /// </summary>
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void BarsOpenOneViewSlideInOnceAndLeaveWithTheRun()
    {
        stage.Then<MapActionShowBars>();
        stage.Then<MapActionShowBars>();
        // The wait holds the run open for 0.5 s, so the check at 0.4 s still finds it as the
        // current action: neither of the two bar steps blocks the script.
        var waiting = stage.Then<MapActionWait>(wait => wait.Delay = 0.5f);
        stage.Play().Wait(0.4f);

        var bars = stage.Find<BarsView>();
        Assert.NotNull(bars);
        Assert.True(bars.barsVisible);
        var top = bars.GetTopBar()!;
        Assert.Equal(top.GetInTarget().Y, top.Widget.Transform.LocalPosition.Y, 0.5f);
        Assert.Equal(stage.Task.CurrentAction, waiting);
        // No step hides the bars here, so it must be the end of the run that closes their view.
        // The two extra frames give the closing time to finish.
        stage.WaitUntilDone();
        stage.Step(2);
        Assert.Null(stage.Find<BarsView>());
    }

    [Fact]
    public void APictureThatKeepsTheBarsHasThemOnTopAndTheEndTakesBothAway()
    {
        stage.Then<MapActionShowBars>();
        // Bars and picture are separate views with a camera each. The bars stay visible over the
        // picture only because their camera has the greater depth, which is checked below.
        stage.Then<MapActionShowImage>(show =>
        {
            (show.image, show.preserveBlackBars) = (new StreamingAsset("Rehearsals/FountainBefore"), true);
        });
        stage.Then<MapActionWait>(wait => wait.Delay = 0.5f);
        stage.Play().Wait(1f);

        var (bars, picture) = (stage.Find<BarsView>(), stage.Find<StoryImageView>());
        Assert.NotNull(bars);
        Assert.NotNull(picture);
        Assert.True(bars.barsVisible);
        Assert.True(bars.ViewCamera!.Depth > picture.ViewCamera!.Depth);
        Assert.Equal("FountainBefore", picture.Shown.MainTexture?.Name);
        Assert.False(stage.Rehearsal.Map.Visible);
        stage.WaitUntilDone();
        // The run counts as done before the screen has settled, so a second more is played before
        // the views, the map and the front fill are checked.
        stage.Wait(1f);
        Assert.Null(stage.Find<BarsView>());
        Assert.Null(stage.Find<StoryImageView>());
        Assert.True(stage.Rehearsal.Map.Visible);
        Assert.Equal(0f, stage.UI.FrontFill);
    }

    /// <summary>
    /// With no bars view open the hide step must end within the single frame played here, and must
    /// not create a view just to hide it.
    /// </summary>
    [Fact]
    public void HidingBarsThatWereNeverShownOpensNothing()
    {
        stage.Then<MapActionHideBars>();
        stage.Play().Step();
        Assert.True(stage.IsDone);
        Assert.Null(stage.Find<BarsView>());
    }

    [Fact]
    public void AMessageTypesOnABlackPageAndGivesTheMapBack()
    {
        stage.Then<MapActionMessage>(message => (message.message, message.duration) = ("Night fell.", 1f));
        stage.Play().Wait(0.7f);
        var view = stage.Find<StoryMessageView>();
        Assert.NotNull(view);
        Assert.Equal("Night fell.", view.label.text);
        Assert.False(stage.Rehearsal.Map.Visible);
        // The message lasts 1 s and 0.7 s have been played, so the limit of 3 s leaves room for
        // the page to go away but fails a step that hangs.
        stage.WaitUntilDone(seconds: 3);
        Assert.True(stage.Rehearsal.Map.Visible);
        Assert.Equal(0f, stage.UI.FrontFill);
    }

    /// <summary>
    /// The skip starts in the first frame, during the 0.2 s wait. It must pass over the first
    /// message and stop at the tap step, since a tap needs the player. The second message then has
    /// to play as normal, which shows that the skip does not go on after the tap.
    /// </summary>
    [Fact]
    public void ATapWaitsForThePlayerAndEndsASkip()
    {
        stage.Then<MapActionWait>(wait => wait.Delay = 0.2f);
        stage.Then<MapActionMessage>(message => message.message = "Skipped over.");
        stage.Then<MapActionTap>(tap => tap.tapLocation = new(new Vector2(40, -330)));
        stage.Then<MapActionMessage>(message => (message.message, message.duration) = ("Played.", 0.1f));
        stage.Play().Step();
        stage.Rehearsal.Skip();
        stage.Wait(1f);

        var view = stage.Find<TapView>();
        Assert.NotNull(view);
        Assert.Null(stage.Find<StoryMessageView>());
        stage.Tap(view.button);
        // Short enough to catch the second message's view, whose duration is only 0.1 s, before it
        // has gone.
        stage.Wait(0.3f);
        Assert.NotNull(stage.Find<StoryMessageView>());
        stage.WaitUntilDone();
    }

    [Fact]
    public void AnImageRevealWaitsForATouchThenLeavesTheMapClear()
    {
        StreamingAsset[] pictures = [new("Rehearsals/FountainBefore"), new("Rehearsals/FountainAfter")];
        stage.Then<MapActionImageReveal>(reveal =>
            (reveal.SpeedSetting, reveal.ImageBefore, reveal.ImageAfter) = (
                ImageRevealSpeedSetting.Explosive,
                pictures[0],
                pictures[1]
            )
        );
        stage.Play().Wait(1.5f);
        var view = stage.Find<ImageRevealView>();
        Assert.NotNull(view);
        Assert.Equal("FountainBefore", view.beforeQuad.MainTexture?.Name);
        // After 1.5 s the picture from before is still up and the script waits: only the touch
        // below lets it move on.
        Assert.False(stage.IsDone);
        stage.Tap(view.screenshotButton);
        stage.WaitUntilDone(seconds: 5);
        Assert.Null(stage.Find<ImageRevealView>());
        Assert.Equal(0f, stage.UI.FrontFill);
        // The story's pictures outlive the view, whose callbacks would keep it whole until the next reveal.
        Assert.All(pictures, picture => Assert.Null(picture.AssetChanged));
    }

    /// <summary>
    /// The hand depends on the count stored before this showing: 2 still shows it, 3 does not. The
    /// count goes up in both cases, to 3 and to 4.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheHintHandShowsOnlyTheFirstTimes(int seenBefore, bool hand)
    {
        // The value must be stored before Play, under the domain and key joined together, which is
        // where SeenCount finds it.
        CorvanePlayerPrefs.SetSignedString(
            ImageRevealView.PLAYER_PREFS_DOMAIN + ImageRevealView.PLAYER_PREFS_KEY,
            $"{seenBefore}"
        );
        stage.Then<MapActionImageReveal>();
        stage.Play().Wait(1.5f);
        var view = stage.Find<ImageRevealView>();
        Assert.NotNull(view);
        Assert.Equal(hand, view.tapAnimationParent!.ActiveSelf);
        Assert.Equal(
            seenBefore + 1,
            new SeenCount(ImageRevealView.PLAYER_PREFS_DOMAIN, ImageRevealView.PLAYER_PREFS_KEY).Get()
        );
    }

    /// <summary>
    /// The template cannot be loaded, yet the map is hidden after one frame. No tap is sent, so the
    /// hide step has to end by itself, with autoContinueAfter at 0.5 s, and show the map again.
    /// </summary>
    [Fact]
    public void AHideAlwaysBringsTheMapBackEvenWhenTheTemplateNeverArrived()
    {
        stage.Then<MapActionShowTemplate>(show => show.template = new StreamingAsset("never-published"));
        stage.Then<MapActionHideTemplate>(hide => (hide.tapToContinue, hide.autoContinueAfter) = (true, 0.5f));
        stage.Play().Step();
        Assert.False(stage.Rehearsal.Map.Visible);
        stage.WaitUntilDone();
        Assert.True(stage.Rehearsal.Map.Visible);
        Assert.Equal(0f, stage.UI.FrontFill);
    }

    /// <summary>
    /// A missing value, a word and a negative number all read as 0. Incrementing from there stores
    /// 1, so "-3" leads to 1 and not to -2, while "4" leads to 5.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("4", 4)]
    [InlineData("four", 0)]
    [InlineData("-3", 0)]
    public void AnUnreadableSeenCountReadsAsNone(string? stored, int seen)
    {
        if (stored != null)
            CorvanePlayerPrefs.SetSignedString(TapView.PLAYER_PREFS_DOMAIN + TapView.PLAYER_PREFS_KEY, stored);
        var count = new SeenCount(TapView.PLAYER_PREFS_DOMAIN, TapView.PLAYER_PREFS_KEY);
        Assert.Equal(seen, count.Get());
        count.Increment(count.Get());
        Assert.Equal(seen + 1, count.Get());
    }

    [Fact]
    public void ARevealWipesThePhotographAwayAndLeavesTheScreenBlack()
    {
        stage.Then<MapActionWait>(wait => wait.Delay = 0.1f);
        stage.Then<MapActionReveal>(reveal => reveal.Target = new Rect(-320, -430, 640, 860));
        stage.Play().Step();
        // Set while the 0.1 s wait still runs, so the reveal finds 0.6 when it starts. It must put
        // the darkness at 0 while its view is open and return it to exactly this value.
        MapLighting.Darkness = 0.6f;
        stage.Wait(0.1f);
        // The linker counts as busy for the next 0.7 s and is released before the view is
        // examined, so the reveal meets an atlas batch that ends while it is under way.
        stage.Rehearsal.AtlasLinker.AddRunningLinkBatch();
        stage.Wait(0.7f);
        stage.Rehearsal.AtlasLinker.RemoveRunningLinkBatch();
        stage.Wait(1.5f);

        var view = stage.Find<RevealViewExtension>();
        Assert.NotNull(view);
        Assert.Equal(0f, MapLighting.Darkness);
        Assert.Equal(0f, stage.UI.FrontFill);
        Assert.NotNull(view.textureQuad.MainTexture);
        stage.Tap(view.screenshotButton);
        Assert.Equal(RevealView.RevealViewStatus.AutoMode, view.CurrentStatus);
        stage.WaitUntilDone(seconds: 8);
        stage.Step(2);
        Assert.Null(stage.Find<RevealViewExtension>());
        // Unlike the image reveal, this step ends with the transition still black, and the
        // darkness is already back at 0.6 behind it.
        Assert.True(stage.Rehearsal.Transition.IsCurrentlyBlack());
        Assert.Equal(0.6f, MapLighting.Darkness);
    }

    [Fact]
    public void ARevealCutOffWithItsTaskClosesItsViewAndGivesTheDarknessBack()
    {
        stage.Then<MapActionWait>(wait => wait.Delay = 0.1f);
        stage.Then<MapActionReveal>(reveal => reveal.Target = new Rect(-320, -430, 640, 860));
        stage.Play().Step();
        MapLighting.Darkness = 0.6f;
        stage.Wait(0.1f);
        stage.Rehearsal.AtlasLinker.AddRunningLinkBatch();
        stage.Wait(0.7f);
        Assert.NotNull(stage.Find<RevealViewExtension>());
        Assert.Equal(0f, MapLighting.Darkness);

        // Destroying the root takes the task away in the middle of the reveal, with the link batch
        // still running, so the step never reaches its normal end. The darkness must come back all
        // the same.
        stage.Root.Destroy();
        stage.Step(2);
        Assert.Equal(0.6f, MapLighting.Darkness);
        // Two frames may be too few for the view to be gone, so one that is still found passes as
        // long as it is closing.
        Assert.True(stage.Find<RevealViewExtension>() is not { } left || left.IsClosing);
    }
}
