using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.RurezeStory;

/// <summary>The start, the skipping and the end of each run of a task's script.</summary>
public interface ITaskRunEvents
{
    event Action<ITaskRunContext> TaskRunStarted;
    event Action SkipClicked;
    event Action<ITaskRunContext> TaskSkipped;

    /// <summary>Raised with the step at which skipping stopped, and whether it ran to the script's end.</summary>
    event Action<ITaskRunContext, MapAction, bool> TaskSkippedToAction;

    /// <summary>Runs after the last step, but not when the run is terminated.</summary>
    IHookList<ITaskRunEndedInfo> TaskRunEnded { get; }

    void NotifyTaskRunStarted(ITaskRunContext context);
    void NotifySkipClicked();
    void NotifyTaskSkipped(ITaskRunContext context);
    void NotifyTaskSkippedToAction(ITaskRunContext context, MapAction action, bool isLastAction);
    IEnumerator InvokeTaskRunEnded(ITaskRunEndedInfo info);
}

/// <inheritdoc/>
public sealed class TaskRunEvents : ITaskRunEvents
{
    public event Action<ITaskRunContext> TaskRunStarted = delegate { };
    public event Action SkipClicked = delegate { };
    public event Action<ITaskRunContext> TaskSkipped = delegate { };
    public event Action<ITaskRunContext, MapAction, bool> TaskSkippedToAction = delegate { };

    public IHookList<ITaskRunEndedInfo> TaskRunEnded { get; } = new HookList<ITaskRunEndedInfo>();

    public void NotifyTaskRunStarted(ITaskRunContext context) => TaskRunStarted(context);

    public void NotifySkipClicked() => SkipClicked();

    public void NotifyTaskSkipped(ITaskRunContext context) => TaskSkipped(context);

    public void NotifyTaskSkippedToAction(ITaskRunContext context, MapAction action, bool isLastAction) =>
        TaskSkippedToAction(context, action, isLastAction);

    public IEnumerator InvokeTaskRunEnded(ITaskRunEndedInfo info) => TaskRunEnded.InvokeAll(info);
}

/// <summary>How a run ended.</summary>
public interface ITaskRunEndedInfo
{
    ITaskRunContext Context { get; }
    ITaskInfo Task { get; }
    bool Skipped { get; }
}

/// <inheritdoc cref="ITaskRunEndedInfo"/>
public sealed record TaskRunEndedInfo(ITaskRunContext Context, ITaskInfo Task, bool Skipped) : ITaskRunEndedInfo;
