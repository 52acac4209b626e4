/*
 * Tests when a change of screen only fades to black and when it shows the loading screen,
 * depending on the tier of the device and on a running story task. Run steps a transition's
 * coroutine together with the ViewRig frame by frame. The nested Screens class stands in for the
 * loading screen and logs the calls it gets, and Change turns that log and the black fill into a
 * short text. Device and Story supply the tier and the task events.
 */
using CorvaneModules.LoadingScreens;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;
using Moravel.Transitions;

namespace Orvelind.Game.Tests;

public sealed class FullScreenTransitionTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly Screens factory = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// A bar separates the changes, and within one the way out comes before the way in. On a normal
    /// device the second and third change share one loading screen, hence one creation; a low tier
    /// creates none.
    /// </summary>
    [Theory]
    [InlineData(Tier.TierType.Normal, "fade fade | start end hide | start end hide", 1)]
    [InlineData(Tier.TierType.Low, "fade fade | fade fade | fade fade", 0)]
    public void OnlyTheFirstChangeAndLowTierDevicesFadeInsteadOfShowingTheLoadingScreen(
        Tier.TierType tier,
        string expected,
        int created
    )
    {
        var transition = Transition(tier);
        // The query is lazy: the changes happen while string.Join reads it. The checks of Created
        // and FrontFill therefore have to come after, and reading it a second time would run three
        // more changes.
        var changes = Enumerable.Range(0, 3).Select(_ => Change(transition));
        Assert.Equal(expected, string.Join(" | ", changes));
        Assert.Equal(created, factory.Created);
        Assert.Equal(0, screen.Views.FrontFill);
    }

    [Fact]
    public void AStoryTaskThatStartsMidChangeOnlyHidesTheLoadingScreen()
    {
        var transition = Transition(Tier.TierType.High);
        var story = new Story();
        transition.SetActiveStoryController(story);
        // Uses up the first change, which only fades, so that the next one shows the loading
        // screen.
        Change(transition);
        Run(transition.TransitionOut());
        story.Start();
        Run(transition.TransitionIn());
        // There is no "end" because RunLoadingScreen was not called: the screen is hidden directly
        // to make way for the task.
        Assert.Equal("start hide", factory.TakeSteps());

        // Gone with the controller, even though its task never said that it ended.
        transition.SetActiveStoryController(null);
        Assert.Equal("start end hide", Change(transition));
    }

    [Fact]
    public void TheStoryFindsTheMapUncoveredAfterTheFirstFadeButKeepsItsOwnBlack()
    {
        var transition = Transition(Tier.TierType.Normal);
        var story = new Story();
        transition.SetActiveStoryController(story);
        Run(transition.TransitionOut());
        story.Start();
        Run(transition.TransitionIn());
        Assert.Equal(0, screen.Views.FrontFill);

        // The task has started and not ended, so this time the way in leaves the black in place.
        transition.InstantBlack();
        Run(transition.TransitionOut());
        Run(transition.TransitionIn());
        Assert.True(transition.IsCurrentlyBlack());
        // Only a completely filled front counts as black.
        screen.Views.FrontFill = 0.999f;
        Assert.False(transition.IsCurrentlyBlack());
    }

    private ClientFullScreenTransition Transition(Tier.TierType tier)
    {
        var transition = new ClientFullScreenTransition();
        transition.InjectDependencies(factory, new Device(tier));
        return transition;
    }

    /// <summary>What one change of screen did, out and in: "fade" where it only moved the black.</summary>
    private string Change(ClientFullScreenTransition transition)
    {
        Run(transition.TransitionOut());
        // Has to be read between the two halves, because the way in clears the black again.
        var covered = screen.Views.FrontFill;
        var outSteps = factory.TakeSteps();
        Run(transition.TransitionIn());
        var inSteps = factory.TakeSteps();
        // The way out counts as a fade only if no step was logged and the black was complete. If
        // neither happened, its part of the text stays empty and the comparison fails.
        return $"{(outSteps.Length == 0 && covered == 1 ? "fade" : outSteps)} {(inSteps.Length == 0 ? "fade" : inSteps)}";
    }

    /// <summary>
    /// The manual bucket leaves the stepping to the loop below.
    /// </summary>
    private void Run(IEnumerator routine) => Run(new Fiber(routine, FiberBucket.Manual));

    private void Run(Fiber fiber)
    {
        // The limit of 600 frames keeps a transition that never ends from hanging the test; the
        // assertion after the loop then reports it.
        for (var frame = 0; frame < 600 && fiber.Step(); frame++)
            screen.Step();
        Assert.True(fiber.IsTerminated);
    }

    /// <summary>
    /// Factory and loading screen in one object, so a single log covers both and Created counts how
    /// often a screen was asked for.
    /// </summary>
    private sealed class Screens : ILoadingScreenFactory, ILoadingScreen
    {
        private readonly List<string> steps = [];

        public int Created { get; private set; }

        public ILoadingScreen CreateLoadingScreen()
        {
            Created++;
            return this;
        }

        /// <summary>
        /// Empties the log as it reads it, so that each half of a change reports only its own
        /// steps.
        /// </summary>
        public string TakeSteps()
        {
            var text = string.Join(" ", steps);
            steps.Clear();
            return text;
        }

        public void AddLoadingBlock(ILoadingBlock block) { }

        public void Enable() { }

        public void Disable() => steps.Add("hide");

        /// <summary>
        /// None of the expected texts contains "unload", so a transition that unloads the screen
        /// would fail the comparison.
        /// </summary>
        public void Unload() => steps.Add("unload");

        public IEnumerator StartLoadingScreen()
        {
            steps.Add("start");
            yield return null;
        }

        public IEnumerator RunLoadingScreen(bool unloadAfterRunning)
        {
            steps.Add("end");
            yield return null;
        }
    }

    private sealed class Device(Tier.TierType tier) : IDeviceTier
    {
        public event Action<Tier> TierChanged = delegate { };

        public Tier GetTier() => new(tier);

        public void SetTierAndQuit(Tier.TierType tier) => TierChanged(new(tier));

        public void UseDefaultTierAndQuit() { }
    }

    /// <summary>
    /// Reports false for IsStoryInProgress even after Start, so the transition can learn of a
    /// running task only through the events. Members that a transition has no business calling
    /// throw, which would fail the test.
    /// </summary>
    private sealed class Story : IStoryController
    {
        public event Action<ITaskInfo> TaskStarted = delegate { };
        public event Action<ITaskInfo> TaskEnded = delegate { };

        public bool IsStoryInProgress => false;

        /// <summary>
        /// The event carries null in place of a task, so a listener that reads the task would fail
        /// here.
        /// </summary>
        public void Start() => TaskStarted(null!);

        public void End() => TaskEnded(null!);

        public IEnumerator PlayTask(ITaskInfo task, TaskType taskType, Action? onComplete) =>
            throw new NotSupportedException();

        public IEnumerator TryStartAndWaitForPendingIntro() => throw new NotSupportedException();

        public void TryPlayPendingIntro() { }

        public void StartTask(ITaskInfo task, TaskType taskType) { }

        public bool Step() => false;

        public void Destroy() { }
    }
}
