using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>A themed storyline's task list, as the story's task list machinery and the event's tutorials meet it.</summary>
public interface IThemedBrowseTasksFlow : IBrowseTasksFlow
{
    /// <summary>Asked by the tutorial that points at the offers button; the themed list runs nothing after its animation.</summary>
    void DisableNextPostAnimateTask();
}

/// <summary>How a themed task list ended.</summary>
public enum FlowExitAction
{
    None = 0,
    Close = 1,
    StartTask = 2,
    PlayLevel = 3,
}

/// <summary>
/// Shows the running storyline's tasks in the event's own list: it animates the chapter's progress and hands out its
/// rewards, lets a task be paid in themed stars, and with too few offers a level instead, which starts once the list
/// has ended. The list closes while a flow lies over it (the event's info) and comes back when it is on top again.
/// </summary>
public sealed class ThemedBrowseTasksFlow(IBrowseTasksFlowContext flowContext, ThemedTaskListServices services)
    : ThemedBrowseTasksFlowBase(flowContext, services)
{
    private bool disableNextPostAnimateTask;

    public override void DisableNextPostAnimateTask() => disableNextPostAnimateTask = true;

    /// <summary>Asked for; the themed list runs no step after its progress animation for it to skip.</summary>
    public bool IsNextPostAnimateTaskDisabled => disableNextPostAnimateTask;

    protected override IEnumerator? OnProgressAnimated()
    {
        RaiseFinishedGivingRewards();
        return null;
    }

    protected override void OnPlayLevelChosen() => ExitAction = FlowExitAction.PlayLevel;
}
