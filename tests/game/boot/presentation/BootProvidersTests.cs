/*
 * Checks four pieces of boot code by standing in for the game around them: fakes supply the
 * interfaces, and a test raises their events and compares what the code answers, calls or draws.
 * PlayFlows, Flow and StoryEvents turn such fakes into event sources: a subscription lands in a
 * delegate field, and a method on the helper raises it. Since a raise reaches just the subscribers
 * already there, the object under test has to be built before the event. The loading bar test
 * needs no events and steps a fiber by hand.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;
using CorvaneModules.LoadingScreens;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using Moravel.Map;
using Moravel.Providers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The rules that the boot plugs into shared modules: saving, manifests, silent features and the loading bar.</summary>
public sealed class BootProvidersTests : FreshStaticState
{
    private readonly PlayFlows playFlows = new();
    private readonly StoryEvents story = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so a row starts with the scene loop reset
    /// and with event sources that have no subscribers yet.
    /// </summary>
    public BootProvidersTests() => SceneLoop.Reset();

    [Theory]
    [InlineData("", false)]
    [InlineData("level+", true)]
    [InlineData("level+ level-", false)]
    [InlineData("task+", true)]
    [InlineData("task+ task-", false)]
    // A level started during a task and ended before it clears the pause, though the task still runs.
    [InlineData("task+ level+ level-", false)]
    [InlineData("level+ task+ task-", false)]
    [InlineData("level- task+", true)]
    public void SavingIsPausedByTheLatestOfTheLevelAndTaskEvents(string events, bool paused)
    {
        // Has to come before Create, which announces the new flow just once; a pauser built later
        // would miss the level hooks.
        var pauser = new SavePauser(playFlows.Events, story.Events);
        var flow = playFlows.Create();
        foreach (var step in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Task steps are plain events, while the level hooks give a routine that works only
            // when stepped, so a fiber runs it to its end before the next step. In "level+ task+
            // task-" the last step decides: saving is on again though no "level-" came.
            if (step == "task+")
                story.TaskStarted();
            else if (step == "task-")
                story.TaskEnded();
            else
                new Fiber((step == "level+" ? flow.Started : flow.Ended).InvokeAll(null!)).StepUntilTerminated();
        }
        Assert.Equal(paused, pauser.IsSavingPaused());
    }

    [Fact]
    public void DownloadedManifestsComeOnOnceTheMainStoryPassesTheDaysOfTheBuild()
    {
        var chapter = 2;
        var enabled = 0;
        Action synced = delegate { };
        // The lambda reads the local at each call, so setting chapter to 3 below changes what the
        // rules see without building them again.
        var storyline = Fake<IStorylineProgression>.Of(new() { ["CurrentChapter"] = _ => chapter });
        var enabler = Fake<IDownloadedManifestsEnabler>.Of(new() { ["EnableDownloadedManifests"] = _ => enabled++ });
        var settings = Fake<IUserSettings>.Of(new() { ["add_SettingsSynced"] = args => synced += (Action)args![0]! });
        var streaming = new StreamingSettings { NumChaptersToIncludeInBuilds = 2 };

        _ = new ContentManifestTransitionChapterRules(enabler, storyline, streaming, story.Events, settings);
        // With 2 chapters in the build, chapter 2 enables nothing at construction; chapter 3 does,
        // once an event makes the rules look again.
        Assert.Equal(0, enabled);
        chapter = 3;
        story.ChapterCompleted("Main", 2);
        Assert.Equal(1, enabled);
        synced();
        Assert.Equal(2, enabled);

        // Changed after construction and still honoured: the event that follows leaves the count
        // at 2.
        streaming.AllChaptersAreLocal = true;
        synced();
        Assert.Equal(2, enabled);
    }

    [Theory]
    [InlineData(true, true, true, "local")]
    [InlineData(false, true, true, "activate")]
    [InlineData(false, false, true, "deactivate")]
    [InlineData(false, false, false, "")]
    public void ASessionStartRunsAtMostOneOfTheFeaturesRules(bool local, bool activate, bool deactivate, string done)
    {
        List<string> calls = [];
        // Filled by the ShouldActivateLocalFeature fake, which stores its argument inside the
        // condition; 7 >= 0 holds, so its answer is just the row's local. It stays null if the
        // question is not asked.
        int? levelAsked = null;
        var activation = Fake<IFeatureActivation>.Of(
            new()
            {
                ["ShouldActivateLocalFeature"] = args => (levelAsked = (int)args![0]!) >= 0 && local,
                ["ShouldActivateFeature"] = _ => activate,
                ["ShouldDeactivateFeature"] = _ => deactivate,
                ["ActivateLocalFeature"] = _ => Record(calls, "local"),
                ["ActivateFeature"] = _ => Record(calls, "activate"),
                ["DeactivateFeature"] = _ => Record(calls, "deactivate"),
            }
        );
        var levels = Fake<IMainLevels>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => 7 });
        _ = new FeatureSilentActivator(activation, levels, playFlows.Events);
        Assert.Empty(calls);

        playFlows.Create().StartSession();
        // The rows show the order: local wins even where all three are true, activate wins over
        // deactivate, and with none true nothing is called.
        Assert.Equal(done == "" ? [] : [done], calls);
        Assert.Equal(7, levelAsked);
    }

    /// <summary>
    /// 10 frames of 22 steps fill 10/22, about 0.45; 30 frames overrun the 22 steps and the fill
    /// stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 22, 0f)]
    [InlineData(10, 22, 10f / 22)]
    [InlineData(30, 22, 1f)]
    public void TheLoadingBarMovesAStepForEveryFrameOfTheLoad(int framesWaited, int maxSteps, float fill)
    {
        var root = new SceneObject("Loading");
        var view = root.Add<LoadingView>();
        var bar = new SceneObject("Fill");
        bar.Add<UISprite>();
        view.progressBar = bar.Add<UIFillModifier>();
        view.barLabel = new SceneObject("Label").Add<UILabel>();
        var ran = 0;
        var loader = new Fiber(FiberBucket.Manual);
        loader.Start(view.Load(Frames(framesWaited, () => ran++), maxSteps));
        // Starts at one because the loop counts only the Step calls that return true: a load of 0
        // frames has none and totals 1, a load of 10 has ten and totals 11.
        var steps = 1;
        while (loader.Step())
            steps++;
        Assert.Equal(1, ran);
        Assert.Equal(framesWaited + 1, steps);
        Assert.Equal(fill, view.progressBar.FillAmount, 5);
    }

    /// <summary>
    /// Returns null so that a fake's handler, which has to give back an object, can be written as a
    /// single expression.
    /// </summary>
    private static object? Record(List<string> calls, string call)
    {
        calls.Add(call);
        return null;
    }

    /// <summary>
    /// Yields once for each frame and calls done in the step after the last yield, so with 0 frames
    /// done runs in the first step.
    /// </summary>
    private static IEnumerator Frames(int frames, Action done)
    {
        for (var frame = 0; frame < frames; frame++)
            yield return null;
        done();
    }

    private sealed class PlayFlows
    {
        /// <summary>
        /// Starts as an empty delegate so that raising it with no subscriber does nothing instead
        /// of failing on null.
        /// </summary>
        private Action<ICorePlayFlow> created = delegate { };

        /// <summary>
        /// Subscribing to a C# event calls its add accessor, which reaches the fake as
        /// add_PlayFlowCreated; the handler chains the subscriber onto the field.
        /// </summary>
        public PlayFlows() =>
            Events = Fake<IPlayFlowEvents>.Of(
                new() { ["add_PlayFlowCreated"] = args => created += (Action<ICorePlayFlow>)args![0]! }
            );

        public IPlayFlowEvents Events { get; }

        public Flow Create()
        {
            var flow = new Flow();
            created(flow.Proxy);
            return flow;
        }
    }

    private sealed class Flow
    {
        private Action<ILevelSessionRunner> sessionStarted = delegate { };

        /// <summary>
        /// The hook handlers return the same two lists at each call, so hooks added through Proxy
        /// are the ones a test invokes through Started and Ended.
        /// </summary>
        public Flow() =>
            Proxy = Fake<ICorePlayFlow>.Of(
                new()
                {
                    ["LevelStartedHook"] = _ => Started,
                    ["LevelEndedHook"] = _ => Ended,
                    ["add_LevelSessionStarted"] = args => sessionStarted += (Action<ILevelSessionRunner>)args![0]!,
                }
            );

        public ICorePlayFlow Proxy { get; }
        public HookList<ILevelAttempt> Started { get; } = new();
        public HookList<ILevelAttempt> Ended { get; } = new();

        /// <summary>
        /// Subscribers get null for the runner, so this serves only code that does not read it.
        /// </summary>
        public void StartSession() => sessionStarted(null!);
    }

    private sealed class StoryEvents
    {
        private Action<ITaskInfo> started = delegate { };
        private Action<ITaskInfo> ended = delegate { };
        private Action<string, int> chapterCompleted = delegate { };

        public StoryEvents() =>
            Events = Fake<IStoryEvents>.Of(
                new()
                {
                    ["add_TaskStarted"] = args => started += (Action<ITaskInfo>)args![0]!,
                    ["add_TaskEnded"] = args => ended += (Action<ITaskInfo>)args![0]!,
                    ["add_ChapterCompleted"] = args => chapterCompleted += (Action<string, int>)args![0]!,
                }
            );

        public IStoryEvents Events { get; }

        public void TaskStarted() => started(null!);

        public void TaskEnded() => ended(null!);

        public void ChapterCompleted(string storyline, int chapter) => chapterCompleted(storyline, chapter);
    }
}
