/*
 * Checks when the prompts due at a resting map run, when a play that was cut short goes on, and
 * when another view may open over the map. BecomeReady makes a rest due, and IdlePass or a
 * hand-stepped fiber then runs the map's idle hook, which reaches the recording Runner through the
 * invoker. Tests steer the outcome through the view on top, the running tutorials and the number
 * of frames a play lasts. They read it from the Runner's count and its list of splits, where the
 * same split object seen twice means that an old play was continued.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MenuTutorial;
using CorvaneModules.Placements;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Map;

/// <summary>The feature prompts that run when the garden comes to rest, and the intros that wait for a signal.</summary>
public sealed class MapIdlePlacementTests : FreshStaticState
{
    private readonly RestingMapStateFactory factory = new();
    private readonly Runner runner = new();
    private readonly Tutorials tutorials = new();
    private readonly StoryEvents storyEvents = new();
    private readonly RecordedAnalytics analytics = new();
    private readonly MapIdlePlacementInvoker invoker;
    private readonly RestingMapState state = new();
    private IUIView? top = Fake<IButtons>.Of();

    public MapIdlePlacementTests()
    {
        // The view on top is read from the field at each request, so a test changes it by
        // assigning the field, even in the middle of a play.
        var ui = Fake<IUIController>.Of(new() { ["TopView"] = _ => top });
        invoker = new(factory, new NoZones(), runner, tutorials, storyEvents, analytics, ui);
        // The state is created after the invoker, which was given the factory and so is in place
        // when the state appears.
        factory.Create(state);
    }

    [Fact]
    public void EachTimeTheMapIsReadyTheNextIdlePassRunsThePlacementOnce()
    {
        // Two returns before a pass make one rest due, not two. The first pass uses it up, the
        // second finds nothing, and the third return makes a new one: two runs in all.
        state.BecomeReady();
        state.BecomeReady();
        IdlePass();
        IdlePass();
        state.BecomeReady();
        IdlePass();

        Assert.Equal(2, runner.Runs);
        Assert.False(invoker.PlacementIsRunning);
    }

    [Fact]
    public void APlacementCutShortAsTheMapStoppedRestingBreaksThePassAndRunsAgainAtTheNext()
    {
        state.BecomeReady();
        state.Idle = false;
        var broken = new EnumeratorResult<bool>();
        // The placement runs once here, but as the map no longer rests the pass reports itself
        // broken and the rest stays due. Of the two later passes only the first runs it, which
        // makes two.
        new Fiber(state.MapIdleHook.InvokeAll(state, broken)).StepUntilTerminated();
        Assert.True(broken.value);

        state.Idle = true;
        IdlePass();
        IdlePass();
        Assert.Equal(2, runner.Runs);
    }

    /// <summary>
    /// Something owed may open a view over the map only while it rests and nothing else would: not while a rest is due
    /// or running, under a tutorial, or under another view.
    /// </summary>
    [Fact]
    public void TheMapIsFreeForAViewOnlyWhenItRestsWithNoRestDueOrRunning()
    {
        var free = new List<bool>();
        // Two frames keep the play open after a single step, so the second sample is taken while
        // it runs.
        runner.Frames = 2;
        state.BecomeReady();
        free.Add(invoker.IsFreeForAView(state));
        var rest = new Fiber(state.MapIdleHook.InvokeAll(state, new EnumeratorResult<bool>()), FiberBucket.Manual);
        rest.Step();
        free.Add(invoker.IsFreeForAView(state));
        rest.StepUntilTerminated();
        free.Add(invoker.IsFreeForAView(state));
        tutorials.Empty = false;
        free.Add(invoker.IsFreeForAView(state));
        tutorials.Empty = true;
        top = Fake<IUIView>.Of();
        free.Add(invoker.IsFreeForAView(state));

        // In order: a rest is due, it is running, it has ended, a tutorial runs, and another view
        // is on top. Only the third leaves the map free.
        Assert.Equal([false, false, true, false, false], free);
    }

    [Fact]
    public void AMenuTutorialTakesTheTurnOfThePlacement()
    {
        tutorials.Empty = false;
        state.BecomeReady();
        // The pass under the tutorial uses up the due rest, so the next pass has nothing to run
        // although the tutorial has ended.
        IdlePass();
        tutorials.Empty = true;
        IdlePass();

        Assert.Equal(0, runner.Runs);
    }

    [Fact]
    public void AnEndedOrTerminatedPlacementIsNoLongerRunning()
    {
        runner.Frames = 10;
        state.BecomeReady();
        var fiber = new Fiber(state.MapIdleHook.InvokeAll(state, new EnumeratorResult<bool>()));
        fiber.Step();
        Assert.True(invoker.PlacementIsRunning);

        // Nine of the ten frames are still to come, so the running flag must be cleared by the
        // termination and not by the play reaching its end.
        fiber.Terminate();

        Assert.False(invoker.PlacementIsRunning);
    }

    /// <summary>
    /// Chapter, title and placement must all match for the report to be left out. The first row
    /// matches in full, and each later row differs in one of them and is reported.
    /// </summary>
    [Theory]
    [InlineData(1, "Fix mailbox", "ViewTutorialsLock", false)]
    [InlineData(1, "Fix mailbox", "SpecialOffer", true)]
    [InlineData(2, "Fix mailbox", "ViewTutorialsLock", true)]
    [InlineData(1, "Paint the gate", "ViewTutorialsLock", true)]
    public void ATaskBlockedByARunningPlacementIsReportedUnlessItIsTheKnownOne(
        int chapter,
        string title,
        string placement,
        bool reported
    )
    {
        runner.RunningPlacementId = placement;
        // The flag is set by hand, so the invoker acts as if blocked without a placement having to
        // run.
        invoker.PlacementIsRunning = true;
        var task = new TaskInfo(new("Main", chapter), new() { Title = title });

        storyEvents.NotifyTaskCompletedByStars(new TaskCompletedByStarsInfo(task, null));

        Assert.Equal(reported ? 1 : 0, analytics.Events.Count);
    }

    [Fact]
    public void ASignalWaitsForItsConditionAndRunsTheSequenceOnce()
    {
        var (runs, idle) = (0, false);
        var signalled = new SignaledSequenceRunner(Count, () => idle);

        // Four tries: without a signal nothing runs; with a signal but no idle it is kept; once
        // idle the sequence runs and uses it up; the last finds none.
        Run(signalled.TryRun());
        signalled.SetSignal();
        Run(signalled.TryRun());
        idle = true;
        Run(signalled.TryRun());
        Run(signalled.TryRun());

        Assert.Equal(1, runs);

        IEnumerator Count()
        {
            // The count rises only when the routine is stepped, so creating it without running it
            // would not count.
            runs++;
            yield break;
        }
    }

    [Fact]
    public void APlacementCutShortAsAViewOpenedOverTheMapWaitsForTheMapsButtonsToBeOnTopAgain()
    {
        state.BecomeReady();
        // A plain view lacks the buttons' interface, so it counts as something lying over the map.
        // The first pass starts the play and is cut short, and the second does not try again while
        // that view is on top.
        top = Fake<IUIView>.Of();
        IdlePass();
        IdlePass();
        Assert.Equal(1, runner.Runs);

        top = Fake<IButtons>.Of();
        IdlePass();
        IdlePass();
        Assert.Equal(2, runner.Runs);
    }

    [Fact]
    public void APlayCutShortGoesOnAtTheNextRestUnlessTheMapCameBackFromAnotherScreen()
    {
        state.BecomeReady();
        top = Fake<IUIView>.Of();
        IdlePass();
        top = Fake<IButtons>.Of();
        IdlePass();
        // No return to the map came between the two passes, so the second gets the split of the
        // first and goes on with it.
        Assert.Same(runner.Splits[0], runner.Splits[1]);

        top = Fake<IUIView>.Of();
        state.BecomeReady();
        IdlePass();
        // This return comes after the third play was cut short, so the fourth play starts afresh
        // with its own split.
        state.BecomeReady();
        top = Fake<IButtons>.Of();
        IdlePass();
        Assert.Equal(4, runner.Splits.Count);
        Assert.NotSame(runner.Splits[2], runner.Splits[3]);
    }

    /// <summary>
    /// A rest cut short goes on, whatever came between: a return from another screen during the play starts a rest of
    /// its own rather than the rest of the old one, and a tutorial that came up meanwhile is waited out rather than
    /// taking the turn, which would leave the prompts not yet shown for a later return to the map.
    /// </summary>
    [Fact]
    public void ACutRestIsGoneOnWithOnlyWhileNoReturnCameInBetweenAndWaitsOutATutorial()
    {
        runner.Frames = 2;
        state.BecomeReady();
        var play = new Fiber(state.MapIdleHook.InvokeAll(state, new EnumeratorResult<bool>()), FiberBucket.Manual);
        play.Step();
        // The return falls in the middle of the play, which is then cut short by the view. The
        // next pass must start anew, as the return belongs to a later visit than the split.
        state.BecomeReady();
        top = Fake<IUIView>.Of();
        play.StepUntilTerminated();
        top = Fake<IButtons>.Of();
        IdlePass();
        Assert.NotSame(runner.Splits[0], runner.Splits[1]);

        top = Fake<IUIView>.Of();
        state.BecomeReady();
        IdlePass();
        tutorials.Empty = false;
        top = Fake<IButtons>.Of();
        IdlePass();
        // The tutorial holds the third play back without ending it: no split is added now, and the
        // pass after the tutorial gets the same one again.
        Assert.Equal(3, runner.Splits.Count);
        tutorials.Empty = true;
        IdlePass();
        Assert.Same(runner.Splits[2], runner.Splits[3]);
    }

    private void IdlePass() => state.IdlePass();

    /// <summary>The map's buttons, the view on top while nothing covers the map.</summary>
    public interface IButtons : IUIView, IMapButtonsView;

    private static void Run(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();

    private sealed class Runner : IPlacementRunner
    {
        public int Runs { get; private set; }
        public int Frames { get; set; }
        public string? RunningPlacementId { get; set; }
        public int PlaysStarted => Runs;

        public IEnumerator Run(NonBreakablePlacementIdentifier placement) => throw new NotSupportedException();

        /// <summary>
        /// The body runs only as the routine is stepped, so a play counts from its first step. With
        /// no frames set it ends within that step.
        /// </summary>
        public IEnumerator Run(BreakablePlacementIdentifier placement, EnumeratorResult<bool> wasFlowBroken)
        {
            Assert.Equal(PlacementIdentifier.MapIdle, placement);
            Runs++;
            for (var frame = 0; frame < Frames; frame++)
                yield return null;
        }

        // As the real runner does when its first play's second frame finds that it may not go on.
        public IEnumerator Run(
            BreakablePlacementIdentifier placement,
            EnumeratorResult<bool> wasFlowBroken,
            PlacementSplit split
        )
        {
            Splits.Add(split);
            // The inner play runs through all its frames before the split is asked whether it may
            // go on. What a test changes during those frames therefore decides whether the play
            // counts as cut short.
            yield return Run(placement, wasFlowBroken);
            split.CutShort = !split.GoesOn();
        }

        public List<PlacementSplit> Splits { get; } = [];

        public void SetOverrideCategoryViewLimit(PlacementCategory category, int viewLimit) { }

        public void RemoveOverrideCategoryViewLimit(PlacementCategory category) { }
    }

    private sealed class Tutorials : IMenuTutorialModel
    {
        /// <summary>
        /// Only this switch tells whether a tutorial runs; the lists stay empty either way.
        /// </summary>
        public bool Empty { get; set; } = true;

        public IReadOnlyList<IRunningTutorial> RunningTutorials => [];

        public IEnumerable<IMenuTutorialDefinition> TutorialDefinitions => [];

        public void AddRunningTutorial(IRunningTutorial tutorial) { }

        public void RemoveRunningTutorial(IRunningTutorial tutorial) { }

        public bool IsTutorialRunning(IMenuTutorialDefinition definition) => false;
    }

    /// <summary>No themed zone is visited in these tests.</summary>
    private sealed class NoZones : CorvaneModules.ThemedStoryEvent.Map.IThemeMapStateFactory
    {
        /// <summary>
        /// Subscribing is accepted and ignored, so the invoker can be built although no themed
        /// state is ever announced.
        /// </summary>
        public event Action<IMapState> StateCreated
        {
            add { }
            remove { }
        }

        public CorvaneModules.ThemedStoryEvent.Map.ThemeMapState Build(IMap map, string storylineId) =>
            throw new NotSupportedException();
    }
}
