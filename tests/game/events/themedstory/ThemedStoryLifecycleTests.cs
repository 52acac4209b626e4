/*
 * Exercises the real selector, orchestrator, deactivation checker, completion checker and
 * lifecycle controller of the themed story event over fakes for activation, storylines and
 * completion. A test first sets the shared fields, then builds its objects through Selector or
 * Orchestrator, which read those fields at that moment. The fakes stay changeable afterwards, so a
 * test can move a chapter or end the event's time between two calls and look at what the same
 * orchestrator does next. Storylines entered and left are recorded in one list, readied ones in
 * another. One test reads the content's placement configuration instead, to hold the order in
 * which the event's end is run.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Story;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// Which storyline is offered, how entering, finishing and ending move the event along, and when a storyline counts as
/// complete.
/// </summary>
public sealed class ThemedStoryLifecycleTests
{
    private readonly FakeActivation activation = new() { Available = true };
    private readonly FakeStorylines storylines = new();
    private readonly FakeCompletion completion = new();
    private readonly List<string> initialized = [];
    private readonly List<string?> events = [];
    /// <summary>
    /// Not readonly because tests replace it. The helpers hand over the collection held when they
    /// are called, so a replacement must come before Selector or Orchestrator.
    /// </summary>
    private ThemedStoryFeatureSetupCollection setups = new([ThemedStoryStateTests.Setup("Christmas", mainChapter: 2)]);

    public ThemedStoryLifecycleTests()
    {
        // Each state is the chapter, the progress within it and whether the storyline has been
        // played. Main at chapter 2 just meets the default setup's mainChapter of 2, so Christmas
        // may start unless a test changes something.
        storylines.States["Main"] = (2, 0f, true);
        storylines.States["Christmas"] = (1, 0f, false);
        storylines.States["Halloween"] = (1, 0f, false);
    }

    [Fact]
    public void TheFirstStorylineOfTheListThatIsNotCompletePlayedOrOutgrownIsOffered()
    {
        // The maximum is inclusive: with Main at 10 Christmas is still offered, and at 11 the walk
        // passes on to Halloween, whose setup names no maximum here.
        setups = new([
            ThemedStoryStateTests.Setup("Christmas", maximumMainChapter: 10),
            ThemedStoryStateTests.Setup("Halloween"),
        ]);
        var selector = Selector("Christmas", "Halloween");
        storylines.States["Main"] = (10, 0f, true);
        Assert.Equal("Christmas", selector.GetNextStorylineToStart());
        storylines.States["Main"] = (11, 0f, true);
        Assert.Equal("Halloween", selector.GetNextStorylineToStart());
        // The played flag alone rules Halloween out, although it still stands at chapter 1 with no
        // progress.
        storylines.States["Halloween"] = (1, 0f, true);
        Assert.Null(selector.GetNextStorylineToStart());

        // Main goes back into Christmas's range, so its completion is the one thing left that can
        // refuse it. Halloween is still marked as played, hence null.
        storylines.States["Main"] = (2, 0f, true);
        completion.Completed.Add("Christmas");
        Assert.Null(selector.GetNextStorylineToStart());
        // The setups hold nothing for this id, and a listed id without a setup is passed over
        // quietly.
        Assert.Null(Selector("Easter2020").GetNextStorylineToStart());
        // AssignThemeStoryDependencies must run before the first question to the selector. Without
        // it the selector throws instead of answering null, which would read as nothing to offer.
        Assert.Throws<InvalidOperationException>(() =>
            new ThemedFeatureStorylineSelector(storylines.Collection, ["Christmas"], "").GetNextStorylineToStart()
        );
    }

    [Theory]
    // The instance's own storyline is offered even where an earlier one of the list could start.
    [InlineData("Halloween", "", "Halloween")]
    // Its storyline played or complete, the instance offers nothing rather than another season's.
    [InlineData("Halloween", "played Halloween", null)]
    [InlineData("Halloween", "complete Halloween", null)]
    // A name outside the list is not offered.
    [InlineData("Easter2020", "", null)]
    // An instance that names none keeps the list's walk.
    [InlineData(null, "", "Christmas")]
    [InlineData("", "played Christmas", "Halloween")]
    public void AnInstanceThatNamesItsStorylineOffersThatOneAlone(string? named, string state, string? offered)
    {
        setups = new([ThemedStoryStateTests.Setup("Christmas"), ThemedStoryStateTests.Setup("Halloween")]);
        // An empty state splits into a single empty part, so neither two-part pattern matches and
        // both storylines stay startable. "played Halloween" matches here, "complete Halloween"
        // below.
        if (state.Split(' ') is ["played", var played])
            storylines.States[played] = (1, 0f, true);
        if (state.Split(' ') is ["complete", var complete])
            completion.Completed.Add(complete);
        // Built by hand because the Selector helper passes no function for the instance's own
        // storyline. The dependencies therefore have to be assigned here as well.
        var selector = new ThemedFeatureStorylineSelector(
            storylines.Collection,
            ["Christmas", "Halloween"],
            "",
            () => named
        );
        selector.AssignThemeStoryDependencies(setups, completion);
        Assert.Equal(offered, selector.GetNextStorylineToStart());
    }

    [Fact]
    public void AnAvailableInstanceIsPendingUntilTheStorylineIsEnteredWhichStoresItInTheInstance()
    {
        var orchestrator = Orchestrator();
        // Before entry the instance holds no storyline, so the first two answers are empty. The
        // third falls back to what the selector would offer next.
        Assert.Equal(
            (null, false, "Christmas"),
            (
                orchestrator.GetActiveStorylineId(),
                orchestrator.HasActiveStoryline(),
                orchestrator.GetActiveOrPendingStorylineId()
            )
        );

        orchestrator.ActivateStoryline("Christmas");
        Assert.Equal(("Christmas", 1), (activation.Data!.ActiveStorylineId, activation.Activations));
        Assert.Equal("Christmas", orchestrator.GetActiveFeatureSetup()!.StorylineId);
        Assert.Equal(["Christmas"], initialized);
        Assert.Equal(["Christmas"], events);

        // Entering again activates nothing new; the storyline is readied and announced again.
        orchestrator.ActivateStoryline("Christmas");
        Assert.Equal((1, 2, 2), (activation.Activations, initialized.Count, events.Count));
    }

    [Fact]
    public void SwitchedOffOrGoneTheEventOffersNothingAndEntersNothing()
    {
        // Available is still true from the field initializer, so the switch alone is what refuses
        // the storyline here.
        activation.Enabled = false;
        var orchestrator = Orchestrator();
        Assert.Null(orchestrator.GetActiveOrPendingStorylineId());
        orchestrator.ActivateStoryline("Christmas");
        Assert.Equal((false, 0), (orchestrator.HasActiveStoryline(), events.Count));

        // The window closed while the player downloaded: no instance, so nothing is written or raised.
        (activation.Enabled, activation.Available) = (true, false);
        orchestrator.ActivateStoryline("Christmas");
        Assert.Equal((false, 0, 0), (orchestrator.HasActiveStoryline(), events.Count, initialized.Count));

        // An instance that already runs stays when the switch goes off.
        activation.Available = true;
        orchestrator.ActivateStoryline("Christmas");
        activation.Enabled = false;
        Assert.Equal("Christmas", orchestrator.GetActiveOrPendingStorylineId());
    }

    [Fact]
    public void AFinishedStorylineMakesWayOnlyForANextOneThatMayStartAndTheEndBelongsToTheEndFlow()
    {
        // Main stands at chapter 2, so Halloween, which needs 3, cannot follow yet.
        setups = new([
            ThemedStoryStateTests.Setup("Christmas"),
            ThemedStoryStateTests.Setup("Halloween", mainChapter: 3),
        ]);
        var orchestrator = Orchestrator("Christmas", "Halloween");
        orchestrator.ActivateStoryline("Christmas");
        // Completion is recorded by hand, since no completion checker listens in this test.
        storylines.States["Christmas"] = (3, 1f, true);
        completion.Completed.Add("Christmas");
        // Entering Christmas has already added its id. Clearing the list makes the next entry the
        // one raised by leaving it.
        events.Clear();

        // Christmas is finished, but nothing may replace it, so it stays the active storyline.
        orchestrator.TryAdvanceFeatureStep();
        Assert.Equal("Christmas", orchestrator.GetActiveStorylineId());

        // Main reaching 3 lets Halloween start. The step then releases Christmas and keeps the
        // instance running, and Halloween becomes pending rather than active until it is entered.
        storylines.States["Main"] = (3, 0f, true);
        orchestrator.TryAdvanceFeatureStep();
        Assert.Equal((null, 0), (orchestrator.GetActiveStorylineId(), activation.Deactivations));
        Assert.Equal(["Christmas"], events);
        Assert.Equal("Halloween", orchestrator.GetActiveOrPendingStorylineId());

        // Even with the time up, the step leaves the instance alone. Only the explicit
        // deactivation ends it, and as Christmas was released before, the event it raises carries
        // null. A second call raises nothing more.
        activation.TimeUp = true;
        orchestrator.TryAdvanceFeatureStep();
        Assert.Equal(0, activation.Deactivations);
        orchestrator.DeactivateStorylineAndFeature();
        Assert.Equal((1, 2), (activation.Deactivations, events.Count));
        Assert.Null(events[1]);
        orchestrator.DeactivateStorylineAndFeature();
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void TheLastFinishedStorylineEndsTheInstanceOnlyWithTheEventsTime()
    {
        // The list holds Christmas alone, so no successor exists. The finished storyline stays
        // active, and the instance with it.
        var orchestrator = Orchestrator();
        orchestrator.ActivateStoryline("Christmas");
        completion.Completed.Add("Christmas");
        orchestrator.TryAdvanceFeatureStep();
        Assert.Equal(("Christmas", 0), (orchestrator.GetActiveStorylineId(), activation.Deactivations));
    }

    [Fact]
    public void AtTheGardensRestTheEndFlowRunsOnceTheTimeIsUpUnlessAThemedTaskListIsInTheStack()
    {
        var orchestrator = Orchestrator();
        orchestrator.ActivateStoryline("Christmas");
        var garden = Fake<Moravel.Map.IMainMapState>.Of([]);
        var pushed = 0;
        // The fake flow stack reads this variable at each call, so changing it between runs
        // changes the answer of the stack the controller already holds.
        var listInStack = false;
        var flowStack = Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(
            new()
            {
                ["Top"] = _ => garden,
                ["IsFlowInStack"] = _ => listInStack,
                ["PushAndWait"] = _ =>
                {
                    pushed++;
                    return null;
                },
            }
        );
        var controllers = Fake<CorvaneModules.ThemedStoryEvent.Controllers.IThemedStoryControllerFactory>.Of(
            new() { ["BuildFeatureEndFlow"] = _ => Fake<CorvaneModules.PuzzleGames.GameCore.IFlow>.Of([]) }
        );
        var lifecycle = new ThemedStoryLifecycleController(flowStack, activation, controllers);
        // The controller's work is an iterator and does nothing until it is stepped. Stepping it
        // to its end by hand ignores the yielded values, which is why the fake PushAndWait can
        // count and return null.
        void RunOnce()
        {
            var run = lifecycle.Run(
                Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of([]),
                new EnumeratorResult<bool>()
            );
            while (run.MoveNext()) { }
        }

        RunOnce();
        Assert.Equal(0, pushed);
        activation.TimeUp = true;
        // A task list just pushed lies in the stack while the garden still reads as the top.
        listInStack = true;
        RunOnce();
        Assert.Equal(0, pushed);
        listInStack = false;
        RunOnce();
        // The id matters beyond this test: the placement configuration names the controller by it,
        // as the next test looks up.
        Assert.Equal(("ThemedStoryPopups", 1), (lifecycle.ID, pushed));
    }

    /// <summary>
    /// The event's end comes at every rest of the garden, also one whose events' views have reached its view limit,
    /// and before the themed runnables that would still speak of the ended event.
    /// </summary>
    [Fact]
    public void TheEndAtTheGardensRestIsNeverSkippedAndComesBeforeTheThemedPopups()
    {
        var placements = File.ReadAllText(
            Path.Combine(
                Orvelind.Tools.Content.ContentOptions.Repository.Root,
                "content",
                "boot",
                "Placements.config.yaml"
            )
        );
        // Cuts the text down to the unskippable part of MapIdle. This relies on Unskippable
        // standing before Skippable; a missing heading or the other order makes the slice throw
        // and the test fail.
        var mapIdle = placements[placements.IndexOf("MapIdle:", StringComparison.Ordinal)..];
        var unskippable = mapIdle[
            mapIdle.IndexOf("  Unskippable:", StringComparison.Ordinal)..mapIdle.IndexOf(
                "  Skippable:",
                StringComparison.Ordinal
            )
        ];
        // Gives the entry's position in the text, so a smaller number means an earlier runnable.
        // The match includes "Enabled: true," and the exact spacing, so an entry that is switched
        // off or listed as skippable fails by name.
        int At(string id) =>
            unskippable.IndexOf($"{{ID: {id}, Enabled: true,", StringComparison.Ordinal) is >= 0 and var at
                ? at
                : throw new Xunit.Sdk.XunitException($"{id} is not an unskippable runnable of the garden's rest");
        // The range includes its ends, but two different entries cannot start at the same
        // position, so passing means standing before both themed runnables.
        Assert.InRange(
            At("ThemedStoryPopups"),
            0,
            Math.Min(At("ThemedNewChapterRunnable"), At("ThemedTokensLimiterRunnable"))
        );
    }

    /// <summary>
    /// Chapter 3 is the last one here. At 3 the progress must reach 1, so 0.99 is too little; at 4
    /// the last chapter is already behind, whatever the progress; a full chapter 2 is not enough.
    /// </summary>
    [Theory]
    [InlineData(3, 0.99f, false)]
    [InlineData(3, 1f, true)]
    [InlineData(4, 0f, true)]
    [InlineData(2, 1f, false)]
    public void AStorylineIsCompleteAfterItsLastDayIsDone(int chapter, float progress, bool complete)
    {
        var orchestrator = Orchestrator();
        var storyEvents = new StoryEvents();
        var checker = new ThemedStorylineCompletionChecker(
            orchestrator,
            storylines.Collection,
            completion,
            setups,
            storyEvents
        );
        List<string> raised = [];
        checker.StorylineCompleted += raised.Add;
        orchestrator.ActivateStoryline("Christmas");
        storylines.States["Christmas"] = (chapter, progress, true);

        // Christmas may already be past its last day, yet a task of Main does not make the checker
        // record it. Its state is looked at when one of its own tasks ends.
        storyEvents.NotifyTaskEnded(Task("Main"));
        Assert.Empty(raised);
        storyEvents.NotifyTaskEnded(Task("Christmas"));
        Assert.Equal(complete, completion.IsThemedStorylineComplete("Christmas"));
        Assert.Equal(complete ? ["Christmas"] : [], raised);
    }

    private static ITaskInfo Task(string storyline) => Fake<ITaskInfo>.Of(new() { ["StorylineId"] = _ => storyline });

    private ThemedFeatureStorylineSelector Selector(params string[] ids)
    {
        var selector = new ThemedFeatureStorylineSelector(storylines.Collection, ids, "");
        selector.AssignThemeStoryDependencies(setups, completion);
        return selector;
    }

    /// <summary>
    /// Without ids the list is Christmas alone. The orchestrator and the deactivation checker share
    /// one selector, so what is pending and what may follow a finished storyline come from the same
    /// walk.
    /// </summary>
    private ThemedStoryOrchestrator Orchestrator(params string[] ids)
    {
        var selector = Selector(ids.Length > 0 ? ids : ["Christmas"]);
        var main = new ThemedStoryMainProgressChecker(setups, storylines.Progression("Main"));
        var orchestrator = new ThemedStoryOrchestrator(
            activation,
            selector,
            setups,
            storylines.Collection,
            new Initializer(initialized),
            new ThemedStoryDeactivationChecker(activation, completion, selector, main)
        );
        // Entering and leaving write to the same list in the order they happen, so an entry does
        // not tell which of the two it was. Tests clear the list or count where that matters.
        orchestrator.StoryActivated += id => events.Add(id);
        orchestrator.StoryDeactivated += events.Add;
        return orchestrator;
    }

    private sealed class Initializer(List<string> initialized) : IThemedStorylineInitializer
    {
        public void InitializeStory(string storylineId) => initialized.Add(storylineId);
    }
}
