using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using Moravel.Props;

namespace Moravel.Map;

/// <summary>
/// The garden as a state of the game: it owns the screen under everything else, steps map and story every frame, and runs
/// the idle work when nothing plays.
/// </summary>
public sealed class MainMapState : IMainMapState
{
    public const string MainZoneId = "Main";

    private readonly IFullScreenManager fullScreenManager;
    private readonly IStoryControllerFactory storyControllerFactory;
    private readonly IStorylineProgressionCollection storylineProgressionCollection;
    private readonly IStoryEvents storyEvents;
    private readonly IStoryTaskMapRestorer storyTaskMapRestorer;
    private readonly IRurezeAssetLoader rurezeAssetLoader;
    private readonly MainMapController mainMapController;
    private IStoryController? storyController;
    private SignaledSequenceRunner? handleTaskUnlockedRunner;
    private bool flowHasFocus;
    private bool screenIsReady;
    private bool restoredOnScreen;

    public MainMapState(
        IUIController uiController,
        IFullScreenManager fullScreenManager,
        IStoryControllerFactory storyControllerFactory,
        IStorylineProgressionCollection storylineProgressionCollection,
        IStoryEvents storyEvents,
        IPropsModel propsModel,
        IAssetModel assets,
        IUserSettings userSettings,
        IFlowStack flowStack,
        IViewBackButtonListener viewBackButtonListener,
        IMapAreaSceneControllerFactory areaSceneControllerFactory,
        IMapAssetLoaderFactory assetLoaderFactory,
        IMapIdlePointsFactory idlePointsFactory,
        IChoosePropControllerFactory choosePropControllerFactory,
        IStoryTaskMapRestorer storyTaskMapRestorer,
        IMapNavigationCalculator navigationCalculator,
        IRurezeAssetLoader rurezeAssetLoader,
        IContentManifestTransition contentManifestTransition,
        IRootObjectsLoader rootObjectsLoader,
        IPerformanceConfigGetter performanceConfigGetter
    )
    {
        (this.fullScreenManager, this.storyControllerFactory, this.storylineProgressionCollection) = (
            fullScreenManager,
            storyControllerFactory,
            storylineProgressionCollection
        );
        (this.storyEvents, this.storyTaskMapRestorer, this.rurezeAssetLoader) = (
            storyEvents,
            storyTaskMapRestorer,
            rurezeAssetLoader
        );
        mainMapController = new MainMapController(
            uiController,
            propsModel,
            assets,
            flowStack,
            userSettings,
            viewBackButtonListener,
            areaSceneControllerFactory,
            assetLoaderFactory,
            idlePointsFactory,
            choosePropControllerFactory,
            navigationCalculator,
            rootObjectsLoader,
            contentManifestTransition,
            performanceConfigGetter,
            MainZoneId
        );
        contentManifestTransition.MidChange.Register(HandleTransitionFromAnotherMap);
    }

    public event Action MainScreenAcquired = delegate { };
    public event Action FullScreenReady = delegate { };

    public IMainMapController MainMapController => mainMapController;
    public IStoryController? StoryController => storyController;
    public string ZoneId => MainZoneId;
    public IBreakableHookList<IMapState> MapIdleHook { get; set; } = new BreakableHookList<IMapState>();
    public IHookList<IMapState> MapIdleUiAnimationsHook { get; set; } = new HookList<IMapState>();

    public bool IsMapIdle() => screenIsReady && flowHasFocus;

    public void Initialize() => RestoreStateFromLastPlayedTask();

    public void RestoreStateFromLastPlayedTask()
    {
        var storyline = storylineProgressionCollection.GetLastPlayedStorylineProgression(StorylinesInZone());
        if (storyline != null)
            storyTaskMapRestorer.RestoreMapToTaskState(storyline.GetLastCompletedTask(), mainMapController);
    }

