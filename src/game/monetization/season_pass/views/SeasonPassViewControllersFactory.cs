using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;

namespace CorvaneModules.SeasonPass;

/// <summary>Makes each season pass view's controller over a new copy of its view from the bundle.</summary>
public interface ISeasonPassViewControllersFactory
{
    ISeasonPassEndedViewController CreateEndedViewController();
}

/// <inheritdoc/>
public sealed class SeasonPassViewControllersFactory(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    IViewPresenter viewPresenter,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassRewardsAnimator seasonPassRewardsAnimator,
    ISeasonPassGameItemsHandler seasonPassGameItemsHandler,
    ISeasonPassUnclaimedRewardsPersister seasonPassUnclaimedRewardsPersister,
    ISeasonPassRewardsWidgetScrollListController seasonPassRewardsWidgetScrollListController,
    ISeasonPassRewardsAnimationFlowFactory seasonPassRewardsAnimationFlowFactory,
    IRewardFlowFactory mainViewRewardFlowFactory,
    IRewardFlowFactory endedViewRewardFlowFactory
) : ISeasonPassViewControllersFactory
{
    public IRewardFlowFactory MainViewRewardFlowFactory => mainViewRewardFlowFactory;

    public ISeasonPassEndedViewController CreateEndedViewController() =>
        new SeasonPassEndedViewController(
            viewPresenter,
            seasonPassAssetFactory.CreateSeasonPassEndedView(),
            seasonPassUnclaimedRewardsPersister,
            seasonPassGameItemsHandler,
            seasonPassProgression,
            seasonPassFeatureDataProvider,
            seasonPassRewardsWidgetScrollListController,
            seasonPassRewardsAnimator,
            seasonPassRewardsAnimationFlowFactory,
            endedViewRewardFlowFactory
        );
}
