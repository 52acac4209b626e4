/*
 * Answers questions about the storyline from two sources: the loaded tasks of the current chapter
 * and the states in the saved record. Nothing here changes either of them. A task's place in the
 * list matters, since the first one opens the chapter and the last one closes it.
 */
namespace CorvaneModules.RurezeStory;

public sealed partial class StorylineProgression
{
    /// <summary>
    /// Tolerance for comparing a float progress with zero.
    /// </summary>
    private const float NoProgress = 0.0001f;

    public int CurrentChapter => State.CurrentChapter;
    /// <summary>
    /// Hands out the live list, which is emptied and refilled when a chapter loads; copy it to keep
    /// it.
    /// </summary>
    public List<ITaskInfo> AllTasks => tasks;
    public bool FirstIntroCompleted => storylineIntroInfo.IsFirstIntroCompleted(tasks);
    public bool NoTasksCompleted => storylineIntroInfo.AreNoTasksCompleted(tasks);
    public bool IsFirstTaskActive => CurrentChapter <= 1 && IsTaskIndexActive(0);

    public bool IsFirstNonIntroTaskActive =>
        CurrentChapter == storylineIntroInfo.FirstPlayableChapter && GetChapterProgressionNormalized() <= NoProgress;

    public float GetChapterProgressionNormalized() => chapterProgressCalculator.GetChapterProgressionNormalized(this);

    public float GetPreviousChapterProgressionNormalized() =>
        chapterProgressCalculator.GetPreviousChapterProgressionNormalized(this);

    public float GetLastClaimedReward() => State.LastClaimedReward;

    public DateTime GetLastCompletedTaskTime() => State.LastCompletedTaskTime;

    public ITaskInfo? GetClaimableTask() => Find(State.ClaimableTaskId);

    public ITaskInfo? GetLastCompletedTask() => Find(State.LastCompletedTaskId);

    public ITaskInfo? GetFirstPendingIntroTask() => InState(TaskState.IntroPending).FirstOrDefault();

    public List<ITaskInfo> GetActiveTasks() => [.. InState(TaskState.Active)];

    public List<ITaskInfo> GetActiveTasks(TaskType ofType) => GetTasks(TaskState.Active, ofType);

    public List<ITaskInfo> GetActiveAndCompletedTasks() =>
        tasks.FindAll(task => StateOf(task) is TaskState.Active or TaskState.Completed);

    public List<ITaskInfo> GetTasks(TaskState ofState, TaskType ofType) =>
        [.. InState(ofState).Where(task => task.ActionType == ofType)];

    public int GetCountOfTasksOfType(TaskType ofType) => tasks.Count(task => task.ActionType == ofType);

    public int GetCountOfTasksWithState(TaskState taskState, TaskType ofType) =>
        InState(taskState).Count(task => task.ActionType == ofType);

    public bool IsTaskIndexActive(int taskIndex) =>
        taskIndex < tasks.Count && StateOf(tasks[taskIndex]) == TaskState.Active;

    public bool IsTaskCompleted(ITaskInfo task) => IsTaskCompleted(task.ID);

    public bool IsTaskCompleted(string id) => State.GetTaskState(id) == TaskState.Completed;

    /// <summary>
    /// The last task alone decides, whatever the states of the others; an empty chapter does not
    /// count as complete.
    /// </summary>
    public bool IsChapterComplete() => tasks is [.., var closing] && IsTaskCompleted(closing);

    /// <summary>
    /// With a limit of 12, chapter 12 is open and 13 is blocked.
    /// </summary>
    public bool IsChapterBlockedByLimit(int chapter) => availableChapters.GetMaxAvailableChapter(StorylineId) < chapter;

    public bool DoesDayHaveAnyTasks(int day) => day >= 1 && !IsChapterBlockedByLimit(day);

    /// <summary>
    /// A blocked chapter gives an empty list without loading the database, so an empty result is no
    /// proof that the chapter has no content.
    /// </summary>
    public List<ITaskInfo> GetTasksForChapter(int chapter) =>
        IsChapterBlockedByLimit(chapter)
            ? []
            : assetLoader.LoadTaskInfos().GetTasksInChapter(new(StorylineId, chapter));

    private TaskState StateOf(ITaskInfo task) => State.GetTaskState(task.ID);

    private IEnumerable<ITaskInfo> InState(TaskState state) => tasks.Where(task => StateOf(task) == state);

    /// <summary>
    /// Looks only in the loaded chapter, so an id saved before the chapter moved on gives null
    /// unless the new list holds it too.
    /// </summary>
    private ITaskInfo? Find(string? id) => string.IsNullOrEmpty(id) ? null : tasks.Find(task => task.ID == id);
}
