/*
 * Exercises the tutorial runtime: which tutorials may run, how view events start them, when
 * completion is stored, and how a placement holds up a flow meanwhile. Private fakes stand in for
 * the storage, the view stack and the step content, while Tutorials, its checker, the registry and
 * the runner are the real types. Tests raise view events through TopView, and a started tutorial
 * stays running until runners.FinishAll is called and the shared manual fiber is stepped. xUnit
 * builds a new instance of the class for each case, so the fakes start empty.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ViewTutorials;
using Moravel.Story;

namespace Orvelind.Game.Tests;

public sealed class ViewTutorialsTests
{
    private readonly Done done = new();
    private readonly TopView views = new();
    private readonly TutorialConditionRegistry conditions = new();
    private readonly Steps runners = new();
    private readonly Fiber fiber = new(FiberBucket.Manual);

    /// <summary>
    /// Every call gives a new Tutorials and checker over the same fakes and the same fiber, so
    /// conditions and completed ids registered before the call still count.
    /// </summary>
    private Tutorials Make() => new(fiber, done, runners, new TutorialCanRunChecker(conditions, done, views));

    /// <summary>
    /// The steps all name the same view, and steps: 0 gives an empty list, which is how a tutorial
    /// that must not start is made.
    /// </summary>
    private static TutorialDefinition Tutorial(
        string id,
        string view = "SettingsView",
        TutorialPersistBehaviour persist = TutorialPersistBehaviour.OnFinish,
        string condition = "",
        int steps = 1
    ) =>
        new()
        {
            persistId = id,
            persistBehaviour = persist,
            tutorialConditionId = condition,
            steps = [.. Enumerable.Range(0, steps).Select(_ => new TutorialStep { viewName = view })],
        };

    /// <summary>
    /// The first row is the case that runs, and the later ones vary the view, the completion, the
    /// step count or the condition. "SettingsView(Clone)" matches a step for "SettingsView" because
    /// the fake looks for the name inside the top view's name.
    /// </summary>
    [Theory]
    [InlineData("SettingsView(Clone)", "", false, 1, true)]
    [InlineData("ShopView", "", false, 1, false)] // another view on top
    [InlineData(null, "", false, 1, false)] // no view at all
    [InlineData("SettingsView(Clone)", "", true, 1, false)] // completed
    [InlineData("SettingsView(Clone)", "", false, 0, false)] // no steps
    [InlineData("SettingsView(Clone)", "Test/Yes", false, 1, true)]
    [InlineData("SettingsView(Clone)", "Test/No", false, 1, false)]
    [InlineData("SettingsView(Clone)", TutorialDisableCondition.ConditionId, false, 1, false)]
    public void ATutorialCanRunOnlyOnItsViewUndoneAndWithItsCondition(
        string? top,
        string condition,
        bool completed,
        int steps,
        bool expected
    )
    {
        // The conditions are registered for every row, since an unknown id throws instead of
        // answering false. A false in the last rows is therefore a condition's own answer.
        conditions.AddCondition(new Yes());
        conditions.AddCondition(new No());
        conditions.AddCondition(new TutorialDisableCondition());
        views.Top = top;
        if (completed)
            done.AddCompletedTutorial("T");
        Assert.Equal(expected, Make().CanRunTutorialDefinition(Tutorial("T", condition: condition, steps: steps)));
    }

    [Fact]
    public void ConditionsAreRegisteredUnderTheirDeclaredIdentifierAndOnlyOnce()
    {
        conditions.AddCondition(new Yes());
        Assert.IsType<Yes>(conditions.GetConditionById("Test/Yes"));
        Assert.Null(conditions.GetConditionById("Test/Other"));
        var twice = Assert.Throws<InvalidOperationException>(() => conditions.AddCondition(new Yes()));
        Assert.Equal("Test/Yes already added to TutorialConditionRegistry", twice.Message);
        var unnamed = Assert.Throws<InvalidOperationException>(() => conditions.AddCondition(new Unnamed()));
        Assert.Equal("Could not get conditionId attribute from Unnamed", unnamed.Message);

        // With the tutorial's view on top, the missing condition is the one obstacle left, and it
        // must surface as an exception and not as a plain "cannot run".
        views.Top = "SettingsView";
        var unknown = Assert.Throws<InvalidOperationException>(() =>
            Make().CanRunTutorialDefinition(Tutorial("T", condition: "Test/Missing"))
        );
        Assert.Equal("No TutorialCondition could be found for tutorialConditionId Test/Missing", unknown.Message);
    }

    [Fact]
    public void AViewEventStartsTheFirstStartableTutorialAndNoOtherWhileItRuns()
    {
        // The order matters. Empty has no steps and Shop wants another view, so both are passed
        // over and First, at index 2, is the first that can start. Second, at index 3, could start
        // too, and so shows that one tutorial blocks another.
        var database = new TutorialsDatabase
        {
            tutorialDefinitions =
            [
                Tutorial("Empty", steps: 0),
                Tutorial("Shop", view: "ShopView"),
                Tutorial("First"),
                Tutorial("Second"),
            ],
        };
        var tutorials = Make();
        var registry = new TutorialRegistry(done, database);
        // Nothing is called on the invoker afterwards; it acts through the view events alone.
        _ = new TutorialAutoInvoker(tutorials, registry, views);

        views.Push("SettingsView(Clone)");
        // Already running inside Push, before the fiber has been stepped.
        Assert.Equal("First", tutorials.RunningTutorial?.persistId);
        Assert.False(tutorials.CanRunTutorialDefinition(database.tutorialDefinitions[3]));
        fiber.Step();
        // The same event again, with Second still startable by its own terms, must not add a
        // second entry to Started.
        views.Push("SettingsView(Clone)");
        fiber.Step();
        Assert.Single(runners.Started);

        // FinishAll only sets a flag. The step after it lets the waiting coroutine see the flag,
        // end the tutorial and store its completion.
        runners.FinishAll();
        fiber.Step();
        Assert.Null(tutorials.RunningTutorial);
        Assert.Equal(["First"], done.Ids);
        // The list holds exactly two entries here, with Second as the last one. The assertion
        // leaves the entry before it unnamed.
        Assert.Equal(["Second"], registry.GetTutorialsThatCanStart().Skip(1).Select(t => t.persistId));

        // A destroyed view also makes the invoker look again. The settings view is still the top
        // one, so Second gets its turn now that First is completed.
        views.Pop("SettingsView(Clone)");
        Assert.Equal("Second", tutorials.RunningTutorial?.persistId);
    }

    [Theory]
    [InlineData(TutorialPersistBehaviour.OnStart, true, true)]
    [InlineData(TutorialPersistBehaviour.OnFinish, false, true)]
    [InlineData(TutorialPersistBehaviour.Never, false, false)]
    public void CompletionIsStoredWhenTheTutorialSays(
        TutorialPersistBehaviour persist,
        bool storedAtStart,
        bool storedAtEnd
    )
    {
        views.Top = "SettingsView";
        var tutorials = Make();
        var definition = Tutorial("T", persist: persist);
        tutorials.TryToRunTutorialDefinition(definition);
        // The fiber has not been stepped yet, so OnStart has to store the id within
        // TryToRunTutorialDefinition itself.
        Assert.Equal(storedAtStart, done.HasCompletedTutorial("T"));
        runners.FinishAll();
        fiber.Step();
        Assert.Equal(storedAtEnd, done.HasCompletedTutorial("T"));
        // One never stored can run again at once.
        Assert.Equal(!storedAtEnd, tutorials.CanRunTutorialDefinition(definition));
    }

    [Fact]
    public void AConditionThatTurnsTrueWaitsForTheNextViewEvent()
    {
        var gate = new Gate();
        conditions.AddCondition(gate);
        var tutorials = Make();
        var database = new TutorialsDatabase { tutorialDefinitions = [Tutorial("T", condition: "Test/Gate")] };
        _ = new TutorialAutoInvoker(tutorials, new TutorialRegistry(done, database), views);
        views.Push("SettingsView");
        Assert.Null(tutorials.RunningTutorial);
        // Opening the gate raises no event, so nothing asks the condition again until the next
        // Push.
        gate.Open = true;
        Assert.Null(tutorials.RunningTutorial);
        views.Push("SettingsView");
        Assert.NotNull(tutorials.RunningTutorial);
    }

    [Fact]
    public void ThePlacementWaitsWhileATutorialRunsAndThenBreaksTheFlow()
    {
        views.Top = "SettingsView";
        var tutorials = Make();
        var placement = new ViewTutorialsPlacement(tutorials);
        Assert.Equal("ViewTutorialsLock", placement.ID);

        // Starts as true, so that the false below proves the placement wrote its answer. Step
        // returns false once a fiber has ended, which here is on its first step.
        var idle = new EnumeratorResult<bool> { value = true };
        Assert.False(new Fiber(placement.Run(null!, idle), FiberBucket.Manual).Step());
        Assert.False(idle.value);

        tutorials.TryToRunTutorialDefinition(Tutorial("T"));
        var ran = new EnumeratorResult<bool>();
        var waiting = new Fiber(placement.Run(null!, ran), FiberBucket.Manual);
        // Two steps in a row show that the placement keeps waiting. It ends only after the
        // tutorial's own fiber has been stepped to its finish below.
        Assert.True(waiting.Step());
        Assert.True(waiting.Step());
        runners.FinishAll();
        fiber.Step();
        Assert.False(waiting.Step());
        Assert.True(ran.value);
    }

    [TutorialConditionId("Test/Yes")]
    private sealed class Yes : ITutorialCondition
    {
        public bool CanRun() => true;
    }

    [TutorialConditionId("Test/No")]
    private sealed class No : ITutorialCondition
    {
        public bool CanRun() => false;
    }

    [TutorialConditionId("Test/Gate")]
    private sealed class Gate : ITutorialCondition
    {
        public bool Open { get; set; }

        public bool CanRun() => Open;
    }

    /// <summary>
    /// Carries no TutorialConditionId attribute, which is what the registry must refuse.
    /// </summary>
    private sealed class Unnamed : ITutorialCondition
    {
        public bool CanRun() => true;
    }

    private sealed class Done : ITutorialPersistence
    {
        public List<string> Ids { get; } = [];

        public bool HasCompletedTutorial(string id) => Ids.Contains(id);

        public void AddCompletedTutorial(string id)
        {
            // Empty ids and repeats are dropped, so Ids keeps each completed tutorial once, in the
            // order of completion.
            if (!string.IsNullOrEmpty(id) && !Ids.Contains(id))
                Ids.Add(id);
        }

        public void RemoveCompletedTutorial(string id) => Ids.Remove(id);
    }

    /// <summary>Runs every step until told to finish.</summary>
    private sealed class Steps : ITutorialRunnerFactory, ITutorialStepContentController
    {
        private bool finished;

        public List<ITutorialStep> Started { get; } = [];

        public void FinishAll() => finished = true;

        public ITutorialRunner CreateTutorialRunner()
        {
            // A new runner clears the flag, so the end of one tutorial does not end the next at
            // once. For the same reason FinishAll has to come after the tutorial has started.
            finished = false;
            return new TutorialRunner(this);
        }

        public IEnumerator Run(ITutorialStep step)
        {
            Started.Add(step);
            // The flag is read before the first yield, so a step begun after FinishAll ends
            // without waiting a frame.
            while (!finished)
                yield return null;
        }
    }

    /// <summary>
    /// Both events pass null for the view, so code tested through this fake must go by the top
    /// view's name and not by the event's argument.
    /// </summary>
    private sealed class TopView : ITutorialViewQuery
    {
        public string? Top { get; set; }

        public event Action<IUIView>? OnViewCreated;

        public event Action<IUIView>? OnViewDestroyed;

        public void Push(string name)
        {
            // Set before the event is raised, because listeners ask for the top view while they
            // handle it.
            Top = name;
            OnViewCreated?.Invoke(null!);
        }

        /// <summary>
        /// The name is that of the view left on top, not of the one that went.
        /// </summary>
        public void Pop(string name)
        {
            Top = name;
            OnViewDestroyed?.Invoke(null!);
        }

        public bool IsViewNameOnTop(string viewName) =>
            Top is not null && Top.Contains(viewName, StringComparison.Ordinal);

        /// <summary>
        /// Steps replaces the real step content, so no test here should get as far as waiting for a
        /// view; one that does fails loudly.
        /// </summary>
        public IEnumerator WaitForStepViewToShowOnTop(string viewName, EnumeratorResult<IUIView> view) =>
            throw new NotSupportedException();

        public UIView CreateOverlayViewInstance(UIView template) => throw new NotSupportedException();

        public UICamera? GetCameraForView(IUIView view) => null;

        public IEnumerator WaitForAnyInput() => throw new NotSupportedException();
    }
}
