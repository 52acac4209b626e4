/*
 * Brings the main map to the one a story task names. A started task leaves its map id here and
 * registers for the story's fades; the fade to black then starts the switch in a fiber, whose
 * state decides whether the task is blocked. A restored task starts the same fiber directly. Both
 * routes share the fiber, the waiting id and the fade flag, and neither switches anything until a
 * map controller has been set.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace Moravel.Map;

/// <summary>
/// Shows the map that a story task plays on: the switch happens behind the task's first fade to black, and the task waits
/// until the new map's areas have streamed in. A map restored to a task switches the same way, behind a fade of its own.
/// </summary>
public sealed class StoryMapSwitcher : IStoryFadeEventListener
{
    public const float MaxWaitTime = 5.0f;

    private const float FadeDuration = 0.5f;
    private const float SwitchSettleTime = 0.1f;
    private const float StreamingPollTime = 0.2f;

    private readonly IMapStreamingQuery mapStreamingQuery;
    private readonly IStoryFadeEvents storyFadeEvents;
    private readonly Fiber fiber = new();
    private IMainMapController? mainMapController;
    private string mapIdSwitchWaitingForFade = "";
    private bool useFade;

    public StoryMapSwitcher(
        IMainMapStateFactory? mainMapStateFactory,
        IMapStreamingQuery mapStreamingQuery,
        ITaskRunEvents taskRunEvents,
        IStoryFadeEvents storyFadeEvents,
        IStoryTaskMapRestorer storyTaskMapRestorer
    )
    {
        (this.mapStreamingQuery, this.storyFadeEvents) = (mapStreamingQuery, storyFadeEvents);
        if (mainMapStateFactory != null)
            mainMapStateFactory.StateCreated += state => SetMainMapController(state.MainMapController);
        taskRunEvents.TaskRunStarted += PrepareMapSwitchOnFade;
        storyTaskMapRestorer.WillRestoreTaskState += SetMapFromTask;
    }

    public void SetMainMapController(IMainMapController controller) => mainMapController = controller;

    public void OnFadeComplete(FadeType fadeType) => DoPendingMapSwitch(fadeType);

    public void DoPendingMapSwitch(FadeType fadeType)
    {
        // A fade back to the map leaves the waiting id alone, so it lasts until the screen is
        // black.
        if (fadeType is not (FadeType.FadeToBlack or FadeType.InstantBlack))
            return;
        // The screen is black already.
        useFade = false;
        SwitchMap(mapIdSwitchWaitingForFade);
        mapIdSwitchWaitingForFade = "";
    }

    public void PrepareMapSwitchOnFade(ITaskRunContext context)
    {
        var mapId = context.Task.MapID;
        if (string.IsNullOrEmpty(mapId))
            return;
        mapIdSwitchWaitingForFade = mapId;
        // The delegate reads the fiber at each call, so it also sees a switch that begins after
        // this line.
        context.IsBlockedByClient = () => !fiber.IsTerminated;
        storyFadeEvents.Register(this);
    }

    public void SetMapFromTask(MapTask? task)
    {
        if (task == null || task.StorylineId != StorylineDatabase.Main)
            return;
        useFade = true;
        SwitchMap(task.MapID);
    }

    public void SwitchMap(string mapId)
    {
        // When the wanted map is already current no fiber starts, which spares the player a fade
        // and a wait.
        if (mainMapController == null || mainMapController.Map.CurrentMap == mapId)
            return;
        fiber.Start(MapSwitchAsync(mapId));
    }

    public IEnumerator MapSwitchAsync(string mapIdToSwitchTo)
    {
        // Lets the fade event that led here finish before this listener is taken off.
        yield return null;
        storyFadeEvents.Deregister(this);
        if (string.IsNullOrEmpty(mapIdToSwitchTo) || mainMapController is not { } controller)
            yield break;
        // A restore may reach the map that a started task still waits for; dropping the id keeps
        // the next fade from switching to it again.
        if (mapIdSwitchWaitingForFade == mapIdToSwitchTo)
            mapIdSwitchWaitingForFade = "";

        var map = controller.Map;
        var views = UIViewManager.Instance;
        // Kept in a local because useFade can change while the fiber waits, and the fade in at the
        // end must match the fade out here.
        var faded = map.Visible && useFade && views != null;
        if (faded)
            yield return views!.FadeCameraFrontFill(1f, FadeDuration);

        map.SwitchMap(mapIdToSwitchTo);
        controller.ReassignCameraFunction();
        map.TileRenderer.Render();
        yield return FiberHelper.Wait(SwitchSettleTime);
        while (map.IsUnloadingOrSwitching)
            yield return FiberHelper.Wait(SwitchSettleTime);

        // The clock starts only after the switch is done, so slow unloading takes nothing from the
        // streaming's 5 seconds. Past that limit the map is shown even if areas are still loading.
        var start = Time.SinceStartup;
        while (Time.SinceStartup - start < MaxWaitTime && mapStreamingQuery.IsStreaming)
            yield return FiberHelper.Wait(StreamingPollTime);

        if (faded)
            yield return views!.FadeCameraFrontFill(0f, FadeDuration);
    }
}
