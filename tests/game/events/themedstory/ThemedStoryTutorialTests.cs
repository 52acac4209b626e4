/*
 * Covers when the themed story's menu tutorials apply and how they come and go with a storyline.
 * The first test varies the inputs of one condition. The activator tests run on a World of fakes:
 * the test changes its properties, raises its events by hand, and reads from its lists which
 * databases were added and removed. The last test steps a fiber through one tutorial step and
 * counts the listeners on the task list's event.
 */
using System.Reflection;
using CorvaneModules.BriskUi;
using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Tutorials;
using Moravel.Story;
using Moravel.Story.ThemedStory;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.ThemedStory;

public sealed class ThemedStoryTutorialTests : FreshStaticState
{
    /// <summary>
    /// The first row meets every requirement and each later row spoils a single input, so a failing
    /// row points to the check that was lost. In the fifth, for example, main chapter 1 is below
    /// the 2 that the setup requires.
    /// </summary>
    [Theory]
    [InlineData(true, "Christmas", 2, true, 1, true)]
    [InlineData(false, "Christmas", 2, true, 1, false)]
    [InlineData(true, "Halloween", 2, true, 1, false)]
    [InlineData(true, null, 2, true, 1, false)]
    [InlineData(true, "Christmas", 1, true, 1, false)]
    [InlineData(true, "Christmas", 2, false, 1, false)]
    [InlineData(true, "Christmas", 2, true, 0, false)]
    public void TheSeasonalTutorialWaitsForTheIntroductionTheStorylineItsDayTheButtonAndAMainTask(
        bool introductionDone,
        string? runningOrWaiting,
        int mainChapter,
        bool buttonShown,
        int activeMainTasks,
        bool expected
    )
    {
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new() { ["GetActiveOrPendingStorylineId"] = _ => runningOrWaiting }
        );
        // The active tasks are null entries: the condition may count them but cannot read anything
        // from them.
        var main = Fake<IStorylineProgression>.Of(
            new()
            {
                ["CurrentChapter"] = _ => mainChapter,
                ["GetActiveTasks"] = _ => Enumerable.Range(0, activeMainTasks).Select(_ => (ITaskInfo)null!).ToList(),
            }
        );
        var button = Fake<IFeatureAccessButtonController>.Of(
            new() { ["GetVisibleStoryline"] = _ => buttonShown ? "Christmas" : null }
        );
        var condition = new ChristmasAvailableTutorialCondition(
            new(
                orchestrator,
                main,
                null!,
                button,
                Setups(2),
                Fake<IThemedStoryIntroduction>.Of(new() { ["IsDoneShowing"] = _ => introductionDone })
            )
        );
        Assert.Equal(expected, condition.IsTutorialActive);
    }

    [Fact]
    public void AStorylineBegunBeforeItsBundleGetsItsTutorialsWhenTheBundleComesAndLosesThemAtItsEnd()
    {
        BuiltContent.Mount();
        var world = new World();
        // Building the activator is what subscribes it to the world's events, so it has to come
        // before the test raises any.
        var activator = world.Activator();
        // The built-in seasonal tutorials are in from the start, with their six conditions.
        Assert.Single(world.Added);
        Assert.NotNull(world.Registry.GetCondition(typeof(ChristmasAvailableTutorialCondition).FullName!));

        // The property changes before the event is raised, so an activator that asks for the
        // active storyline while handling the event gets the new answer.
        world.Active = "Christmas";
        world.StoryActivated("Christmas");
        Assert.Null(activator.ActiveDatabase);
        // The conditions come with the storyline and not with its bundle: they are registered
        // while the tutorial database is still missing.
        Assert.NotNull(world.Registry.GetCondition(typeof(ThemedTutorialGardenOffer).FullName!));

        world.Ready = true;
        world.AssetsBecameReady();
        Assert.Same(world.BundleDatabase, activator.ActiveDatabase);
        // The built-in database and the bundle's make two.
        Assert.Equal(2, world.Added.Count);

        world.Active = null;
        world.StoryDeactivated("Christmas");
        Assert.Null(activator.ActiveDatabase);
        // The end of the storyline takes out the bundle's database alone; the built-in one stays
        // in the engine.
        Assert.Equal([world.BundleDatabase], world.Removed);

        // A later storyline of the same run brings its own tutorials, and the conditions are not added twice.
        world.Active = "Christmas";
        world.StoryActivated("Christmas");
        Assert.Same(world.BundleDatabase, activator.ActiveDatabase);
        // The list records calls, not what the engine holds now: the built-in database once, then
        // the bundle's once for each run of the storyline.
        Assert.Equal(3, world.Added.Count);
    }

    [Fact]
    public void AStorylineRunningAtBootWithItsBundleHereHasItsTutorialsAtOnceAndABundleWithoutNoneIsNoFault()
    {
        BuiltContent.Mount();
        // No event is raised in this test, so the activator has to look at the current state while
        // it is being built. One that only listened would miss a storyline already running.
        var world = new World { Active = "Christmas", Ready = true };
        Assert.Same(world.BundleDatabase, world.Activator().ActiveDatabase);

        // The bundle is ready but gives null for its database. Nothing may be added for it, which
        // leaves the built-in database as the single entry.
        var bare = new World
        {
            Active = "Christmas",
            Ready = true,
            BundleHasTutorials = false,
        };
        Assert.Null(bare.Activator().ActiveDatabase);
        Assert.Single(bare.Added);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOffersStepLetsGoOfTheListsAnimationWhetherItsWaitRunsOutOrTheTutorialIsStopped(bool stopped)
    {
        var display = new SceneObject("List").Add<BrowseTaskDisplayExtension>();
        var view = Fake<IUIView>.Of(new() { ["SceneObject"] = _ => display.SceneObject });
        var condition = new ThemedTutorialOffersButtonCondition(
            Fake<IThemedStoryOrchestrator>.Of(),
            Fake<IStorylineProgressionCollection>.Of(),
            Fake<IFlowStack>.Of()
        );
        // The delegate behind the event sits in a private field of the same name, which is why
        // reflection can find it by nameof and count its handlers.
        var listeners = typeof(BrowseTaskDisplayExtension).GetField(
            nameof(BrowseTaskDisplayExtension.AnimateTasksFinished),
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        // The display has one handler apart from the step's, so the count goes from 2 back to 1
        // and the delegate is not null here.
        int Listening() => ((Delegate)listeners.GetValue(display)!).GetInvocationList().Length;

        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(condition.ViewWillAppear(new TutorialContext(0, view, null!)));
        // The first step runs the routine up to its first wait, by which time it has subscribed.
        // True means that it has more to do.
        Assert.True(fiber.Step());
        Assert.Equal(2, Listening());
        // Terminating leaves the routine in the middle of its wait, so unsubscribing must also
        // happen on an early exit. The other branch steps on until the wait runs out by itself, as
        // nothing here raises the event.
        if (stopped)
            fiber.Terminate();
        else
            while (fiber.Step()) { }
        Assert.Equal(1, Listening());
    }

    /// <summary>
    /// Knows Christmas alone and gives null for other storylines, so the condition also meets an id
    /// that has no setup.
    /// </summary>
    private static IThemedStoryFeatureSetupCollection Setups(int requiredChapter)
    {
        var setup = Fake<IThemedStoryFeatureSetup>.Of(
            new()
            {
                ["StorylineId"] = _ => "Christmas",
                ["GetMainChapterRequiredToStartFeature"] = _ => requiredChapter,
            }
        );
        return Fake<IThemedStoryFeatureSetupCollection>.Of(
            new() { ["GetFeatureSetupForStorylineId"] = args => (string)args![0]! == "Christmas" ? setup : null }
        );
    }

    /// <summary>The activator's surroundings: a storyline that the test starts and ends, a bundle that it brings.</summary>
    private sealed class World
    {
        /// <summary>
        /// The fakes read this and the two flags below at each call, so a test can change them
        /// after the activator is built.
        /// </summary>
        public string? Active { get; set; }
        public bool Ready { get; set; }
        public bool BundleHasTutorials { get; set; } = true;
        public MenuTutorialDatabase BundleDatabase { get; } = new();
        public List<IMenuTutorialDatabase> Added { get; } = [];
        public List<IMenuTutorialDatabase> Removed { get; } = [];
        public ConditionRegistry Registry { get; } = new();
        /// <summary>
        /// The events start as empty delegates and subscribers are added to them, so a test can
        /// raise one without a null check.
        /// </summary>
        public Action<string> StoryActivated { get; private set; } = _ => { };
        public Action<string?> StoryDeactivated { get; private set; } = _ => { };
        public Action AssetsBecameReady { get; private set; } = () => { };

        /// <summary>
        /// Keeps order and repeats, so the tests can check how often a database was added. The null
        /// is the faked method's return value.
        /// </summary>
        private static object? Record(List<IMenuTutorialDatabase> list, object?[]? args)
        {
            list.Add((IMenuTutorialDatabase)args![0]!);
            return null;
        }

        /// <summary>
        /// Call this once for each world: a second activator would join the same events and write
        /// to the same lists, which would spoil the counts.
        /// </summary>
        public ThemedStoryTutorialActivator Activator()
        {
            // Subscribing to an interface event calls its add_ accessor, so the fake catches it
            // under that name and passes the handler on to the world's own delegate. Both
            // storyline answers derive from Active and so cannot disagree.
            var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
                new()
                {
                    ["add_StoryActivated"] = args => StoryActivated += (Action<string>)args![0]!,
                    ["add_StoryDeactivated"] = args => StoryDeactivated += (Action<string?>)args![0]!,
                    ["GetActiveStorylineId"] = _ => Active,
                    ["HasActiveStoryline"] = _ => Active != null,
                }
            );
            var model = Fake<IThemedStoryAssetBundleModel>.Of(
                new() { ["GetTutorialDatabase"] = _ => BundleHasTutorials ? BundleDatabase : null }
            );
            var assets = Fake<IThemedStoryAssetBundleModelFactory>.Of(
                new()
                {
                    ["AreAssetsReady"] = _ => Ready,
                    ["add_AssetsBecameReady"] = args => AssetsBecameReady += (Action)args![0]!,
                    ["Build"] = _ => model,
                }
            );
            var engine = Fake<IMenuTutorialEngine>.Of(
                new()
                {
                    ["AddDatabase"] = args => Record(Added, args),
                    ["RemoveDatabase"] = args => Record(Removed, args),
                }
            );
            return new ThemedStoryTutorialActivator(
                orchestrator,
                assets,
                null!,
                Setups(2),
                Fake<IStorylineProgressionCollection>.Of(new()),
                engine,
                Registry,
                Fake<IFlowStack>.Of(new()),
                null!,
                null!,
                Fake<IFeatureAccessButtonController>.Of(new()),
                Fake<IThemedStoryIntroduction>.Of(new()),
                Fake<IThemedStorylineSetups>.Of(new())
            );
        }
    }
}
