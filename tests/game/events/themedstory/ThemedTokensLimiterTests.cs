/*
 * Checks the popup for players who hold all the stars the released days need, first as a bare
 * decision and then as a full run with its view. Runnables builds both kinds of runnable from the
 * same answers, and the theory asks each whether to show. The second test runs the themed kind in
 * a Fiber, taps the view it made, and reads the break result and the list of ways taken. Having
 * told is remembered per runnable, so a new one from Over tells again.
 */
using System.Reflection;
using CorvaneModules.BriskUi;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.Map;
using Moravel.ThemedTokensLimiter.Controllers;
using Moravel.ThemedTokensLimiter.Views;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// Both tests release days up to 3, so day 3 is the last one that can ask for stars.
/// </summary>
public sealed class ThemedTokensLimiterTests
{
    /// <summary>
    /// A finished day ends the need only if it is the last released one: day 2 at 1 still leaves
    /// day 3 to pay for, so the player is told. On day 3, 0.9995 is past the limit and silences the
    /// popup.
    /// </summary>
    [Theory]
    // Held stars cover the released days, which are not done: told, by either kind.
    [InlineData(false, 2, 0.5f, true)]
    // Stars still come: nothing to tell.
    [InlineData(true, 2, 0.5f, false)]
    // The last released day done (strictly past 0.999) needs no more stars; 0.999 itself is not done.
    [InlineData(false, 3, 0.9995f, false)]
    [InlineData(false, 3, 0.999f, true)]
    [InlineData(false, 2, 1f, true)]
    public void APlayerHoldingEveryStarTheReleasedDaysNeedIsToldOnceARun(
        bool starsStillCome,
        int chapter,
        float progress,
        bool told
    )
    {
        foreach (var runnable in Runnables(starsStillCome, chapter, progress))
        {
            Assert.Equal(told, runnable.ShouldShow());
            Assert.EndsWith("TokensLimiterRunnable", runnable.ID);
        }
    }

