namespace CorvaneModules.RurezeStory;

/// <summary>
/// Plays a task from its <see cref="MapTask.StartAction"/> on: the steps before it take effect at once, and the rest
/// plays as in the game. For working on a task without sitting through its opening each time.
/// </summary>
public sealed class MapEditorTaskActionsProcessorFactory(
    ITaskRunEvents taskRunEvents,
    IMapActionLogicRegistry logicRegistry,
    IActionSimulatorRegistryFactory actionSimulatorRegistryFactory
) : ITaskActionsProcessorFactory
{
    private readonly MapEditorTaskActionFilter taskActionFilter = new();

    public ITaskActionsProcessor Create(MapTask task, ITaskRunContext context)
    {
        var actionLogicRunner = new ActionLogicRunner(context, logicRegistry);
        var simulator = new ActionsSimulator(
            new DefaultActionSimulator(actionLogicRunner),
            actionSimulatorRegistryFactory.Create(context)
        );
        return new MapEditorTaskActionsProcessor(
            taskActionFilter,
            simulator,
            new ActionsRunner(task, context, taskRunEvents, actionLogicRunner)
        );
    }
}

/// <inheritdoc cref="MapEditorTaskActionsProcessorFactory"/>
public sealed class MapEditorTaskActionsProcessor(
    MapEditorTaskActionFilter taskActionFilter,
    ActionsSimulator actionsSimulator,
    IActionsRunner actionsRunner
) : ITaskActionsProcessor
{
    public IEnumerator ProcessActionsInTask(MapTask task)
    {
        var filtered = taskActionFilter.GetFilteredActionsFromTask(task);
        actionsSimulator.SimulateActions(filtered.ActionsToSimulate);
        yield return actionsRunner.RunActions(filtered.ActionsToRun);
    }
}

/// <summary>The steps of a script before its start step, and the steps from it on, each in script order.</summary>
public sealed record TaskActionFilterResult(List<MapAction> ActionsToSimulate, List<MapAction> ActionsToRun);

/// <summary>Parts a task's steps at its start step.</summary>
public sealed class MapEditorTaskActionFilter
{
    /// <summary>Without a start step, or with one that is not in the script, every step plays.</summary>
    public TaskActionFilterResult GetFilteredActionsFromTask(MapTask task)
    {
        var target = task.StartAction;
        var actionsToRun = task.GetActionsOfType<MapAction>();
        if (!CanFilterActions(actionsToRun, target))
            return new([], actionsToRun);
        var at = actionsToRun.IndexOf(target!);
        return new(actionsToRun[..at], actionsToRun[at..]);
    }

    public static bool CanFilterActions(List<MapAction> actions, MapAction? targetAction) =>
        targetAction != null && actions.Contains(targetAction);
}

/// <summary>Applies a step's end state at once.</summary>
public interface IActionSimulator
{
    void Simulate(MapAction action);
}

/// <summary>Makes the simulators of one run.</summary>
public interface IActionSimulatorRegistryFactory
{
    ActionSimulatorRegistry Create(ITaskRunContext context);
}

/// <summary>The simulators that stand in for a step class's own logic.</summary>
public sealed class ActionSimulatorRegistry
{
    private readonly Dictionary<Type, IActionSimulator> registeredRunners = [];

    /// <summary>The first simulator of a class stays.</summary>
    public void Register(Type type, IActionSimulator simulator)
    {
        if (!registeredRunners.TryAdd(type, simulator))
            Log.Error(
                "RurezeStory",
                () =>
                    $"A simulator for '{type.Name}' has already been registered. Will not register new simulator '{simulator.GetType().Name}'!"
            );
    }

    public bool HasSimulatorForType(Type type) => registeredRunners.ContainsKey(type);

    public IActionSimulator? GetSimulatorForType(Type type) => registeredRunners.GetValueOrDefault(type);
}

/// <summary>Simulates steps with their registered simulator, else with their own logic.</summary>
public sealed class ActionsSimulator(IActionSimulator defaultSimulator, ActionSimulatorRegistry actionSimulatorRegistry)
{
    public void SimulateActions(List<MapAction> actions)
    {
        foreach (var action in actions)
            SimulateAction(action);
    }

    public void SimulateAction(MapAction action) => GetSimulatorForAction(action).Simulate(action);

    private IActionSimulator GetSimulatorForAction(MapAction action) =>
        actionSimulatorRegistry.GetSimulatorForType(action.GetType()) ?? defaultSimulator;
}

/// <summary>
/// Runs a step's own logic to its end within one call: a step that may be skipped ends as it does when the player
/// skips; any other is stepped until it ends or <see cref="MAX_STEPS_COUNT"/> steps have passed. A step that waits
/// for time to pass is cut there, and left running until the next simulated step.
/// </summary>
public sealed class DefaultActionSimulator(ActionLogicRunner actionLogicRunner) : IActionSimulator
{
    public const int MAX_STEPS_COUNT = 10000;

    private readonly Fiber fiber = new(FiberBucket.Manual);

    public void Simulate(MapAction action)
    {
        fiber.Start(actionLogicRunner.RunActionLogic(action));
        if (action.IsAllowedWhenSkipping)
            Skip();
        else
            SimulateAllSteps();
    }

    // The logic sees the run being skipped, so that it ends as it does when the player skips.
    private void Skip()
    {
        var context = actionLogicRunner.Context;
        var wasSkipping = context.IsSkipping;
        context.IsSkipping = true;
        try
        {
            fiber.Step();
            fiber.Terminate();
        }
        finally
        {
            context.IsSkipping = wasSkipping;
        }
    }

    private void SimulateAllSteps()
    {
        var steps = 0;
        while (fiber.Step() && ++steps <= MAX_STEPS_COUNT) { }
    }
}

/// <summary>Leaves a step out.</summary>
public sealed class IgnoreActionSimulator : IActionSimulator
{
    public void Simulate(MapAction action) { }
}
