/*
 * Runs the location hub flow frame by frame, with a real LocationHubView on a ViewRig and
 * FakeTaskList in place of the task tab. Open builds the flow from its factory and wraps it in a
 * manual fiber. Run then advances the fiber and the rig together, and the tests act between runs
 * by clicking, asking for a level or closing views. What happens is noted in the fields, which the
 * fakes read when called, so a test can change them up to that moment.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocationHub;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

/// <summary>The real hub view over a task list that plays its opening for a second and can ask for a level.</summary>
public sealed class LocationHubFlowTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly FakeTaskList tasks = new();
    /// <summary>
    /// What the hub is told is still ahead; emptying it during the opening stands for claiming the
    /// last gift.
    /// </summary>
    private readonly List<IStoryRewardDefinition> visibleRewards = [];
    private readonly List<string> happened = [];
    private bool locationsDisabled;
    private int tabClicks;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheHubCannotBeClosedWhileItsOpeningPlaysButCanAfterwards()
    {
        var (flow, run) = Open();
        // The opening lasts one second, so the click at 0.3 seconds falls inside it and must have
        // no effect.
        Run(run, 0.3f);
        View().CloseButtonClicked();
        Run(run, 0.3f);
        Assert.False(run.IsTerminated);

        // Brings the total to about 1.6 seconds, past the opening, so the same click now closes
        // the hub.
        Run(run, 1);
        View().CloseButtonClicked();
        Run(run, 2);
        Assert.True(run.IsTerminated);
        Assert.DoesNotContain("play", happened);
    }

    [Fact]
    public void TooFewStarsLeadToALevelOnceTheHubHasClosed()
    {
        var (flow, run) = Open();
        LocationHubView? hub = null;
        // The variable is captured and read only when the event fires, by which time it has been
        // set below. A hub still alive at that moment would note a different text and fail the
        // last assertion.
        flow.PlayLevelClicked += () => happened.Add(hub!.IsAlive() ? "play while open" : "play");
        Run(run, 1.5f);
        hub = View();
        // Asking for a level first brings up the message about stars; the level is asked for only
        // after its play button.
        tasks.AskForLevel();
        Run(run, 1);
        var message = Assert.Single(Top<NotEnoughStarsView>());
        message.OnPlay();
        Run(run, 3);

        Assert.True(run.IsTerminated);
        Assert.Equal(["play"], happened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeOfScreenThatClosesEveryViewEndsTheHubWithoutALevel(bool withTooFewStars)
    {
        var (flow, run) = Open();
        flow.PlayLevelClicked += () => happened.Add("play");
        Run(run, 1.5f);
        if (withTooFewStars)
        {
            tasks.AskForLevel();
            Run(run, 1);
            Assert.Single(Top<NotEnoughStarsView>());
        }
        // Closes the views from outside, with no button clicked. The flow must notice and end by
        // itself, whether the hub is alone or has the message on top.
        UIViewManager.Instance.CloseAll();
        Run(run, 1);

        Assert.True(run.IsTerminated);
        Assert.Empty(happened);
    }

    [Fact]
    public void ClaimingTheChaptersLastGiftRunsTheHookOnceBeforeTheGiftsAreDone()
    {
        // One reward is visible when the hub opens and none after the opening has cleared the
        // list, so the last gift counts as claimed and the hook runs.
        visibleRewards.Add(Fake<IStoryRewardDefinition>.Of());
        tasks.OnOpening = visibleRewards.Clear;
        var (flow, run) = Open();
        ((LocationHubFlow)flow).LastRewardClaimedHook.Register(_ => Note("last gift"));
        flow.FinishedGivingRewards += () => happened.Add("gifts done");
        Run(run, 2);
        Assert.Equal(["last gift", "gifts done"], happened);
    }

    [Fact]
    public void WithTheLocationsTabSwitchedOffItsButtonIsGoneAndAClickOnlyCounts()
    {
        // Must be set before the flow asks for its config, which reads this field.
        locationsDisabled = true;
        var (_, run) = Open();
        Run(run, 2);
        var view = View();
        Assert.False(view.browseLocationsButton!.SceneObject.ActiveSelf);
        // The handler is called directly, as the hidden button could not be clicked. The click is
        // still reported, but the tasks tab stays in front.
        view.BrowseLocationsButtonClicked();
        Run(run, 0.1f);
        Assert.Equal(1, tabClicks);
        Assert.True(view.BrowseTasksTab.ActiveSelf);
        Assert.False(view.BrowseLocationsTab.ActiveSelf);
    }

    /// <summary>
    /// Records the call and returns null, so the hook has no routine to wait for.
    /// </summary>
    private IEnumerator? Note(string what)
    {
        happened.Add(what);
        return null;
    }

    private (IBrowseTasksFlow Flow, Fiber Run) Open()
    {
        var progression = Fake<IStorylineProgression>.Of(
            new()
            {
                ["GetActiveTasks"] = _ => new List<ITaskInfo> { Fake<ITaskInfo>.Of() },
                ["CurrentChapter"] = _ => 3,
            }
        );
        // Gives a copy on each call, so clearing the list later does not change what the hub has
        // already received.
        var rewards = Fake<IStoryRewards>.Of(new() { ["GetVisibleChapterRewards"] = _ => visibleRewards.ToList() });
        var factory = new LocationHubFlowFactory(
            rig.Controller,
            new CorvaneModules.LocationHub.Assets.AssetModel(),
            Fake<IStoryRewardsFactory>.Of(new() { ["CreateStoryRewards"] = _ => rewards }),
            Fake<IBrowseTasksDisplayControllerFactory>.Of(new() { ["Build"] = _ => tasks }),
            new BrowseLocationsDisplayControllerFactory([], new LocationHubButtonsSeen(new MemoryStore())),
            new CorvaneModules.GameCore.EndOfContentForRureze.PlainEndOfContentDisplayControllerFactory(),
            Fake<IConfigGetter<LocationHubConfig>>.Of(
                new() { ["Get"] = _ => new LocationHubConfig { DisableLocationsTab = locationsDisabled } }
            ),
            Fake<IAnalyticsReporter>.Of(new() { ["LogLocationsTabClicked"] = _ => tabClicks++ }),
            Fake<IStoryLocationSwitch>.Of(new() { ["TryTransitionToMap"] = _ => false }),
            Fake<IContentManifestUpdateFlowFactory>.Of(
                new()
                {
                    ["Create"] = _ => Fake<IFlow>.Of(new() { ["Run"] = _ => Array.Empty<object>().GetEnumerator() }),
                }
            )
        );
        var context = new LocationHubTasksFlowContext(
            progression,
            new MainBrowseTasksAssetFactory(new CorvaneModules.RurezeStory.Assets.AssetModel()),
            Fake<IStoryArcs>.Of(new() { ["GetStoryArcDisplayChapter"] = args => args[0] })
        );
        var flow = factory.CreateBrowseTasksFlow(context);
        return (flow, new Fiber(Fiber.FiberRunnableToEnumerator(flow), FiberBucket.Manual));
    }

    /// <summary>
    /// Fails unless exactly one hub is open, so a test cannot go on with a closing or doubled view.
    /// </summary>
    private LocationHubView View() => Assert.Single(Top<LocationHubView>());

    /// <summary>The views of a class that are open and not on their way out.</summary>
    private static List<T> Top<T>()
        where T : UIView => [.. SceneLoop.FindAll<T>().Where(view => view.IsAlive() && !view.IsClosing)];

    /// <summary>
    /// Counts 60 frames to a second, so 1.5 seconds is 90 steps, and stops early once the flow has
    /// ended. The flow moves before the rig in each frame.
    /// </summary>
    private void Run(Fiber run, float seconds)
    {
        for (var frame = 0; frame < seconds * 60 && !run.IsTerminated; frame++)
        {
            run.Step();
            rig.Step();
        }
    }

    /// <summary>A task list whose opening takes a second, and which asks for a level when told.</summary>
    private sealed class FakeTaskList : IBrowseTasksDisplayController
    {
        public event Action PlayLevelClicked = delegate { };
        public event Action TaskStarted = delegate { };

        public Action OnOpening { get; set; } = delegate { };

        /// <summary>
        /// Waits out the second first, so OnOpening runs at the end of the opening.
        /// </summary>
        public IEnumerator AnimateProgressAndGiveRewards()
        {
            yield return FiberHelper.Wait(1);
            OnOpening();
        }

        public void SetDisplay(IBrowseTasksDisplay display) { }

        public bool HasPendingProgressToClaim() => false;

        public void AskForLevel() => PlayLevelClicked();

        public void StartTask() => TaskStarted();
    }

    private sealed class MemoryStore : ILocalStorageObject<LocationHubButtonData>
    {
        private LocationHubButtonData data = new();

        /// <summary>
        /// Saving null resets the record, so Load has one to return.
        /// </summary>
        public void Save(LocationHubButtonData? saved) => data = saved ?? new();

        public bool Exists() => true;

        public LocationHubButtonData Load() => data;

        public void Delete() => data = new();
    }
}
