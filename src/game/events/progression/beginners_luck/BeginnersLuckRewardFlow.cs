using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.MainLevels;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Shows a tier's chest and the items it gave, and ends the instance when it is over.</summary>
public interface IBeginnersLuckRewardFlow
{
    IEnumerator ShowView(int currentTier);
}

/// <summary>
/// The chest waits for a tap, opens, and the generic reward flow flies the items, which are in the inventory already,
/// into their counters. The last chest, the last main level or the end of time ends the instance.
/// </summary>
public sealed class BeginnersLuckRewardFlow(
    IViewPresenter viewPresenter,
    IBeginnersLuckActivation activation,
    IBeginnersLuckProgression progression,
    IBeginnersLuckViewFactory viewFactory,
    IMainLevelsManager mainLevelsManager,
    IInventoryItemTransaction inventoryItemTransaction,
    IRewardFlowFactory rewardFlowFactory
) : IBeginnersLuckRewardFlow
{
    private bool claimClicked;

    public IEnumerator ShowView(int currentTier)
    {
        var view = viewFactory.CreateRewardView(currentTier);
        if (view is not null)
        {
            claimClicked = false;
            view.ClaimClicked += () => claimClicked = true;
            viewPresenter.ShowViewInstance(view);
            while (!claimClicked)
                yield return null;
            yield return view.AnimateOpen(currentTier);
        }
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = inventoryItemTransaction })
            .Run();
        if (
            progression.HasReachedEnd()
            || mainLevelsManager.AllLevelsCompleted()
            || activation.ShouldDeactivateFeature()
        )
            activation.DeactivateFeature();
        view?.Close(0);
    }
}
