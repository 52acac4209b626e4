namespace CorvaneModules.RurezeStory;

/// <summary>Where a task stands. The numbers are saved, and a merge keeps the higher one.</summary>
public enum TaskState
{
    Inactive = 0,
    IntroPending = 1,
    Active = 2,
    Completed = 3,
}

/// <summary>How far the player has come in one storyline. Task queries see the current chapter only.</summary>
public interface IStorylineProgression
{
    event Action Initialized;

    string StorylineId { get; }
    int CurrentChapter { get; }
    bool FirstIntroCompleted { get; }
    bool NoTasksCompleted { get; }
    bool IsFirstTaskActive { get; }
    bool IsFirstNonIntroTaskActive { get; }
    List<ITaskInfo> AllTasks { get; }
    IStorylineActiveState StorylineActiveState { get; }

    /// <summary>Starts chapter 1, or resumes the saved chapter.</summary>
    void Initialize();

    float GetChapterProgressionNormalized();
    float GetPreviousChapterProgressionNormalized();
    float GetLastClaimedReward();
    void SetLastClaimedReward(float value);
    void CompleteTask(ITaskInfo completedTask, bool invokeCompleteChapter = true);
    void ResetClaiming();

    /// <summary>The completed task whose progress the task list has yet to show and reward.</summary>
    ITaskInfo? GetClaimableTask();

    List<ITaskInfo> GetActiveTasks();
    List<ITaskInfo> GetActiveTasks(TaskType ofType);
    List<ITaskInfo> GetActiveAndCompletedTasks();
    List<ITaskInfo> GetTasks(TaskState ofState, TaskType ofType);
    ITaskInfo? GetFirstPendingIntroTask();
    ITaskInfo? GetLastCompletedTask();
    bool IsTaskIndexActive(int taskIndex);

    /// <summary>Completes an intro that has played, or unlocks a default task.</summary>
    void SetTaskActive(ITaskInfo taskToUnlock);

    /// <summary>Applies the rules anew to the content in use, without saving; true when anything changed.</summary>
    bool CheckAndApplyChanges();

    DateTime GetLastCompletedTaskTime();
    bool IsTaskCompleted(ITaskInfo task);
    bool IsTaskCompleted(string id);
    int GetCountOfTasksOfType(TaskType ofType);
    int GetCountOfTasksWithState(TaskState taskState, TaskType ofType);
    void AssignActiveState(IStorylineActiveState storylineActiveState);

    /// <summary>Jumps to a chapter and keeps the states that tasks already have.</summary>
    void GotoChapter(int chapterNo);
}
