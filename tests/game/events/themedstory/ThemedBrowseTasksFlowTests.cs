/*
 * Runs the themed task list flow with a hand-driven display and views made on demand, and checks
 * how the list ends. Flow wires the fakes and stores each created view in a field; Open enters the
 * flow, starts its routine and hands back the list's view. A test then raises display events or
 * clicks buttons, lets the rig advance, and reads the exit action and whether the fiber has ended.
 * The rig belongs to the test instance and is disposed with it.
 */
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Views;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// How a themed task list ends: its close and info buttons wait for its progress to be animated; a task paid for
/// starts it; too few stars ask for a level, which the question's Play chooses over anything else and its close
/// leaves the list open.
/// </summary>
public sealed class ThemedBrowseTasksFlowTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly Display display = new();
    /// <summary>
    /// Flows the list has put on the stack; the info flow is the one these tests expect here.
    /// </summary>
    private readonly List<IFlow> pushed = [];
    /// <summary>
    /// Stays null until the flow asks for the view, so checking its type also proves that the
    /// question was opened.
    /// </summary>
    private NotEnoughStarsView? question;
    private ThemedBrowseTasksView? list;
    private int playLevels;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheCloseAndInfoButtonsWaitForTheProgressToBeAnimated()
    {
        var flow = Flow();
        var view = Open(flow, out var run);
        var finished = 0;
        flow.FinishedGivingRewards += () => finished++;

        // Both clicks come too early and must be lost: further down a single info click gives
        // exactly one pushed flow, and the list stays open until it is closed anew.
        view.OnCloseClicked();
        view.OnInfoClicked();
        rig.Wait(0.2f);
        Assert.Equal(FlowExitAction.None, flow.ExitAction);
        Assert.Empty(pushed);
        Assert.False(run.IsTerminated);

        display.Animated = true;
        rig.Wait(0.2f);
        Assert.Equal(1, finished);
        view.OnInfoClicked();
        // Checked without a wait in between, so the push has to happen within the click itself.
        Assert.Single(pushed);
        view.OnCloseClicked();
        rig.Wait(0.2f);
        Assert.Equal(FlowExitAction.Close, flow.ExitAction);
        Assert.True(run.IsTerminated);
        Assert.Equal(0, playLevels);
    }

    [Theory]
    [InlineData(false, 0, FlowExitAction.None)]
    [InlineData(false, 1, FlowExitAction.PlayLevel)]
    [InlineData(true, 0, FlowExitAction.StartTask)]
    [InlineData(true, 1, FlowExitAction.PlayLevel)]
    public void TooFewStarsAskForALevelWhosePlayWinsOverATaskPaidInTheSamePass(
        bool paid,
        int answer,
        FlowExitAction ends
    )
    {
        var flow = Flow();
        Open(flow, out var run);
        display.Animated = true;
        rig.Wait(0.2f);

        // Both events are raised before the rig advances, so the flow meets the payment and the
        // shortage in the same pass.
        if (paid)
            display.Pay();
        display.AskForLevel();
        rig.Wait();
        var asked = Assert.IsType<NotEnoughStarsView>(question);
        Assert.True(asked.IsAlive());
        // An answer of 1 is Play and 0 is the question's close. With a paid task, 0 still ends in
        // StartTask, while 1 turns the ending into PlayLevel; without one, 0 leaves the list
        // running.
        asked.Close(answer);
        rig.Wait(0.2f);

        Assert.Equal(ends, flow.ExitAction);
        Assert.Equal(ends != FlowExitAction.None, run.IsTerminated);
        Assert.Equal(ends == FlowExitAction.PlayLevel ? 1 : 0, playLevels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeOfScreenThatClosesEveryViewEndsTheListWithoutALevel(bool withTooFewStars)
    {
        var flow = Flow();
        Open(flow, out var run);
        display.Animated = true;
        rig.Wait(0.2f);
        if (withTooFewStars)
        {
            display.AskForLevel();
            rig.Wait();
            Assert.True(Assert.IsType<NotEnoughStarsView>(question).IsAlive());
        }

        // Closes the list, and in the second case the open question with it. A question closed
        // this way must not pass for Play, so the exit is Close and no level is counted.
        rig.Views.CloseAll();
        rig.Wait();

        Assert.True(run.IsTerminated);
        Assert.Equal(FlowExitAction.Close, flow.ExitAction);
        Assert.Equal(0, playLevels);
    }

    /// <summary>
    /// Must be called before Open, since the list view is created through the asset model wired
    /// here. The assignments inside the fakes both keep the view for the test and return it to the
    /// flow.
    /// </summary>
    private ThemedBrowseTasksFlow Flow()
    {
        var assets = Fake<IBrowseTasksAssetFactory>.Of(
            new()
            {
                ["CreateNotEnoughStarsView"] = _ =>
                    question = Template.Copy(Resources.Require<NotEnoughStarsView>("Story/NotEnoughStarsView")),
            }
        );
        var context = Fake<IBrowseTasksFlowContext>.Of(new() { ["AssetFactory"] = _ => assets });
        var flow = new ThemedBrowseTasksFlow(
            context,
            new ThemedTaskListServices(
                rig.Views,
                Fake<CorvaneModules.ThemedStoryEvent.Assets.IThemedStoryAssetBundleModelFactory>.Of(
                    new()
                    {
                        ["Build"] = _ =>
                            Fake<CorvaneModules.ThemedStoryEvent.Assets.IThemedStoryAssetBundleModel>.Of(
                                new()
                                {
                                    ["CreateThemedBrowseTasksView"] = _ =>
                                        list = ViewRig.Blank<ThemedBrowseTasksView>(),
                                }
                            ),
                    }
                ),
                Fake<IBrowseTasksDisplayControllerFactory>.Of(new() { ["Build"] = _ => display }),
                Fake<IThemedStoryControllerFactory>.Of(new() { ["BuildInfoFlow"] = _ => Fake<IFlow>.Of() }),
                Fake<IFlowStack>.Of(
                    new()
                    {
                        ["Push"] = args =>
                        {
                            pushed.Add((IFlow)args[0]!);
                            return null;
                        },
                    }
                )
            )
        );
        // Counts the flow's own event, not the display's event of the same name, which only
        // reports that stars are lacking.
        flow.PlayLevelClicked += () => playLevels++;
        return flow;
    }

    /// <summary>Enters the list as the flow stack would and starts its routine; the list's view is then shown.</summary>
    private ThemedBrowseTasksView Open(ThemedBrowseTasksFlow flow, out Fiber run)
    {
        // Stepped by hand to its end, so entering is complete before the routine starts; the
        // routine itself moves on only as the rig waits.
        new Fiber(flow.Enter(null), FiberBucket.Manual).StepUntilTerminated();
        run = new Fiber(flow.Run());
        rig.Wait();
        var shown = Assert.IsType<ThemedBrowseTasksView>(list);
        Assert.True(shown.IsAlive());
        return shown;
    }

    /// <summary>The story's task display, whose progress animates until the test says it is done.</summary>
    private sealed class Display : IBrowseTasksDisplayController
    {
        public bool Animated { get; set; }

        /// <summary>
        /// The empty handlers let a test raise these events even when nothing has subscribed.
        /// </summary>
        public event Action PlayLevelClicked = delegate { };

        public event Action TaskStarted = delegate { };

        public IEnumerator AnimateProgressAndGiveRewards()
        {
            while (!Animated)
                yield return null;
        }

        public void SetDisplay(IBrowseTasksDisplay display) { }

        public bool HasPendingProgressToClaim() => false;

        /// <summary>
        /// Raises the event alone; no stars are spent or checked.
        /// </summary>
        public void Pay() => TaskStarted();

        public void AskForLevel() => PlayLevelClicked();
    }
}
