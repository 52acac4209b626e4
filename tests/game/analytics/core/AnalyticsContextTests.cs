/*
 * Checks which context string AnalyticsContextProvider reports after one change in the flow stack
 * or in a story task. Each row of Cases gives the storylines, the stack and the change; the test
 * gets its provider from Provider, fills the stack silently, raises the change and compares the
 * string. The fakes read the test's two storyline fields when they are asked, so a row steers them
 * without fakes of its own. Where rows combine several conditions, they pin down which one wins.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.Analytics;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Game.Tests.ThemedStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class AnalyticsContextTests
{
    private readonly Flows flows = new();
    private readonly StoryEvents story = new();
    /// <summary>
    /// Stands behind three of the orchestrator's answers, so those agree with each other; null
    /// means that no storyline is active.
    /// </summary>
    private string? activeStoryline;
    /// <summary>
    /// Kept apart from activeStoryline so that a storyline can be active with no setup, as in the
    /// row that expects unknown-themed-story-event.
    /// </summary>
    private string? setupStoryline;

    public enum Change
    {
        /// <summary>
        /// Announces the flow that is already last in the stack, so the row's stack must not be
        /// empty.
        /// </summary>
        NewTop,
        NoTop,
        TaskStarted,
        /// <summary>
        /// Starts the task and then ends the same one, so that there is a started task to forget.
        /// </summary>
        TaskEnded,
    }

    /// <summary>
    /// The rows fix precedence as well as names. With zone below eoc, an active SummerFair gives
    /// summerfair-themed-story-event, while the same stack without an active storyline gives
    /// endofcontenttournament. Help below plain gives main, so a registered flow does not count
    /// there once another covers it. The storyline's id appears in lower case in front of the
    /// suffix.
    /// </summary>
    public static TheoryData<string, string?, string?, string[], Change, string?, string> Cases =>
        new()
        {
            // case, active storyline, its setup's storyline, stack bottom first, change, task's storyline, context
            { "main map", null, null, ["plain"], Change.NewTop, null, "main" },
            { "endgame flow wins over later rules", null, null, ["endgame"], Change.NewTop, null, "endgametournament" },
            { "end-of-content level", null, null, ["eoc"], Change.NewTop, null, "endofcontenttournament" },
            { "level help", null, null, ["help"], Change.NewTop, null, "levelhelp" },
            { "change without a top", null, null, [], Change.NoTop, null, "main" },
            { "help under a plain flow", null, null, ["help", "plain"], Change.NewTop, null, "main" },
            {
                "zone under a tournament",
                "SummerFair",
                "SummerFair",
                ["zone", "eoc"],
                Change.NewTop,
                null,
                "summerfair-themed-story-event"
            },
            {
                "zone without an active storyline",
                null,
                null,
                ["zone", "eoc"],
                Change.NewTop,
                null,
                "endofcontenttournament"
            },
            {
                "themed list, no zone, no setup",
                "SummerFair",
                null,
                ["themedlist"],
                Change.NewTop,
                null,
                "unknown-themed-story-event"
            },
            {
                "themed list takes the setup's id",
                "SummerFair",
                "SummerFair",
                ["themedlist"],
                Change.NewTop,
                null,
                "summerfair-themed-story-event"
            },
            {
                "themed task starts off the zone",
                "SummerFair",
                "SummerFair",
                ["plain"],
                Change.TaskStarted,
                "SummerFair",
                "summerfair-themed-story-event"
            },
            {
                "main task starts while a themed storyline is active",
                "SummerFair",
                "SummerFair",
                ["plain"],
                Change.TaskStarted,
                "Main",
                "main"
            },
            {
                "main task ends while a themed storyline is active",
                "SummerFair",
                "SummerFair",
                ["plain"],
                Change.TaskEnded,
                "Main",
                "main"
            },
            {
                "themed task ended forgets it",
                "SummerFair",
                "SummerFair",
                ["plain"],
                Change.TaskEnded,
                "SummerFair",
                "main"
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheContextNamesThePartOfTheGameThePlayerIsIn(
        string name,
        string? active,
        string? setup,
        string[] stack,
        Change change,
        string? taskStoryline,
        string expected
    )
    {
        (activeStoryline, setupStoryline) = (active, setup);
        var context = Provider();
        // Nothing is reported until the first change arrives: neither building the provider nor
        // registering its rules sets a context.
        Assert.Null(context.CreateContextString());
        // Adding to the list raises no event, so the provider hears nothing before the switch
        // below.
        foreach (var flow in stack)
            flows.Stack.Add(Flow(flow));
        var task = Fake<ITaskInfo>.Of(new() { ["StorylineId"] = _ => taskStoryline });
        switch (change)
        {
            case Change.NewTop:
                flows.Raise(flows.Stack[^1]);
                break;
            case Change.NoTop:
                flows.Raise(null);
                break;
            case Change.TaskStarted:
                // No flow change is raised here, so the context must follow from the task event,
                // even with only a plain flow on the stack.
                story.NotifyTaskStarted(task);
                break;
            case Change.TaskEnded:
                story.NotifyTaskStarted(task);
                story.NotifyTaskEnded(task);
                break;
        }
        Assert.True(expected == context.CreateContextString(), $"{name}: {context.CreateContextString()}");
    }

    private AnalyticsContextProvider Provider()
    {
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["HasActiveStoryline"] = _ => activeStoryline is not null,
                ["GetActiveStorylineId"] = _ => activeStoryline,
                ["GetActiveStorylineProgression"] = _ =>
                    activeStoryline is null
                        ? null
                        : Fake<IStorylineProgression>.Of(new() { ["StorylineId"] = _ => activeStoryline }),
                ["GetActiveFeatureSetup"] = _ =>
                    setupStoryline is null
                        ? null
                        : Fake<IThemedStoryFeatureSetup>.Of(new() { ["StorylineId"] = _ => setupStoryline }),
            }
        );
        // The rules that boot registers, in its order.
        var provider = new AnalyticsContextProvider(flows, orchestrator, story);
        provider.RegisterFlowContext<EndgameFlow>("endgametournament");
        // Registered by interface, so EndOfContentFlow is matched through what it implements and
        // not by its exact type.
        provider.RegisterFlowContext<IAttemptsTournamentEOCLevelFlow>("endofcontenttournament");
        // Repeats a flow type that already has a rule. The endgame row expects endgametournament,
        // so the earlier registration must win; if the last one did, that row would get "later".
        provider.RegisterFlowContext<EndgameFlow>("later");
        provider.RegisterFlowContext<HelpFlow>("levelhelp");
        return provider;
    }

    /// <summary>
    /// Turns the words of a row's stack into flows; an unknown word throws, so a misspelt row fails
    /// instead of testing another stack.
    /// </summary>
    private static IFlow Flow(string name) =>
        name switch
        {
            "plain" => new PlainFlow(),
            "endgame" => new EndgameFlow(),
            "eoc" => new EndOfContentFlow(),
            "help" => new HelpFlow(),
            "zone" => Zone("SummerFair"),
            // Only its type is looked at; building one needs the whole task list.
            "themedlist" => (IFlow)RuntimeHelpers.GetUninitializedObject(typeof(ThemedBrowseTasksFlow)),
            _ => throw new ArgumentException(name),
        };

    /// <summary>
    /// The same id goes to the storylines, the controller and the state, so all three mean one
    /// storyline. Rows with a zone use SummerFair whether or not it is active.
    /// </summary>
    private static ThemeMapState Zone(string storylineId)
    {
        var storylines = new FakeStorylines();
        storylines.States[storylineId] = (1, 0f, true);
        return new ThemeMapState(
            Fake<IFullScreenManager>.Of([]),
            new ThemeMapUIController(
                Fake<IViewPresenter>.Of([]),
                Fake<IThemedStoryResourcesModel>.Of([]),
                Fake<IThemedStoryOrchestrator>.Of([]),
                storylineId
            ),
            Fake<IStoryControllerFactory>.Of([]),
            Fake<IChoosePropControllerFactory>.Of([]),
            Fake<IStoryEvents>.Of([]),
            Fake<IMap>.Of([]),
            Fake<IStoryTaskMapRestorer>.Of([]),
            Fake<IRurezeAssetLoader>.Of([]),
            storylines.Collection,
            Fake<ILocalizationChapterBundleLoader>.Of([]),
            storylineId,
            null
        );
    }

    /// <summary>A stack whose contents the test sets and whose changes it raises.</summary>
    private sealed class Flows : IFlowStack
    {
        public List<IFlow> Stack { get; } = [];

        public event FlowStack.ChangedDelegate Changed = delegate { };

        public IFlow? Top => Stack.LastOrDefault();

        /// <summary>
        /// Tells the listeners of a change without making one: Stack stays as it is, so a test
        /// fills it first.
        /// </summary>
        public void Raise(IFlow? newFlow) => Changed(newFlow, null);

        public void Push(IFlow c) => Stack.Add(c);

        /// <summary>
        /// An iterator, so the flow is pushed only at the first MoveNext; it then ends at once,
        /// without running the flow or waiting for it.
        /// </summary>
        public IEnumerator PushAndWait(IFlow c)
        {
            Push(c);
            yield break;
        }

        public T? Find<T>()
            where T : class => Stack.OfType<T>().FirstOrDefault();

        public IEnumerable<IFlow> TraverseStack() => Stack;

        public bool IsFlowInStack<T>()
            where T : class => Find<T>() is not null;

        public void TerminateAll() => Stack.Clear();
    }

    private class PlainFlow : IFlow
    {
        public IEnumerator Run()
        {
            while (true)
                yield return null;
        }

        public void OnExit() { }
    }

    /// <summary>
    /// Adds nothing to PlainFlow; the type itself is what the levelhelp rule looks for.
    /// </summary>
    private sealed class HelpFlow : PlainFlow;

    private sealed class EndgameFlow : PlainFlow;

    private sealed class EndOfContentFlow : PlainFlow, IAttemptsTournamentEOCLevelFlow;
}
