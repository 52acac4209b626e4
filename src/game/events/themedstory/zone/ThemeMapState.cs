using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>
/// The themed zone as a state of the game: it switches the shared map to the storyline's zone, restores what the
/// storyline's last task left, plays only that storyline's tasks, and hands the screen back when the player leaves.
/// </summary>
public sealed class ThemeMapState : IMapState, IMapController
{
    private readonly IFullScreenManager fullScreenManager;
    private readonly IStoryControllerFactory storyControllerFactory;
    private readonly IChoosePropControllerFactory choosePropControllerFactory;
    private readonly IStoryEvents storyEvents;
    private readonly IStoryTaskMapRestorer restorer;
    private readonly IRurezeAssetLoader assetLoader;
    private readonly IStorylineProgression progression;
    private readonly ThemeMapUIController mapUI;
    private readonly ZoneReturnButtonController? returnButton;
    private IStoryController? storyController;
    private SignaledSequenceRunner? handleTaskUnlockedRunner;
    private bool isRunning;
    private bool hasRun;
    private bool zoneSet;
    private bool screenOwned;
    private bool screenIsReady;
    private bool flowHasFocus;

    public ThemeMapState(
        IFullScreenManager fullScreenManager,
        ThemeMapUIController mapUI,
        IStoryControllerFactory storyControllerFactory,
        IChoosePropControllerFactory choosePropControllerFactory,
        IStoryEvents storyEvents,
        IMap map,
        IStoryTaskMapRestorer restorer,
        IRurezeAssetLoader assetLoader,
        IStorylineProgressionCollection storylines,
        ILocalizationChapterBundleLoader chapterTexts,
        string storylineId,
        ZoneReturnButtonController? returnButton
    )
    {
        (this.fullScreenManager, this.mapUI, this.storyControllerFactory) = (
            fullScreenManager,
            mapUI,
            storyControllerFactory
        );
        (this.choosePropControllerFactory, this.storyEvents, this.restorer, this.assetLoader) = (
            choosePropControllerFactory,
            storyEvents,
            restorer,
            assetLoader
        );
        (Map, StorylineId, this.returnButton) = (map, storylineId, returnButton);
        progression = storylines.GetStorylineByIdentifier(storylineId);
        chapterTexts.LoadForChapter(storylineId, progression.CurrentChapter);
    }

    public event Action FullScreenReady = delegate { };

    public IBreakableHookList<IMapState> MapIdleHook { get; } = new BreakableHookList<IMapState>();

    public IMap Map { get; }

    public IMapUI UI => mapUI;

    public IChoosePropController? ChoosePropController { get; private set; }

    public string StorylineId { get; }

    public bool IsMapIdle() => screenIsReady && flowHasFocus;

    /// <summary>
    /// Asked to close and on its way out: the garden may already show while the screen is handed back, so a way
    /// into a zone asked for now waits for this state to go rather than being refused by it.
    /// </summary>
    public bool IsLeaving => hasRun && !isRunning;

    /// <summary>Leaves the zone once the task that plays, if any, has finished.</summary>
    public void ExitMap()
    {
        Log.Info("ThemedStory", () => $"The zone of {StorylineId} is asked to close.");
        isRunning = false;
    }

    /// <summary>The garden's state pauses the shared map when this state covers it; the zone runs it while on top.</summary>
    public void Enter(IFlow? previousFlow)
    {
        flowHasFocus = true;
        Map.Paused = false;
        // The task list lies over the zone without taking the screen from it, so no change of screen tells that the
        // zone is at rest again once it closes: say so here, or what waits for the rest shows only on the next map.
        if (previousFlow is IBrowseTasksFlow && screenIsReady)
            FullScreenReady();
    }

    public void Leave(IFlow? nextFlow)
    {
        flowHasFocus = false;
        Map.Paused = true;
    }

    public IEnumerator Run()
    {
        isRunning = hasRun = true;
        if (returnButton != null)
            returnButton.ExitClicked += ExitMap;
        yield return fullScreenManager.Push(this);
        while (IsStoryInProgress)
        {
            storyController!.Step();
            yield return null;
        }
        while (!screenOwned)
            yield return null;
        var result = new EnumeratorResult<bool>();
        while (isRunning || IsStoryInProgress)
        {
            if (!IsStoryInProgress)
            {
                if (handleTaskUnlockedRunner != null)
                    yield return handleTaskUnlockedRunner.TryRun();
                if (flowHasFocus)
                {
                    result.value = false;
                    yield return MapIdleHook.InvokeAll(this, result);
                }
            }
            storyController?.Step();
            yield return null;
        }
        if (returnButton != null)
            returnButton.ExitClicked -= ExitMap;
        yield return fullScreenManager.Pop();
        mapUI.Detach();
        if (handleTaskUnlockedRunner != null)
            storyEvents.NewTasksUnlocked -= handleTaskUnlockedRunner.SetSignal;
        Log.Info("ThemedStory", () => $"The zone of {StorylineId} is left.");
    }

    public void OnExit() { }

    public IEnumerator ScreenAcquired()
    {
        screenOwned = true;
        if (!zoneSet)
            yield return SwitchMapToZone();
        var controller = storyController = storyControllerFactory.CreateController(this, [progression]);
        ChoosePropController = choosePropControllerFactory.Build(
            Map.ClickableManager,
            mapUI,
            Map.Camera,
            Map.CameraController
        );
        mapUI.ScreenAcquired();
        Map.Visible = true;
        if (handleTaskUnlockedRunner != null)
            storyEvents.NewTasksUnlocked -= handleTaskUnlockedRunner.SetSignal;
        handleTaskUnlockedRunner = new SignaledSequenceRunner(controller.TryStartAndWaitForPendingIntro, IsMapIdle);
        storyEvents.NewTasksUnlocked += handleTaskUnlockedRunner.SetSignal;
        controller.TryPlayPendingIntro();
        controller.Step();
    }

    public void ScreenLost()
    {
        ChoosePropController?.Destroy();
        ChoosePropController = null;
        storyController?.Destroy();
        mapUI.ScreenLost();
        screenOwned = screenIsReady = false;
        Map.Visible = false;
    }

    public void ScreenReady()
    {
        screenIsReady = true;
        FullScreenReady();
    }

    private bool IsStoryInProgress => storyController is { IsStoryInProgress: true };

    private IEnumerator SwitchMapToZone()
    {
        zoneSet = true;
        var zone = assetLoader.LoadAsset<StorylineDatabase>()?.GetZoneForStoryline(StorylineId) ?? MapArea.MainMap;
        Map.SwitchMap(zone);
        while (Map.IsUnloadingOrSwitching)
            yield return null;
        Map.AssignCameraFunction(() => mapUI.ButtonsView?.UICamera);
        if (progression.StorylineActiveState.IsStorylineActive())
            restorer.RestoreMapToTaskState(progression.GetLastCompletedTask(), this);
    }
}