    /// <summary>
    /// Back from another map state (a themed zone) the shared map shows that zone still: switch it back to the garden
    /// behind the black of the change, then put the garden as its last task left it.
    /// </summary>
    public IEnumerator? HandleTransitionFromAnotherMap(ChangeInfo changeInfo)
    {
        if (
            changeInfo.NextOwner != this
            || changeInfo.PreviousOwner == this
            || changeInfo.PreviousOwner is not IMapState
        )
            return FiberHelper.Done();
        return SwitchBackAndRestore();
    }

    private IEnumerator SwitchBackAndRestore()
    {
        var map = mainMapController.Map;
        if (!string.Equals(map.CurrentMap, MainZoneId, StringComparison.Ordinal))
        {
            map.SwitchMap(MainZoneId);
            while (map.IsUnloadingOrSwitching)
                yield return null;
            mainMapController.ReassignCameraFunction();
        }
        RestoreStateFromLastPlayedTask();
    }

    public IEnumerator ScreenAcquired()
    {
        mainMapController.ScreenAcquired();
        // The state is first restored while the map's areas are still on their way, which leaves the characters
        // where the map put them; once they are on the screen, restore again.
        if (!restoredOnScreen)
        {
            restoredOnScreen = true;
            RestoreStateFromLastPlayedTask();
        }
        var controller = storyController = storyControllerFactory.CreateController(
            mainMapController,
            storylineProgressionCollection.GetStorylines(StorylinesInZone())
        );
        var runner = handleTaskUnlockedRunner = new SignaledSequenceRunner(
            controller.TryStartAndWaitForPendingIntro,
            IsMapIdle
        );
        storyEvents.NewTasksUnlocked += runner.SetSignal;
        MainScreenAcquired();
        controller.TryPlayPendingIntro();
        controller.Step();
        yield break;
    }

    public void ScreenReady()
    {
        screenIsReady = true;
        FullScreenReady();
    }

    public void ScreenLost()
    {
        screenIsReady = false;
        // The runner of this acquisition must not hear of tasks that unlock while the map is away.
        if (handleTaskUnlockedRunner != null)
            storyEvents.NewTasksUnlocked -= handleTaskUnlockedRunner.SetSignal;
        storyController?.Destroy();
        mainMapController.ScreenLost();
    }

    public void Enter(IFlow? previousFlow)
    {
        RurezeMapLiveProfilerHooks.EnterMainMapState();
        flowHasFocus = true;
        mainMapController.Map.Paused = false;
    }

    public void Leave(IFlow? nextFlow)
    {
        RurezeMapLiveProfilerHooks.LeaveMainMapState();
        flowHasFocus = false;
        mainMapController.Map.Paused = true;
    }

    public IEnumerator Run()
    {
        yield return fullScreenManager.Push(this);
        while (IsStoryInProgress)
        {
            storyController?.Step();
            yield return null;
        }
        var flowBroken = new EnumeratorResult<bool>();
        while (true)
        {
            mainMapController.Step(Time.Delta);
            if (!IsStoryInProgress)
            {
                // Asked first, because the idle pass runs every other frame and mostly finds nothing to run.
                if (handleTaskUnlockedRunner is { IsDue: true })
                    yield return handleTaskUnlockedRunner.TryRun();
                if (flowHasFocus)
                {
                    // A break stops the rest of this pass only: the next pass runs every hook again. The hooks are
                    // walked here, as the lists' own runs would make two routines a pass.
                    var (idle, animations) = (MapIdleHook, MapIdleUiAnimationsHook);
                    flowBroken.value = false;
                    for (var i = 0; i < idle.Count && !flowBroken.value; i++)
                        yield return idle[i](this, flowBroken);
                    for (var i = 0; i < animations.Count; i++)
                        yield return animations[i](this);
                }
            }
            storyController?.Step();
            yield return null;
        }
    }

    public void OnExit() { }

    private bool IsStoryInProgress => storyController is { IsStoryInProgress: true };

    /// <summary>The storylines that play on this map; none while the content has no story.</summary>
    private List<string> StorylinesInZone() =>
        rurezeAssetLoader.LoadAsset<StorylineDatabase>()?.GetStorylinesInZone(MainZoneId) ?? [];
}
