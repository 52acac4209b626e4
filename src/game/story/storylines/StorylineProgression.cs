/*
 * Drives a storyline's tasks through their saved states. Initialize must run first, as it loads
 * the chapter's task list; from then on completing a task unlocks those whose parents are all
 * completed, and completing the last task starts the next chapter. CheckAndApplyChanges brings
 * list and states back in line when the record or the available chapters change. States live in
 * the persisted record, whereas the task list only mirrors the current chapter's content and has
 * to be reloaded when that chapter changes.
 */
using CorvaneModules.RurezeContentManifest;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>Unlocks and completes the tasks of one storyline, and moves it from chapter to chapter.</summary>
public sealed partial class StorylineProgression : IStorylineProgression
{
    private readonly IStorylinePersistance persistance;
    private readonly IRurezeAssetLoader assetLoader;
    private readonly IPropsModel propsModel;
    private readonly IStoryEventNotifier eventNotifier;
    private readonly IChapterProgressCalculator chapterProgressCalculator;
    private readonly ICorvaneDateTime dateTime;
    private readonly IStorylineProgressPatcher progressPatcher;
    private readonly IAvailableChapters availableChapters;
    private readonly IStorylineIntroInfo storylineIntroInfo;
    private readonly List<ITaskInfo> tasks = [];
    /// <summary>
    /// The chapter that the task list was filled for; it differs from CurrentChapter once a
    /// replaced record brings another chapter.
    /// </summary>
    private int loadedChapter;
    /// <summary>
    /// Set when the list was left empty because of the chapter limit, so that a raised limit leads
    /// to a reload.
    /// </summary>
    private bool loadedWhileBlocked;

    public StorylineProgression(
        string storylineId,
        IStorylinePersistance persistance,
        IRurezeAssetLoader assetLoader,
        IPropsModel propsModel,
        IStoryEventNotifier eventNotifier,
        IChapterProgressCalculator chapterProgressCalculator,
        IStorylineActiveState activeState,
        ICorvaneDateTime dateTime,
        IStorylineProgressPatcher progressPatcher,
        IAvailableChapters availableChapters,
        IStorylineIntroInfo storylineIntroInfo
    )
    {
        StorylineId = storylineId;
        StorylineActiveState = activeState;
        this.persistance = persistance;
        this.assetLoader = assetLoader;
        this.propsModel = propsModel;
        this.eventNotifier = eventNotifier;
        this.chapterProgressCalculator = chapterProgressCalculator;
        this.dateTime = dateTime;
        this.progressPatcher = progressPatcher;
        this.availableChapters = availableChapters;
        this.storylineIntroInfo = storylineIntroInfo;
        availableChapters.OnAvailableChaptersUpdated += () => CheckAndApplyChanges();
    }

    public event Action Initialized = delegate { };

    public string StorylineId { get; }
    public IStorylineActiveState StorylineActiveState { get; private set; }

    /// <summary>Fetched at each use, because a restore or a merge replaces the record.</summary>
    public StorylinePersistableState State => persistance.GetPersistableState();

    public void Initialize()
    {
        if (CurrentChapter == 0)
            StartChapter(1);
        else
        {
            LoadCurrentChapterTasks();
            CheckAndApplyChanges();
        }
        Initialized();
    }

    public void AssignActiveState(IStorylineActiveState storylineActiveState) =>
        StorylineActiveState = storylineActiveState;

    public void SetLastClaimedReward(float value) => State.SetLastClaimedReward(value);

    public void ResetClaiming()
    {
        State.ResetClaiming();
        persistance.SaveLocalSettings();
    }

    /// <summary>
    /// Clears the states first, so that the new chapter's tasks start from Inactive; GotoChapter on
    /// its own keeps them.
    /// </summary>
    public void StartChapter(int chapterNo)
    {
        State.ClearTaskStates();
        GotoChapter(chapterNo);
    }

    public void GotoChapter(int chapterNo)
    {
        State.CurrentChapter = chapterNo;
        LoadCurrentChapterTasks();
        // Only tasks without parents open here; those whose parents are already completed wait for
        // a later check of the ready tasks.
        foreach (var task in InState(TaskState.Inactive).Where(task => task.ParentTaskIds.Count == 0))
            UnlockTask(task, checkForIntro: true);
    }