    [Fact]
    public void OverTheGardenItLeadsToTheZoneElsewhereToTheTaskListOnlyItsButtonsBreakTheRestAndItIsToldOnce()
    {
        using var screen = new ViewRig();
        // Every view made is added here and stays, so the count tells whether a rest showed one.
        List<ThemedTokensLimiterView> views = [];
        List<string> ways = [];
        // The zone's switch answers whether it went; the task list answers nothing.
        bool Way(string way)
        {
            ways.Add(way);
            return true;
        }
        var model = Fake<ThemedStoryClient.IThemedStoryClientAssetBundleModel>.Of(
            new() { ["CreateThemedTokensLimiterView"] = _ => View(views) }
        );
        var storyline = Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => "Christmas",
                ["CurrentChapter"] = _ => 2,
                ["GetChapterProgressionNormalized"] = _ => 0.5f,
            }
        );
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["GetActiveFeatureSetup"] = _ => new ThemedStoryFeatureSetup(),
                ["GetActiveStorylineProgression"] = _ => storyline,
                ["GetActiveOrPendingStorylineId"] = _ => "Christmas",
            }
        );
        // The flow on top of the stack decides which button the view offers: a main map state
        // means the garden, any other flow means elsewhere.
        ThemedTokensLimiterRunnable Over(object top) =>
            new(
                Fake<IThemedStarAwardPrerequisites>.Of(new() { ["ShouldAwardThemedStar"] = _ => false }),
                Fake<ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory>.Of(
                    new() { ["AreAssetsReady"] = _ => true, ["Build"] = _ => model }
                ),
                orchestrator,
                Fake<IStoryLocationSwitch>.Of(new() { ["TryTransitionToMap"] = args => Way($"{args[0]} {args[1]}") }),
                () => Way("list"),
                Fake<IFlowStack>.Of(new() { ["Top"] = _ => top }),
                Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => 3 })
            );
        var mediator = new PlacementViewMediator(screen.Views);
        // Plays one rest: start the runnable, give its view half a second to appear, tap it, and
        // give it another half to close. The result stays false unless the runnable asks for the
        // rest to be broken. The run must have ended even when no view came.
        EnumeratorResult<bool> Rest(ThemedTokensLimiterRunnable runnable, Action<ThemedTokensLimiterView> tap)
        {
            var breakFlow = new EnumeratorResult<bool>();
            var shownBefore = views.Count;
            var run = new Fiber(runnable.Run(mediator, breakFlow));
            screen.Wait(0.5f);
            // Views of earlier rests are still in the list, so without this check a silent rest
            // would tap an old one.
            if (views.Count > shownBefore)
                tap(views[^1]);
            screen.Wait(0.5f);
            Assert.True(run.IsTerminated);
            return breakFlow;
        }

        var garden = Over(Fake<IMainMapState>.Of([]));
        Assert.True(Rest(garden, view => view.GoToLocationClicked(default)).value);
        Assert.True(Button(views[0], "gotoLocationButton").ActiveSelf);
        Assert.False(Button(views[0], "openTasklistButton").ActiveSelf);
        // Once a run: the garden's next rest tells nothing.
        Assert.False(Rest(garden, view => view.GoToLocationClicked(default)).value);
        Assert.Single(views);

        // A plain flow on top is not the garden, so the view must offer the task list instead.
        var zone = Over(Fake<IFlow>.Of([]));
        // Closing takes no way and lets the rest go on, hence false.
        Assert.False(Rest(zone, view => view.CloseClicked(default)).value);
        Assert.True(Button(views[1], "openTasklistButton").ActiveSelf);
        Assert.False(Button(views[1], "gotoLocationButton").ActiveSelf);
        // The runnable above has already told, so a new one is needed to see the view again.
        Assert.True(Rest(Over(Fake<IFlow>.Of([])), view => view.OpenTasklistClicked(default)).value);

        // The order is that of the taps, and the closing left no entry. The first one joins the
        // two arguments of the map transition: the storyline's id and the source of the request.
        Assert.Equal(["Christmas tokensLimiterPopup", "list"], ways);
    }

    /// <summary>
    /// The view's fields are private and looked up by name. Renaming one in the view makes GetField
    /// return null, and these tests then throw.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>The view's parts as its template gives them.</summary>
    private static ThemedTokensLimiterView View(List<ThemedTokensLimiterView> views)
    {
        var view = ViewRig.Blank<ThemedTokensLimiterView>();
        // Labels need a real UILabel, while the buttons can be bare scene objects because only
        // their active state is read.
        foreach (var label in (string[])["titleLabel", "bodyLabel"])
            typeof(ThemedTokensLimiterView)
                .GetField(label, Own)!
                .SetValue(view, new SceneObject(label, view.Transform).Add<UILabel>());
        foreach (var button in (string[])["openTasklistButton", "gotoLocationButton"])
            typeof(ThemedTokensLimiterView)
                .GetField(button, Own)!
                .SetValue(view, new SceneObject(button, view.Transform));
        views.Add(view);
        return view;
    }

    private static SceneObject Button(ThemedTokensLimiterView view, string name) =>
        (SceneObject)typeof(ThemedTokensLimiterView).GetField(name, Own)!.GetValue(view)!;

    /// <summary>
    /// Both kinds share the same faked answers, so if they disagree, the cause lies in the
    /// runnable. The Halloween kind takes neither a location switch nor a flow stack.
    /// </summary>
    private static TokensLimiterRunnableBase[] Runnables(bool starsStillCome, int chapter, float progress)
    {
        var storyline = Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => "Christmas",
                ["CurrentChapter"] = _ => chapter,
                ["GetChapterProgressionNormalized"] = _ => progress,
            }
        );
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["GetActiveFeatureSetup"] = _ => new ThemedStoryFeatureSetup(),
                ["GetActiveStorylineProgression"] = _ => storyline,
            }
        );
        var prerequisites = Fake<IThemedStarAwardPrerequisites>.Of(
            new() { ["ShouldAwardThemedStar"] = _ => starsStillCome }
        );
        // Assets are ready in every row, so that stars and days alone decide.
        var assets = Fake<ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory>.Of(
            new() { ["AreAssetsReady"] = _ => true }
        );
        var chapters = Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => 3 });
        return
        [
            new ThemedTokensLimiterRunnable(
                prerequisites,
                assets,
                orchestrator,
                Fake<IStoryLocationSwitch>.Of([]),
                () => { },
                Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of([]),
                chapters
            ),
            new HalloweenTokensLimiterRunnable(prerequisites, assets, orchestrator, () => { }, chapters),
        ];
    }
}
