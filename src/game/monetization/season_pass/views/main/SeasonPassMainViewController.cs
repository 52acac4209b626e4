using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Localization;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassMainViewController
{
    /// <summary>Ends when the view closes; tells whether a pass purchase was started from it.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase);

    /// <summary>True when a change of the full screen released the view before it was closed.</summary>
    bool Released { get; }

    void ToggleListPanel(bool val);
}

/// <summary>
/// One showing of the main view: fills it, claims the cells that the player taps and flies their items out of the cell,
/// and closes it when the pass is bought or a claimed prize brings its own view. The view is readied over the frames
/// before it shows, with input off so that no tap reaches the screen beneath, which shows its last frame meanwhile: its
/// template read from the bundle in one frame, with the glyphs of its texts started on other threads, its copy in the
/// next, the season's pool of columns in the one after (at a season's first opening), then its activation and all but
/// its track filled, on a layer that no camera draws and laid out over the screen as its layer will lay it, then its
/// track, and its showing in the last, each label filled once. Made in one frame, the first opening was among the
/// slowest frames of a day with the events running.
/// </summary>
public sealed class SeasonPassMainViewController(
    ISeasonPassAssetFactory seasonPassAssetFactory,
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
) : ISeasonPassMainViewController
{
    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
    private readonly List<SeasonPassRewardsConfig> rewards =
        seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [];
    private readonly Fiber infoViewFiber = new(FiberBucket.Update);
    private readonly Fiber pointsInfoViewFiber = new(FiberBucket.Update);
    private readonly Fiber buyPassFiber = new(FiberBucket.Update);
    private readonly Fiber doubleTokensInfoViewFiber = new(FiberBucket.Update);
    private readonly Fiber updateViewElementsFiber = new(FiberBucket.Update);
    private ISeasonPassMainView? seasonPassMainView;
    private UIViewManager.UIViewState? showing;
    private bool didInitiatePurchase;
    private bool didCloseView;

    public bool Released { get; private set; }

    public IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase)
    {
        var copied = new EnumeratorResult<ISeasonPassMainView?>();
        var shown = false;
        // A showing ended while the view is readied leaves no copy behind, nor the columns pooled for it.
        yield return new Fiber.OnExit(() =>
        {
            if (shown)
                return;
            if (copied.value is Component unshown && unshown.IsAlive())
                unshown.SceneObject.Destroy();
            seasonPassMainViewScrollListController.OnViewClosed();
        });
        yield return UICamera.WithInputOff(Ready(copied));
        var view = seasonPassMainView = copied.value!;
        // Activated, laid out over the screen as its layer will lay it out, and filled over the two frames before it
        // shows, on a layer that no camera draws, the track in the second: in the frame that showed it, the view's
        // activation and the track's first layout (the columns in sight made and filled) took more than half of the
        // frame. Where every layer is drawn, it is activated, filled and shown in one frame, as before.
        var unseen = ViewReadying.UnseenLayer();
        if (unseen is { } layer)
            view.SceneObject.SetLayerRecursively(layer);
        // Its labels are made with the template's texts and given the season's as it is filled: each is filled once,
        // with the text that it shows, packing glyphs drawn while the view was readied.
        using (UIWidget.HoldFills())
        {
            view.SceneObject.SetActive(true);
            view.OnInfoClicked += OnInfoClicked;
            view.OnBuyPassClicked += OnBuyPassClicked;
            view.OnCloseClicked += OnCloseClicked;
            view.OnProgressBarClicked += OnProgressBarClicked;
            view.OnDoubleTokensInfoClicked += OnDoubleTokensInfoClicked;
            if (unseen is null)
                Show(view);
            else
                UIViewManager.Instance.LayOutAhead(view);
            UpdateHeader(view);
            if (unseen is null)
            {
                UpdateTrack(view);
                seasonPassMainViewScrollListController.ScrollToClaimable();
            }
        }
        if (unseen is not null)
        {
            yield return UICamera.WithInputOff(NextFrame());
            using (UIWidget.HoldFills())
                UpdateTrack(view);
            yield return UICamera.WithInputOff(NextFrame());
            // The scroll to the stage to claim starts as the view shows.
            using (UIWidget.HoldFills())
            {
                Show(view);
                seasonPassMainViewScrollListController.ScrollToClaimable();
            }
        }
        shown = true;
        // A change of the full screen releases the view without a close of its own: its columns go as at a close.
        while (!didCloseView && showing?.ClosingResult is null)
            yield return null;
        if (!didCloseView)
        {
            Released = true;
            seasonPassMainViewScrollListController.OnViewClosed();
        }
        initiatedPurchase.value = didInitiatePurchase;
        seasonPassProgression.SeasonPassPurchased -= OnSeasonPassPurchased;
        seasonPassRewardsController.RewardsClaimed -= OnRewardsClaimed;
        seasonPassRewardsAnimator.SpecialRewardShown -= OnSpecialRewardShown;
        view.OnInfoClicked -= OnInfoClicked;
        view.OnBuyPassClicked -= OnBuyPassClicked;
        view.OnCloseClicked -= OnCloseClicked;
        view.OnProgressBarClicked -= OnProgressBarClicked;
        view.OnDoubleTokensInfoClicked -= OnDoubleTokensInfoClicked;
    }

    public void ToggleListPanel(bool val) => seasonPassMainView?.ToggleListPanel(val);

    private static IEnumerator NextFrame()
    {
        yield return null;
    }

    private void Show(ISeasonPassMainView view)
    {
        seasonPassProgression.SeasonPassPurchased += OnSeasonPassPurchased;
        seasonPassRewardsController.RewardsClaimed += OnRewardsClaimed;
        seasonPassRewardsAnimator.SpecialRewardShown += OnSpecialRewardShown;
        showing = viewPresenter.ShowViewInstance(view);
    }

    private IEnumerator Ready(EnumeratorResult<ISeasonPassMainView?> copied)
    {
        seasonPassAssetFactory.LoadSeasonPassMainView();
        yield return null;
        copied.value = seasonPassAssetFactory.CopySeasonPassMainViewInactive();
        yield return null;
        seasonPassMainViewScrollListController.PrepareColumns(copied.value, rewards.Count);
        yield return null;
    }

    private void UpdateHeader(ISeasonPassMainView view)
    {
        seasonPassTooltipController.Reset();
        view.ToggleParticleEffects(deviceTier.GetTier().CurrentTier != Tier.TierType.Low);
        var metadata = seasonPassFeatureDataProvider.SeasonPassMetadata;
        view.UpdateSeasonName(L.Get(metadata?.SeasonName ?? ""));
        view.UpdateBackground(metadata?.SeasonId ?? "");
        view.UpdateTicket(seasonPassProgression.HasPurchasedSeasonPass());
        UpdateProgressBar();
        seasonPassSpotlightController.UpdateSpotlight(view.SeasonPassSpotlight);
        view.UpdateTimer(SeasonPassTime.EndOf(seasonPassFeatureHandler.GetFeatureEndTime()));
        var doubleTokens = seasonPassDoubleTokensFeatureDataProvider.IsFeatureActive;
        view.UpdateDoubleTokens(
            doubleTokens,
            doubleTokens ? seasonPassDoubleTokensFeatureDataProvider.SeasonPassDoubleTokensMetadata?.Multiplier ?? 1 : 1
        );
        view.UpdateBgSize();
    }

    private void UpdateTrack(ISeasonPassMainView view) =>
        seasonPassMainViewScrollListController.Initialize(view, rewards, ClaimReward, deviceTier);

    private void UpdateProgressBar()
    {
        if (seasonPassMainView is { } view)
            seasonPassMainViewProgressBarController.Initialize(view, rewards, seasonPassStageBadgeAppearanceData);
    }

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
        seasonPassMainView?.CloseView();
    }
}
