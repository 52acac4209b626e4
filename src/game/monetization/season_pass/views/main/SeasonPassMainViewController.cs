using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Localization;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassMainViewController
{
    /// <summary>Ends when the view closes; tells whether a pass purchase was started from it.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase);

    void ToggleListPanel(bool val);
}

/// <summary>
/// One showing of the main view: fills it, claims the cells that the player taps and flies their items out of the cell,
/// and closes it when the pass is bought or a claimed prize brings its own view.
/// </summary>
public sealed class SeasonPassMainViewController : ISeasonPassMainViewController
{
    private readonly ISeasonPassMainView seasonPassMainView;
    private readonly ISeasonPassViewControllersFactory seasonPassViewControllersFactory;
    private readonly IViewPresenter viewPresenter;
    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider;
    private readonly ISeasonPassFeatureHandler seasonPassFeatureHandler;
    private readonly ISeasonPassProgression seasonPassProgression;
    private readonly ISeasonPassRewardsController seasonPassRewardsController;
    private readonly ISeasonPassMainViewScrollListController seasonPassMainViewScrollListController;
    private readonly ISeasonPassMainViewProgressBarController seasonPassMainViewProgressBarController;
    private readonly ISeasonPassSpotlightController seasonPassSpotlightController;
    private readonly ISeasonPassRewardsAnimator seasonPassRewardsAnimator;
    private readonly ISeasonPassTooltipController seasonPassTooltipController;
    private readonly IDeviceTier deviceTier;
    private readonly ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider;
    private readonly ISeasonPassStageBadgeAppearanceData seasonPassStageBadgeAppearanceData;
    private readonly ISeasonPassRewardsAnimationFlowFactory seasonPassRewardAnimationFlowFactory;
    private readonly IRewardFlowFactory rewardFlowFactory;
    private readonly Fiber infoViewFiber = new(FiberBucket.Update);
    private readonly Fiber pointsInfoViewFiber = new(FiberBucket.Update);
    private readonly Fiber buyPassFiber = new(FiberBucket.Update);
    private readonly Fiber doubleTokensInfoViewFiber = new(FiberBucket.Update);
    private readonly Fiber updateViewElementsFiber = new(FiberBucket.Update);
    private readonly List<SeasonPassRewardsConfig> rewards;
    private readonly Action<SeasonPassRewardClaimedInfo> claimReward;
    private bool didInitiatePurchase;
    private bool didCloseView;

    public SeasonPassMainViewController(
        ISeasonPassMainView seasonPassMainView,
        ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
        IViewPresenter viewPresenter,
        ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
        ISeasonPassFeatureHandler seasonPassFeatureHandler,
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassRewardsController seasonPassRewardsController,
        ISeasonPassMainViewScrollListController seasonPassMainViewScrollListController,
        ISeasonPassMainViewProgressBarController seasonPassMainViewProgressBarController,
        ISeasonPassSpotlightController seasonPassSpotlightController,
        ISeasonPassRewardsAnimator seasonPassRewardsAnimator,
        ISeasonPassTooltipController seasonPassTooltipController,
        IDeviceTier deviceTier,
        ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider,
        ISeasonPassStageBadgeAppearanceData seasonPassStageBadgeAppearanceData,
        ISeasonPassRewardsAnimationFlowFactory seasonPassRewardAnimationFlowFactory,
        IRewardFlowFactory rewardFlowFactory
    )
    {
        this.seasonPassMainView = seasonPassMainView;
        this.seasonPassViewControllersFactory = seasonPassViewControllersFactory;
        this.viewPresenter = viewPresenter;
        this.seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
        this.seasonPassFeatureHandler = seasonPassFeatureHandler;
        this.seasonPassProgression = seasonPassProgression;
        this.seasonPassRewardsController = seasonPassRewardsController;
        this.seasonPassMainViewScrollListController = seasonPassMainViewScrollListController;
        this.seasonPassMainViewProgressBarController = seasonPassMainViewProgressBarController;
        this.seasonPassSpotlightController = seasonPassSpotlightController;
        this.seasonPassRewardsAnimator = seasonPassRewardsAnimator;
        this.seasonPassTooltipController = seasonPassTooltipController;
        this.deviceTier = deviceTier;
        this.seasonPassDoubleTokensFeatureDataProvider = seasonPassDoubleTokensFeatureDataProvider;
        this.seasonPassStageBadgeAppearanceData = seasonPassStageBadgeAppearanceData;
        this.seasonPassRewardAnimationFlowFactory = seasonPassRewardAnimationFlowFactory;
        this.rewardFlowFactory = rewardFlowFactory;
        rewards = seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [];
        claimReward = ClaimReward;
    }