    public void CompleteTask(ITaskInfo completedTask, bool invokeCompleteChapter = true)
    {
        var state = State;
        state.SetTaskState(completedTask.ID, TaskState.Completed);
        state.LastCompletedTaskId = completedTask.ID;
        state.LastCompletedTaskTime = dateTime.UtcNow;
        // Other types, such as intros, leave the claimable task as it was.
        if (completedTask.ActionType == TaskType.Default)
            state.ClaimableTaskId = completedTask.ID;
        // Sent while the completed task's chapter is still loaded, before its children unlock.
        eventNotifier.NotifyTaskCompleted(completedTask);

        // Tasks without parents are left out, as they open when the chapter starts. The query is
        // lazy, but unlocking never completes a task, so it can't make further ones ready midway.
        foreach (var task in ReadyTasks().Where(task => task.ParentTaskIds.Count > 0))
            UnlockTask(task, checkForIntro: true);

        // CompleteChapter saves on its own, so each path saves once. With the flag false, a
        // finished chapter stays current until CompleteChapter is called.
        if (invokeCompleteChapter && IsChapterComplete())
            CompleteChapter();
        else
            persistance.SaveLocalSettings();
        eventNotifier.NotifyNewTasksUnlocked();
    }

    public void CompleteChapter()
    {
        // Kept because StartChapter moves CurrentChapter on: after chapter 5, listeners are told 5
        // while 6 is already current.
        var finished = CurrentChapter;
        StartChapter(finished + 1);
        eventNotifier.NotifyChapterCompleted(StorylineId, finished);
        persistance.SaveLocalSettings();
    }

    public void SetTaskActive(ITaskInfo taskToUnlock)
    {
        if (taskToUnlock.ActionType == TaskType.Intro)
        {
            // An intro has nothing left to do once it has played, so it goes straight to Completed
            // and its children can unlock.
            CompleteTask(taskToUnlock);
            return;
        }
        UnlockTask(taskToUnlock, checkForIntro: false);
        eventNotifier.NotifyNewTasksUnlocked();
        persistance.SaveLocalSettings();
    }

    // Single bars: every step runs, whatever the earlier ones found.
    public bool CheckAndApplyChanges() =>
        progressPatcher.PatchStorylineProgress(StorylineId, State)
        | CheckForTasksReadyToActivate()
        | propsModel.TryRemoveEmptyKeys()
        | ApplyChapterLimitToTasksRequiringNextDay();

    private bool CheckForTasksReadyToActivate()
    {
        // Chapter 12 loaded under a limit of 11 is empty; when the limit reaches 12, the second
        // test forces a reload although the chapter number is the same.
        var changed =
            loadedChapter != CurrentChapter || (loadedWhileBlocked && !IsChapterBlockedByLimit(loadedChapter));
        if (changed)
            LoadCurrentChapterTasks();
        foreach (var task in ReadyTasks())
        {
            changed = true;
            UnlockTask(task, checkForIntro: true);
        }
        if (changed)
            eventNotifier.NotifyNewTasksUnlocked();
        return changed;
    }

    /// <summary>
    /// Takes back unlocks when the next day is not available, whatever state the task had reached.
    /// </summary>
    private bool ApplyChapterLimitToTasksRequiringNextDay()
    {
        var withdrawn = tasks.FindAll(task => WaitsForNextDay(task) && StateOf(task) != TaskState.Inactive);
        withdrawn.ForEach(task => State.SetTaskState(task.ID, TaskState.Inactive));
        return withdrawn.Count > 0;
    }

    private void LoadCurrentChapterTasks()
    {
        tasks.Clear();
        loadedChapter = CurrentChapter;
        loadedWhileBlocked = IsChapterBlockedByLimit(loadedChapter);
        tasks.AddRange(GetTasksForChapter(loadedChapter));
    }

    private void UnlockTask(ITaskInfo task, bool checkForIntro)
    {
        if (WaitsForNextDay(task))
            return;
        // Only an intro reached through the rules becomes IntroPending, without a notice of its
        // own; otherwise the task becomes Active and is announced.
        var playsByItself = checkForIntro && task.ActionType == TaskType.Intro;
        State.SetTaskState(task.ID, playsByItself ? TaskState.IntroPending : TaskState.Active);
        if (!playsByItself)
            eventNotifier.NotifyNewTaskUnlocked(task);
    }

    private bool WaitsForNextDay(ITaskInfo task) => task.RequiresNextDay && !DoesDayHaveAnyTasks(CurrentChapter + 1);

    /// <summary>
    /// A task without parents counts as ready too, as TrueForAll is true for an empty list.
    /// </summary>
    private IEnumerable<ITaskInfo> ReadyTasks() =>
        InState(TaskState.Inactive).Where(task => task.ParentTaskIds.TrueForAll(IsTaskCompleted));
}
