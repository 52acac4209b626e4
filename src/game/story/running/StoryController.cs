/*
 * Plays story tasks on one map through a manual fiber that advances only when Step is called. A
 * run starts from a purchase with stars, from StartTask or from a pending intro, and goes through
 * PlayTask, which locks the map, has the task runner play the script and unlocks the map on exit.
 * A default task's callback starts the next pending intro, and an intro's callback sets that intro
 * active. The constructor subscribes to the story events and announces the controller to the
 * transition; Destroy undoes both.
 */
using CorvaneModules.LiveProfiling;
using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <inheritdoc/>
public sealed class StoryController : IStoryController
{
    private const string ProfilerSample = "StoryTask";

    private readonly IStorylineProgressionCollection storylineProgressionCollection;
    private readonly IStoryEvents events;
    private readonly ITaskRunner taskRunner;
    private readonly IMapController mapController;
    private readonly List<IStorylineProgression> storylinesInScope;
    private readonly IRurezeMapFullScreenTransition transition;
    private readonly IDebugStoryDetailsController? debugStoryDetailsController;
    private readonly FirstTaskCamera firstTaskCamera;
    private readonly Fiber logicFiber = new(FiberBucket.Manual);
    private bool isDestroyed;

    public StoryController(
        IStorylineProgressionCollection storylineProgressionCollection,
        IStoryEvents events,
        ITaskRunner taskRunner,
        IMapController mapController,
        List<IStorylineProgression> storylinesInScope,
        IRurezeMapFullScreenTransition transition,
        IDebugStoryDetailsController? debugStoryDetailsController,
        FirstTaskCamera firstTaskCamera
    )
    {
        this.storylineProgressionCollection = storylineProgressionCollection;
        this.events = events;
        this.taskRunner = taskRunner;
        this.mapController = mapController;
        this.storylinesInScope = storylinesInScope;
        this.transition = transition;
        this.debugStoryDetailsController = debugStoryDetailsController;
        this.firstTaskCamera = firstTaskCamera;
        events.TaskCompletedByStars += OnTaskCompletedByStars;
        events.TaskJumpedTo += ApplyAllPropStates;
        transition.SetActiveStoryController(this);
        debugStoryDetailsController?.SetActiveStoryController(this);
    }

    public event Action<ITaskInfo> TaskStarted = delegate { };
    public event Action<ITaskInfo> TaskEnded = delegate { };

    public bool IsStoryInProgress => !logicFiber.IsTerminated;
    public bool HasPendingIntro => GetPendingInto() != null;

    public bool Step() => logicFiber.Step();

    public void TryPlayPendingIntro()
    {
        // Leaves a running task alone; an intro that is pending then has to be started by that
        // task's callback or by a later call.
        if (!IsStoryInProgress)
            StartPendingIntro();
    }

    /// <summary>
    /// Ends at once if a task is already playing or no intro can start, so it does not wait for a
    /// run begun elsewhere.
    /// </summary>
    public IEnumerator TryStartAndWaitForPendingIntro()
    {
        if (IsStoryInProgress || !StartPendingIntro())
            yield break;
        while (Step())
            yield return null;
    }

    public void StartTask(ITaskInfo task, TaskType taskType)
    {
        if (taskType == TaskType.Intro)
        {
            StartPendingIntro();
            return;
        }
        // Completion is recorded before the script plays, so it does not depend on the script
        // reaching its end. Tasks bought with stars arrive through OnTaskCompletedByStars already
        // completed and skip this call.
        StorylineOf(task).CompleteTask(task);
        PlayBought(task);
    }