    public IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase)
    {
        seasonPassProgression.SeasonPassPurchased += OnSeasonPassPurchased;
        seasonPassRewardsController.RewardsClaimed += OnRewardsClaimed;
        seasonPassRewardsAnimator.SpecialRewardShown += OnSpecialRewardShown;
        seasonPassMainView.OnInfoClicked += OnInfoClicked;
        seasonPassMainView.OnBuyPassClicked += OnBuyPassClicked;
        seasonPassMainView.OnCloseClicked += OnCloseClicked;
        seasonPassMainView.OnProgressBarClicked += OnProgressBarClicked;
        seasonPassMainView.OnDoubleTokensInfoClicked += OnDoubleTokensInfoClicked;
        viewPresenter.ShowViewInstance(seasonPassMainView);
        UpdateWidgets();
        while (!didCloseView)
            yield return null;
        initiatedPurchase.value = didInitiatePurchase;
        seasonPassProgression.SeasonPassPurchased -= OnSeasonPassPurchased;
        seasonPassRewardsController.RewardsClaimed -= OnRewardsClaimed;
        seasonPassRewardsAnimator.SpecialRewardShown -= OnSpecialRewardShown;
        seasonPassMainView.OnInfoClicked -= OnInfoClicked;
        seasonPassMainView.OnBuyPassClicked -= OnBuyPassClicked;
        seasonPassMainView.OnCloseClicked -= OnCloseClicked;
        seasonPassMainView.OnProgressBarClicked -= OnProgressBarClicked;
        seasonPassMainView.OnDoubleTokensInfoClicked -= OnDoubleTokensInfoClicked;
    }

    public void ToggleListPanel(bool val) => seasonPassMainView.ToggleListPanel(val);

    private void UpdateWidgets()
    {
        seasonPassTooltipController.Reset();
        seasonPassMainView.ToggleParticleEffects(deviceTier.GetTier().CurrentTier != Tier.TierType.Low);
        var metadata = seasonPassFeatureDataProvider.SeasonPassMetadata;
        seasonPassMainView.UpdateSeasonName(L.Get(metadata?.SeasonName ?? ""));
        seasonPassMainView.UpdateBackground(metadata?.SeasonId ?? "");
        seasonPassMainView.UpdateTicket(seasonPassProgression.HasPurchasedSeasonPass());
        seasonPassMainViewScrollListController.Initialize(seasonPassMainView, rewards, claimReward, deviceTier);
        UpdateProgressBar();
        seasonPassSpotlightController.UpdateSpotlight(seasonPassMainView.SeasonPassSpotlight);
        seasonPassMainView.UpdateTimer(SeasonPassTime.EndOf(seasonPassFeatureHandler.GetFeatureEndTime()));
        var doubleTokens = seasonPassDoubleTokensFeatureDataProvider.IsFeatureActive;
        seasonPassMainView.UpdateDoubleTokens(
            doubleTokens,
            doubleTokens ? seasonPassDoubleTokensFeatureDataProvider.SeasonPassDoubleTokensMetadata?.Multiplier ?? 1 : 1
        );
        seasonPassMainView.UpdateBgSize();
    }

    private void UpdateProgressBar() =>
        seasonPassMainViewProgressBarController.Initialize(
            seasonPassMainView,
            rewards,
            seasonPassStageBadgeAppearanceData
        );

    /// <summary>The items were given by the claim; the animation only shows them, from the claimed cell, unbound to the view.</summary>
    private void ClaimReward(SeasonPassRewardClaimedInfo info)
    {
        var result = seasonPassRewardsController.TryClaimRewards(info.category, info.stage);
        if (!result.didPurchase || result.purchaseDTO is null)
            return;
        var flow = seasonPassRewardAnimationFlowFactory.CreateRewardsAnimationFlow(rewardFlowFactory);
        flow.WorldPos = seasonPassMainViewScrollListController.GetRewardElementPosition(info.category, info.stage);
        FiberCtrl.Pool.Run(seasonPassRewardsAnimator.AnimateRewards(result.purchaseDTO, flow));
    }

    private void OnRewardsClaimed(SeasonPassRewardsCategoryEnum category, int stage) =>
        updateViewElementsFiber.Start(RefreshProgress());

    private IEnumerator RefreshProgress()
    {
        yield return null;
        if (seasonPassMainView is Component view && view.IsAlive() && !seasonPassMainView.IsClosing)
            UpdateProgressBar();
    }

    private void OnInfoClicked() =>
        infoViewFiber.Start(seasonPassViewControllersFactory.CreateInfoViewController().ShowView());

    private void OnProgressBarClicked() =>
        pointsInfoViewFiber.Start(seasonPassViewControllersFactory.CreatePointsInfoViewController().ShowView());

    private void OnDoubleTokensInfoClicked() =>
        doubleTokensInfoViewFiber.Start(
            seasonPassViewControllersFactory.CreateDoubleTokensMainViewController(viewPresenter).ShowView()
        );

    private void OnBuyPassClicked() => buyPassFiber.Start(BuyPass());

    private IEnumerator BuyPass()
    {
        var result = new EnumeratorResult<bool>();
        yield return seasonPassViewControllersFactory.CreateBuyPassViewController().ShowView(result);
        if (result.value)
            didInitiatePurchase = true;
    }

    private void OnCloseClicked()
    {
        seasonPassMainViewScrollListController.OnViewClosed();
        didCloseView = true;
    }

    private void OnSeasonPassPurchased() => Close();

    private void OnSpecialRewardShown()
    {
        if (seasonPassMainView is Component view && view.IsAlive() && !seasonPassMainView.IsClosing)
            Close();
    }

    private void Close()
    {
        didCloseView = true;
        seasonPassMainViewScrollListController.OnViewClosed();
        seasonPassMainView.CloseView();
    }
}
