/*
 * Runs the hub flow as a manually stepped fiber and checks when it ends and whether it asks for a
 * level. Open builds the flow on a ViewRig with a fake task list, and Run advances the fiber and
 * the rig together, frame by frame. The tests use askForLevel to act as the task list, then close
 * views and read the outcome from happened and the fiber's state.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

/// <summary>The module's own hub flow over the real hub view and a task list that plays its opening for a second.</summary>
public sealed class BrowseTasksFlowTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly List<string> happened = [];
    /// <summary>
    /// Does nothing until Open points it at the fake task list, so Open has to run first.
    /// </summary>
    private Action askForLevel = delegate { };

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeOfScreenThatClosesEveryViewEndsTheHubWithoutALevel(bool withTooFewStars)
    {
        var (flow, run) = Open();
        flow.PlayLevelClicked += () => happened.Add("play");
        // Long enough to get past the one-second opening of the fake list.
        Run(run, 1.5f);
        Assert.Single(Top<BrowseTasksView>());
        if (withTooFewStars)
        {
            askForLevel();
            Run(run, 1);
            Assert.Single(Top<NotEnoughStarsView>());
        }
        UIViewManager.Instance.CloseAll();
        Run(run, 1);

        Assert.True(run.IsTerminated);
        Assert.Empty(happened);
    }

    [Fact]
    public void TooFewStarsAndOkLeadToALevelOnceTheHubHasClosed()
    {
        var (flow, run) = Open();
        BrowseTasksView? hub = null;
        // The lambda captures the variable and reads it when the event fires, so hub may be
        // assigned after subscribing. If the view were still alive at that moment, the log would
        // differ and the test would fail.
        flow.PlayLevelClicked += () => happened.Add(hub!.IsAlive() ? "play while open" : "play");
        Run(run, 1.5f);
        hub = Assert.Single(Top<BrowseTasksView>());
        askForLevel();
        Run(run, 1);
        Assert.Single(Top<NotEnoughStarsView>()).Close(1);
        Run(run, 3);

        Assert.True(run.IsTerminated);
        Assert.Equal(["play"], happened);
    }

    private (IBrowseTasksFlow Flow, Fiber Run) Open()
    {
        var progression = Fake<IStorylineProgression>.Of(
            new() { ["GetActiveTasks"] = _ => new List<ITaskInfo> { Fake<ITaskInfo>.Of() } }
        );
        var rewards = Fake<IStoryRewards>.Of(
            new() { ["GetClaimableRewards"] = _ => new List<IStoryRewardDefinition>() }
        );
        var tasks = new FakeTaskList();
        askForLevel = tasks.AskForLevel;
        var assets = new CorvaneModules.RurezeStory.Assets.AssetModel();
        var factory = new BrowseTasksFactory(
            rig.Controller,
            assets,
            Fake<IStoryRewardsFactory>.Of(new() { ["CreateStoryRewards"] = _ => rewards }),
            Fake<IBrowseTasksDisplayControllerFactory>.Of(new() { ["Build"] = _ => tasks })
        );
        var context = new MainBrowseTasksFlowContext(progression, new MainBrowseTasksAssetFactory(assets));
        var flow = factory.CreateBrowseTasksFlow(context);
        // The flow is wrapped as a fiber in the manual bucket, and Run steps it by hand.
        return (flow, new Fiber(Fiber.FiberRunnableToEnumerator(flow), FiberBucket.Manual));
    }

    /// <summary>The views of a class that are open and not on their way out.</summary>
    private static List<T> Top<T>()
        where T : UIView => [.. SceneLoop.FindAll<T>().Where(view => view.IsAlive() && !view.IsClosing)];

    /// <summary>
    /// Counts 60 frames to a second, so 1.5 seconds are 90 steps, and stops early once the flow has
    /// ended. The fiber goes first in each frame, so the rig then steps whatever views it has just
    /// opened or closed.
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

        public IEnumerator AnimateProgressAndGiveRewards()
        {
            yield return FiberHelper.Wait(1);
        }

        public void SetDisplay(IBrowseTasksDisplay display) { }

        public bool HasPendingProgressToClaim() => false;

        public void AskForLevel() => PlayLevelClicked();
    }
}
