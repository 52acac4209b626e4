using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Loads a task's template and sets up its run.</summary>
public sealed class TaskLogicRunner(
    ITaskRunEvents taskRunEvents,
    IStorylineTaskLoaderFactory storylineTaskLoaderFactory,
    ITaskActionsProcessorFactory taskActionsProcessorFactory
)
{
    public IEnumerator Run(ITaskInfo taskInfo, IMapController map)
    {
        yield return CreateLogic(taskInfo, map).Run();
    }

    private TaskLogic CreateLogic(ITaskInfo taskInfo, IMapController map)
    {
        var task = LoadTask(taskInfo);
        var context = new TaskRunContext(task, taskInfo, map);
        return new(
            task,
            taskRunEvents,
            context,
            taskActionsProcessorFactory.Create(task, context),
            new ContextBlockedByClientResolver(context)
        );
    }

    private MapTask LoadTask(ITaskInfo taskInfo) =>
        storylineTaskLoaderFactory.Build(taskInfo.StorylineId).LoadTask(taskInfo)
        ?? throw new InvalidOperationException(
            $"Chapter {taskInfo.Chapter} of storyline {taskInfo.StorylineId} has not been downloaded."
        );
}

/// <summary>Announces one run and plays its script as soon as nobody holds it.</summary>
public sealed class TaskLogic(
    MapTask task,
    ITaskRunEvents taskRunEvents,
    ITaskRunContext context,
    ITaskActionsProcessor taskActionsProcessor,
    IContextBlockedByClientResolver contextBlockedByClientResolver
)
{
    public IEnumerator Run()
    {
        taskRunEvents.NotifyTaskRunStarted(context);
        yield return contextBlockedByClientResolver.WaitForBeingUnblockedByClient();
        yield return taskActionsProcessor.ProcessActionsInTask(task);
    }
}
