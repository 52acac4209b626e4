using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>
/// At map idle: once a run, the reminder of double stars that were running when the game started; and after each
/// ending, the view that says so.
/// </summary>
public sealed class DoubleStarsPlacements : IPlacementRunnableCanBreak
{
    private readonly IDoubleStarsFlowFactory flowFactory;
    private readonly IFlowStack flowStack;
    private bool shouldShowReminderView;
    private bool shouldShowEndedView;

    public DoubleStarsPlacements(
        IDoubleStarsActivation activation,
        IDoubleStarsFlowFactory flowFactory,
        IFlowStack flowStack
    )
    {
        (this.flowFactory, this.flowStack) = (flowFactory, flowStack);
        shouldShowReminderView = activation.IsActive();
        activation.DoubleStarsDeactivated += () => shouldShowEndedView = true;
    }

    public string ID => "DoubleStarsPopup";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (shouldShowReminderView)
        {
            shouldShowReminderView = false;
            yield return flowStack.PushAndWait(flowFactory.CreateDoubleStarsViewFlow(placementViewMediator, false));
        }
        else if (shouldShowEndedView)
        {
            shouldShowEndedView = false;
            yield return flowStack.PushAndWait(flowFactory.CreateDoubleStarsEndedViewFlow(placementViewMediator));
        }
    }
}
