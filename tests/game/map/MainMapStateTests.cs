/*
 * Checks the garden map's state: its idle passes, a story task that has to wait for a running
 * prompt, and the restoring of the last task. The constructor builds one MainMapState from fakes
 * and staged map parts, with the story controller and the restore counter kept in fields that
 * tests can reach. Tests register idle hooks, call Enter, and step Run on a manual fiber for a
 * fixed number of frames, so timing is counted in steps and not in real time.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Map;

/// <summary>The garden's state: its idle passes while it has the focus.</summary>
public sealed class MainMapStateTests : IDisposable
{
    private static readonly MapZoneInfo Zone = StagedZones.Garden(2000);

    private readonly ViewRig rig = new(540, 960);
    private readonly MainMapState state;

    private int restores;
    /// <summary>
    /// The factory's fake reads this field when CreateController is called. A test that replaces
    /// the story must do so before the state asks for its controller.
    /// </summary>
    private IStoryController story = Fake<IStoryController>.Of();

    public MainMapStateTests()
    {
        var settings = new MemorySettings();
        var storyline = Fake<IStorylineProgression>.Of();
        state = new MainMapState(
            rig.Controller,
            Fake<IFullScreenManager>.Of(),
            Fake<IStoryControllerFactory>.Of(new() { ["CreateController"] = _ => story }),
            Fake<IStorylineProgressionCollection>.Of(new() { ["GetLastPlayedStorylineProgression"] = _ => storyline }),
            Fake<IStoryEvents>.Of(),
            new PropsModel(settings),
            new AssetModel(),
            settings,
            new FlowStack(),
            ViewBackButtonListener.Create(rig.Controller),
            new StagedAreas(Zone),
            new StagedAssets(),
            new MapIdlePointsFactory(),
            Fake<IChoosePropControllerFactory>.Of(),
            Fake<IStoryTaskMapRestorer>.Of(
                new()
                {
                    ["RestoreMapToTaskState"] = _ =>
                    {
                        restores++;
                        return null;
                    },
                }
            ),
            new MapNavigationCalculator(new PathFindingSetUp()),
            new MemoryAssetLoader(),
            new Transition(),
            new NoRootObjects(),
            new NullPerformanceConfigGetter()
        );
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AHookThatBreaksOnePassLeavesTheLaterPassesWhole()
    {
        var (passes, reachedLast) = (0, 0);
        // Sets the broken flag in the first pass only. Returning null gives the state no routine
        // to wait for.
        state.MapIdleHook.Register(
            (_, broken) =>
            {
                if (passes++ == 0)
                    broken.value = true;
                return null;
            }
        );
        // Registered second, so its count shows whether a pass got beyond the hook that can break
        // it.
        state.MapIdleHook.Register(
            (_, _) =>
            {
                reachedLast++;
                return null;
            }
        );
        state.Enter(null);

        var run = new Fiber(state.Run(), FiberBucket.Manual);
        // The frame count bounds the test, which does not depend on Run coming to an end.
        for (var frame = 0; frame < 40; frame++)
            run.Step();

        // Fewer than three passes would let the range below accept a count of zero. With five
        // passes it accepts 4, or 3 if the fifth has not reached the second hook yet.
        Assert.True(passes >= 3, $"{passes} passes");
        // All but the broken first pass, and perhaps the one still under way.
        Assert.InRange(reachedLast, passes - 2, passes - 1);
    }

    [Fact]
    public void ATaskBoughtWhileTheRestsPromptRunsPlaysOnceThePromptHasEnded()
    {
        // The hub can open while a prompt of the rest is still on its way; a task bought there waits for the prompt.
        var (promptRunning, bought, stepsWhilePrompt, stepsAfterPrompt, played) = (false, false, 0, 0, false);
        // The story is in progress from the purchase until it has played. Steps before the
        // purchase do nothing, steps during the prompt are counted as wrong, and of the steps
        // after it the first two return true and the third ends the task with false.
        story = Fake<IStoryController>.Of(
            new()
            {
                ["IsStoryInProgress"] = _ => bought && !played,
                ["Step"] = _ =>
                {
                    if (!bought)
                        return false;
                    if (promptRunning)
                        stepsWhilePrompt++;
                    else if (++stepsAfterPrompt == 3)
                        played = true;
                    return !played;
                },
            }
        );
        state.MapIdleHook.Register((_, _) => Prompt());
        // The screen is acquired before the state is entered, and a single step of that routine is
        // enough here.
        new Fiber(state.ScreenAcquired(), FiberBucket.Manual).Step();
        state.Enter(null);

        var run = new Fiber(state.Run(), FiberBucket.Manual);
        for (var frame = 0; frame < 40; frame++)
            run.Step();

        // Zero steps alone would also pass if the task never ran, so the next check demands that
        // it played.
        Assert.Equal(0, stepsWhilePrompt);
        Assert.True(played, $"{stepsAfterPrompt} steps of the task after the prompt");
        state.ScreenLost();

        // Lasts ten frames, with the task bought in the fourth, so the purchase falls while
        // promptRunning is still true. The bought flag stays set, so in later passes the prompt
        // ends at once and leaves the way free for the task.
        IEnumerator Prompt()
        {
            if (bought)
                yield break;
            promptRunning = true;
            for (var frame = 0; frame < 10; frame++)
            {
                bought |= frame == 3;
                yield return null;
            }
            promptRunning = false;
        }
    }

    [Fact]
    public void TheFirstScreenRestoresTheLastTaskAgainOnceItsAreasAreThere()
    {
        // The state's first restore runs before the areas arrive; the screen's first acquisition restores again.
        state.RestoreStateFromLastPlayedTask();
        // The second acquisition is there to show that only the first one restores.
        for (var acquisition = 0; acquisition < 2; acquisition++)
        {
            new Fiber(state.ScreenAcquired(), FiberBucket.Manual).Step();
            state.ScreenLost();
        }

        // One restore comes from the direct call and one from the first acquisition. Restoring at
        // both acquisitions would give three.
        Assert.Equal(2, restores);
    }

    /// <summary>
    /// Supplies the hook lists the state needs; no test here invokes them.
    /// </summary>
    private sealed class Transition : IContentManifestTransition
    {
        public IHookList NewManifestWillLoad { get; } = new HookList();
        public IHookList NewManifestLoaded { get; } = new HookList();
        public IHookList<ChangeInfo> MidChange { get; } = new HookList<ChangeInfo>();
    }
}
