/*
 * Turns one run of a task into an enumerator that the caller steps through. Create builds a fresh
 * ActionsRunner for the task and context, and the processor around it feeds that runner the task's
 * MapAction entries.
 */
namespace CorvaneModules.RurezeStory;

/// <summary>Performs the script of a task.</summary>
public interface ITaskActionsProcessor
{
    IEnumerator ProcessActionsInTask(MapTask task);
}

/// <inheritdoc/>
public sealed class RuntimeTaskActionsProcessor(IActionsRunner actionsRunner) : ITaskActionsProcessor
{
    /// <summary>
    /// The runner already holds the task given to Create, so pass the same one here.
    /// </summary>
    public IEnumerator ProcessActionsInTask(MapTask task) =>
        actionsRunner.RunActions(task.GetActionsOfType<MapAction>());
}

/// <summary>Makes the processor of one run.</summary>
public interface ITaskActionsProcessorFactory
{
    ITaskActionsProcessor Create(MapTask task, ITaskRunContext context);
}

/// <inheritdoc/>
public sealed class RuntimeTaskActionsProcessorFactory(
    IMapActionLogicRegistry logicRegistry,
    ITaskRunEvents taskRunEvents
) : ITaskActionsProcessorFactory
{
    public ITaskActionsProcessor Create(MapTask task, ITaskRunContext context) =>
        new RuntimeTaskActionsProcessor(new ActionsRunner(task, context, taskRunEvents, new(context, logicRegistry)));
}
