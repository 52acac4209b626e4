/*
 * Relays story happenings from the code that raises them to the code that listens, through one
 * object seen from two sides: IStoryEventNotifier to raise, IStoryEvents to subscribe. Each event
 * runs its handlers at once, in the order they subscribed, before the Notify call returns. Nothing
 * is stored, so a listener that subscribes late hears only what comes after.
 */
namespace CorvaneModules.RurezeStory;

/// <summary>The story's one channel of events.</summary>
public sealed class StoryEvents : IStoryEvents, IStoryEventNotifier
{
    /// <summary>
    /// The empty delegate keeps the event from being null, so its Notify method can call it without
    /// a check when nobody has subscribed.
    /// </summary>
    public event Action<ITaskCompletedByStarsInfo> TaskCompletedByStars = delegate { };
    public event Action NewTasksUnlocked = delegate { };
    public event Action<ITaskInfo> NewTaskUnlocked = delegate { };
    public event Action TaskJumpedTo = delegate { };
    public event Action<ITaskInfo> TaskStarted = delegate { };
    public event Action<ITaskInfo> TaskEnded = delegate { };
    public event Action<string, int> ChapterCompleted = delegate { };
    public event Action BrowseTasksStarted = delegate { };
    public event Action<ITaskInfo> TaskCompleted = delegate { };
    public event Action<ITaskInfo> NewTaskButtonClicked = delegate { };

    public void NotifyTaskCompletedByStars(ITaskCompletedByStarsInfo info) => TaskCompletedByStars(info);

    public void NotifyNewTasksUnlocked() => NewTasksUnlocked();

    public void NotifyNewTaskUnlocked(ITaskInfo task) => NewTaskUnlocked(task);

    public void NotifyTaskJumpedTo() => TaskJumpedTo();

    public void NotifyTaskStarted(ITaskInfo task) => TaskStarted(task);

    public void NotifyTaskEnded(ITaskInfo task) => TaskEnded(task);

    public void NotifyChapterCompleted(string storylineId, int chapter) => ChapterCompleted(storylineId, chapter);

    public void NotifyTaskCheatedTo(ITaskInfo task) { }

    public void NotifyBrowseTasksStarted() => BrowseTasksStarted();

    public void NotifyTaskCompleted(ITaskInfo task) => TaskCompleted(task);

    public void NotifyNewTaskButtonClicked(ITaskInfo task) => NewTaskButtonClicked(task);
}
