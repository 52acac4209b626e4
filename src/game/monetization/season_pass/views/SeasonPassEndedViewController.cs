using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassEndedViewController
{
    /// <summary>Ends once the leftovers are given and shown: only Claim leads out.</summary>
    IEnumerator ShowView();
}

/// <summary>
/// Gives every leftover of the ending season in one purchase, marks the reached stages once the shop has handed it out
/// (the shop may still be busy with another purchase: a game closed meanwhile finds the leftovers again at its next
/// start rather than stages marked and nothing given), and shows the rewards.
/// </summary>
public sealed class SeasonPassEndedViewController(
    IViewPresenter viewPresenter,
    ISeasonPassEndedView seasonPassEndedView,
    ISeasonPassUnclaimedRewardsPersister seasonPassUnclaimedRewardsPersister,
    ISeasonPassGameItemsHandler seasonPassGameItemsHandler,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassRewardsWidgetScrollListController seasonPassRewardsWidgetScrollListController,
    ISeasonPassRewardsAnimator seasonPassRewardsAnimator,
    ISeasonPassRewardsAnimationFlowFactory seasonPassRewardAnimationFlowFactory,
    IRewardFlowFactory rewardFlowFactory
) : ISeasonPassEndedViewController
{
    private List<SeasonPassItemRewardData> unclaimedRewards = [];
    private SeasonPassRewardsWidgetController? seasonPassRewardsWidgetController;

    public IEnumerator ShowView()
    {
        unclaimedRewards = seasonPassUnclaimedRewardsPersister.GetAllUnclaimedRewardsForCurrentPassAggregated();
        seasonPassRewardsWidgetController = new SeasonPassRewardsWidgetController(
            seasonPassEndedView.SeasonPassRewardsWidget,
            seasonPassRewardsWidgetScrollListController
        );
        seasonPassRewardsWidgetController.Initialize(unclaimedRewards);
        var metadata = seasonPassFeatureDataProvider.SeasonPassMetadata;
        seasonPassEndedView.UpdateSeasonName(L.Get(metadata?.SeasonName ?? ""));
        viewPresenter.ShowViewInstance(seasonPassEndedView);
        while (!seasonPassEndedView.ClaimPressed)
            yield return null;
        // The stages are recorded as the leftovers are handed out, in one write with them.
        var purchaseDto = seasonPassGameItemsHandler.Purchase(
            unclaimedRewards,
            () =>
            {
                if (metadata is not null)
                    seasonPassProgression.OnUnclaimedRewardsClaimed(metadata);
            }
        );
        yield return seasonPassGameItemsHandler.WaitUntilHandedOut();
        var flow = seasonPassRewardAnimationFlowFactory.CreateRewardsAnimationFlow(rewardFlowFactory);
        yield return seasonPassRewardsAnimator.AnimateRewards(purchaseDto, flow);
    }
}
