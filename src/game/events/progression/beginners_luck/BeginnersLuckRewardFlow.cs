using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.MainLevels;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Shows a tier's chest and the items it gave, and ends the instance when it is over.</summary>
public interface IBeginnersLuckRewardFlow
{
    IEnumerator ShowView(int currentTier);

    /// <summary>True when a change of the full screen released the chest before its items could fly.</summary>
    bool Released { get; }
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

    public bool Released { get; private set; }

    public IEnumerator ShowView(int currentTier)
    {
        Released = false;
        var view = viewFactory.CreateRewardView(currentTier);
        if (view is not null)
        {
            claimClicked = false;
            view.ClaimClicked += () => claimClicked = true;
            var showing = viewPresenter.ShowViewInstance(view);
            // A change of the full screen releases the chest without a tap, or while it opens: the items, given
            // already, do not fly over the new screen, and the counters catch up with them at once.
            while (!claimClicked && showing.ClosingResult is null)
                yield return null;
            if (showing.ClosingResult is null)
                yield return view.AnimateOpen(currentTier);
            Released = showing.ClosingResult is not null;
        }
        if (Released)
            inventoryItemTransaction.ReleaseWithoutAnimation();
        else
            yield return rewardFlowFactory
                .CreateRewardFlow(new DefaultRewardData { Transaction = inventoryItemTransaction })
                .Run();
        if (
            progression.HasReachedEnd()
            || mainLevelsManager.AllLevelsCompleted()
            || activation.ShouldDeactivateFeature()
        )
            activation.DeactivateFeature();
        if (!Released)
            view?.Close(0);
    }
}