    public IEnumerator PlayTask(ITaskInfo task, TaskType taskType, Action? onComplete)
    {
        TaskStarted(task);
        var sample = $"{task.Chapter}:{task.Title}";
        LiveProfilerHooks.BeginSample(ProfilerSample, ProfilerSample, sample, sample);
        // The exit handler is put in place before the map is locked, so the locks below are not
        // taken without something to undo them.
        yield return new Fiber.OnExit(() =>
        {
            LiveProfilerHooks.EndSample(ProfilerSample, sample);
            GiveMapBack();
            TaskEnded(task);
        });

        mapController.Map.Camera.LimitsEnabled = false;
        mapController.Map.InteractionEnabled = false;
        yield return mapController.UI.HideUI();
        yield return taskRunner.RunTask(task, mapController, taskType, onComplete);
        // While an intro is pending the UI stays hidden and the camera glide is skipped, so
        // neither comes between two tasks; showing the UI is left to the intro's own run.
        if (HasPendingIntro)
            yield break;
        // The glide follows intros only, and comes before ShowUI so that the camera has settled
        // when the buttons return.
        if (taskType == TaskType.Intro && FirstNewTaskAfter(task) is { } first)
            yield return firstTaskCamera.Show(first, mapController.Map);
        yield return mapController.UI.ShowUI();
    }

    public void Destroy()
    {
        // Set before the fiber is terminated, so a callback that still arrives cannot start
        // another intro on this map.
        isDestroyed = true;
        events.TaskCompletedByStars -= OnTaskCompletedByStars;
        events.TaskJumpedTo -= ApplyAllPropStates;
        logicFiber.Terminate();
        transition.SetActiveStoryController(null);
        debugStoryDetailsController?.SetActiveStoryController(null);
    }

    private IEnumerable<IStorylineProgression> GetActiveStorylinesInScope() =>
        storylinesInScope.Where(storyline => storyline.StorylineActiveState.IsStorylineActive());

    /// <summary>
    /// List order decides between storylines: if the second and third active ones both have an
    /// intro, the second's is played first.
    /// </summary>
    private ITaskInfo? GetPendingInto() =>
        GetActiveStorylinesInScope()
            .Select(storyline => storyline.GetFirstPendingIntroTask())
            .FirstOrDefault(intro => intro != null);

    /// <summary>
    /// Gives null when the intro's chapter has no active default task, and PlayTask then leaves the
    /// camera where it is.
    /// </summary>
    private ITaskInfo? FirstNewTaskAfter(ITaskInfo intro) =>
        StorylineOf(intro).GetActiveTasks(TaskType.Default).Find(task => task.Chapter == intro.Chapter);

    private IStorylineProgression StorylineOf(ITaskInfo task) =>
        storylineProgressionCollection.GetStorylineByIdentifier(task.StorylineId);

    private void OnTaskCompletedByStars(ITaskCompletedByStarsInfo info) => PlayBought(info.Task);

    /// <summary>
    /// The callback looks for an intro only when the runner invokes it, so it also finds one that
    /// became pending after the purchase.
    /// </summary>
    private void PlayBought(ITaskInfo task) =>
        logicFiber.Start(PlayTask(task, TaskType.Default, () => StartPendingIntro()));

    /// <summary>
    /// Returns whether a run was started, which TryStartAndWaitForPendingIntro needs to know before
    /// it begins stepping.
    /// </summary>
    private bool StartPendingIntro()
    {
        if (isDestroyed || GetPendingInto() is not { } intro)
            return false;
        // The intro is set active through the runner's callback rather than here, so starting it
        // does not yet count as having played it.
        logicFiber.Start(PlayTask(intro, TaskType.Intro, () => StorylineOf(intro).SetTaskActive(intro)));
        return true;
    }

    private void ApplyAllPropStates() => mapController.Map.PropController.ApplyAllPropStates();

    /// <summary>
    /// Undoes the locks that PlayTask takes and clears speech left on the map. It does not show the
    /// UI, which PlayTask does only when it runs to its end.
    /// </summary>
    private void GiveMapBack()
    {
        var map = mapController.Map;
        map.InteractionEnabled = true;
        map.Camera.LimitsEnabled = true;
        foreach (var speaker in map.Areas.IterateComponents<ISpeechBubbleOwner>())
            speaker.HideSpeechBubbleInstantly();
    }
}
