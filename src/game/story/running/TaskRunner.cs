using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Frames the run of a task with the story's hooks and events.</summary>
public interface ITaskRunner
{
    /// <summary>Raised once for every run that started, even one that is terminated.</summary>
    event Action<ITaskInfo> TaskWillEnd;

    IHookList<IStorylineProgression, ITaskInfo> PreTaskStarted { get; }

    IEnumerator RunTask(ITaskInfo task, IMapController map, TaskType taskType, Action? preEnded);

    /// <summary>Plays the script without hooks or story events.</summary>
    IEnumerator RunIdle(ITaskInfo task, IMapController map);
}

/// <inheritdoc/>
public sealed class TaskRunner(
    IStorylineProgressionCollection storylineProgressionCollection,
    IStoryEventNotifier eventNotifier,
    TaskLogicRunner taskLogicRunner
) : ITaskRunner
{
    public event Action<ITaskInfo> TaskWillEnd = delegate { };

    public IHookList<IStorylineProgression, ITaskInfo> PreTaskStarted { get; } =
        new HookList<IStorylineProgression, ITaskInfo>();

    public IEnumerator RunTask(ITaskInfo task, IMapController map, TaskType taskType, Action? preEnded)
    {
        yield return PreTaskStarted.InvokeAll(
            storylineProgressionCollection.GetStorylineByIdentifier(task.StorylineId),
            task
        );
        eventNotifier.NotifyTaskStarted(task);
        yield return new Fiber.OnExit(() =>
        {
            preEnded?.Invoke();
            TaskWillEnd(task);
            eventNotifier.NotifyTaskEnded(task);
        });
        yield return taskLogicRunner.Run(task, map);
    }

    public IEnumerator RunIdle(ITaskInfo task, IMapController map) => taskLogicRunner.Run(task, map);
}
