namespace CorvaneModules.RurezeStory;

/// <summary>What happens in the story.</summary>
public interface IStoryEvents
{
    /// <summary>The player has bought a task; it is paid for when it has played.</summary>
    event Action<ITaskCompletedByStarsInfo> TaskCompletedByStars;

    event Action NewTasksUnlocked;
    event Action<ITaskInfo> NewTaskUnlocked;
    event Action TaskJumpedTo;
    event Action<ITaskInfo> TaskStarted;
    event Action<ITaskInfo> TaskEnded;

    /// <summary>Raised with the storyline's id and the chapter just finished.</summary>
    event Action<string, int> ChapterCompleted;

    event Action BrowseTasksStarted;
    event Action<ITaskInfo> TaskCompleted;
    event Action<ITaskInfo> NewTaskButtonClicked;
}

/// <summary>Raises the <see cref="IStoryEvents"/>.</summary>
public interface IStoryEventNotifier
{
    void NotifyTaskCompletedByStars(ITaskCompletedByStarsInfo info);
    void NotifyNewTasksUnlocked();
    void NotifyNewTaskUnlocked(ITaskInfo task);
    void NotifyTaskJumpedTo();
    void NotifyTaskStarted(ITaskInfo task);
    void NotifyTaskEnded(ITaskInfo task);
    void NotifyChapterCompleted(string storylineId, int chapter);

    /// <summary>Has no event, and so no listeners.</summary>
    void NotifyTaskCheatedTo(ITaskInfo task);

    void NotifyBrowseTasksStarted();
    void NotifyTaskCompleted(ITaskInfo task);
    void NotifyNewTaskButtonClicked(ITaskInfo task);
}

/// <summary>A task that the player has bought, and its price, if it has one.</summary>
public interface ITaskCompletedByStarsInfo
{
    ITaskInfo Task { get; }
    InventoryManager.ItemChangeInfo? ConsumeInfo { get; }
}

/// <inheritdoc cref="ITaskCompletedByStarsInfo"/>
public sealed record TaskCompletedByStarsInfo(ITaskInfo Task, InventoryManager.ItemChangeInfo? ConsumeInfo)
    : ITaskCompletedByStarsInfo;
