using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;

namespace ThemedStoryClient;

/// <summary>
/// The Halloween storyline's task list on the garden. Unlike the zones' list it closes at once once the event is over,
/// runs the hooks of <see cref="AfterViewProgressAnimated"/> after its progress animation (clicks wait for them) in
/// place of raising <see cref="ThemedBrowseTasksFlowBase.FinishedGivingRewards"/>, and stays on the stack while a level
/// chosen from it is played, so that it opens again afterwards.
/// </summary>
public sealed class HalloweenBrowseTasksFlow(
    IBrowseTasksFlowContext flowContext,
    ThemedTaskListServices services,
    IThemedStoryActivation activation
) : ThemedBrowseTasksFlowBase(flowContext, services)
{
    private bool skipNextHooks;

    /// <summary>Run one after another, each to its end, once the progress animation is over.</summary>
    public HookList<HalloweenBrowseTasksFlow> AfterViewProgressAnimated { get; set; } = new();

    /// <summary>The tutorial that points past the list wants nothing over it: the next hooks are skipped once.</summary>
    public override void DisableNextPostAnimateTask() => skipNextHooks = true;

    protected override bool ShouldCloseOnEnter() =>
        activation.ShouldDeactivateFeature() || !activation.HasActiveFeature();

    protected override IEnumerator? OnProgressAnimated()
    {
        if (!skipNextHooks)
            return AfterViewProgressAnimated.InvokeAll(this);
        skipNextHooks = false;
        return null;
    }

    /// <summary>The level plays while the list waits beneath it.</summary>
    protected override void OnPlayLevelChosen() => RaisePlayLevelClicked();
}
