namespace CorvaneModules.RurezeStory;

/// <summary>Plays a script's steps in order, some alongside the others, and lets the player skip.</summary>
public interface IActionsRunner
{
    IEnumerator RunActions(List<MapAction> actions);
}

/// <inheritdoc/>
public sealed class ActionsRunner(
    MapTask mapTask,
    ITaskRunContext context,
    ITaskRunEvents taskRunEvents,
    ActionLogicRunner actionLogicRunner
) : IActionsRunner
{
    private readonly FiberRunner dontWaitTasks = new(FiberBucket.Manual);
    private readonly Fiber normalTasks = new(FiberBucket.Manual);
    private int skipped;
    private bool checkIsSkippingToAction;

    public IEnumerator RunActions(List<MapAction> actions)
    {
        skipped = 0;
        context.IsSkipping = checkIsSkippingToAction = false;
        taskRunEvents.SkipClicked += OnSkipClicked;
        yield return new Fiber.OnExit(CleanUp);

        var stepper = new ActionsRunnerStepper(
            context,
            new ContextBlockedByClientResolver(context),
            dontWaitTasks,
            normalTasks
        );
        foreach (var action in actions)
        {
            mapTask.CurrentAction = action;
            if (context.IsSkipping && !action.IsAllowedWhenSkipping)
                continue;
            Start(action);
            yield return stepper.Step();
        }
        if (context.IsSkipping)
            taskRunEvents.NotifyTaskSkippedToAction(context, actions[^1], isLastAction: true);
        dontWaitTasks.Terminate();
        yield return taskRunEvents.InvokeTaskRunEnded(new TaskRunEndedInfo(context, context.TaskInfo, skipped > 0));
    }

    private void Start(MapAction action)
    {
        var routine = actionLogicRunner.RunActionLogic(action);
        if (action.DontWait)
            dontWaitTasks.Run(routine);
        else
            normalTasks.Start(routine);

        if (action.ResetsSkipping)
            context.IsSkipping = false;
        if (checkIsSkippingToAction && !context.IsSkipping)
        {
            checkIsSkippingToAction = false;
            taskRunEvents.NotifyTaskSkippedToAction(context, action, isLastAction: false);
        }
    }

    private void OnSkipClicked()
    {
        skipped++;
        context.IsSkipping = checkIsSkippingToAction = true;
        taskRunEvents.NotifyTaskSkipped(context);
    }

    private void CleanUp()
    {
        taskRunEvents.SkipClicked -= OnSkipClicked;
        dontWaitTasks.Terminate();
        normalTasks.Terminate();
        mapTask.CurrentAction = null;
    }
}

/// <summary>Drives the awaited step, and those alongside it, until it is done.</summary>
public sealed class ActionsRunnerStepper(
    ITaskRunContext context,
    IContextBlockedByClientResolver contextBlockedByClientResolver,
    FiberRunner dontWaitTasksFiberRunner,
    IFiber normalTasksFiber
)
{
    public IEnumerator Step()
    {
        // Asked only once: a click on skip does not cut short the step that is running.
        if (context.IsSkipping)
        {
            StepAll();
            dontWaitTasksFiberRunner.Terminate();
            normalTasksFiber.Terminate();
            yield break;
        }
        while (true)
        {
            if (contextBlockedByClientResolver.IsBlockedByClient())
                yield return contextBlockedByClientResolver.WaitForBeingUnblockedByClient();
            if (!StepAll())
                yield break;
            yield return null;
        }
    }

    private bool StepAll()
    {
        dontWaitTasksFiberRunner.Step();
        return normalTasksFiber.Step();
    }
}
