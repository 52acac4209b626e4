/*
 * Builds the controllers of the season pass views from one set of shared services. Each Create
 * method returns a new controller, and all but the main view's also have the asset factory make
 * the view during the call; the main view's controller is given the asset factory itself instead.
 * The main, buy pass and reminder controllers receive this factory too, with which they can create
 * further controllers. The methods differ in whose presenter they use: the factory's own, an
 * optional one from the caller, or one the caller must give.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;

namespace CorvaneModules.SeasonPass;

/// <summary>Makes each season pass view's controller over a new copy of its view from the bundle.</summary>
public interface ISeasonPassViewControllersFactory
{
    /// <summary>
    /// A null presenter means the factory's own one is used.
    /// </summary>
    ISeasonPassMainViewController CreateMainViewController(IViewPresenter? viewPresenter = null);
    ISeasonPassEndedViewController CreateEndedViewController();
    ISeasonPassInfoViewController CreateInfoViewController();
    ISeasonPassPointsInfoViewController CreatePointsInfoViewController();
    ISeasonPassBuyPassViewController CreateBuyPassViewController();
    ISeasonPassDoubleTokensMainViewController CreateDoubleTokensMainViewController(
        IViewPresenter? viewPresenter = null
    );
    ISeasonPassUpdateToPlayViewController CreateUpdateToPlayViewController();
    ISeasonPassPurchaseRewardViewController CreatePurchaseRewardViewController();
    /// <summary>
    /// Both arguments go to the new controller unchanged, and the presenter has no fallback, so the
    /// caller has to choose where the reminder shows.
    /// </summary>
    ISeasonPassReminderViewController CreateReminderViewController(IViewPresenter viewPresenter, bool aboutToEnd);
    ISeasonPassIntroViewController CreateIntroViewController(IViewPresenter viewPresenter);
}

/// <inheritdoc/>
public sealed class SeasonPassViewControllersFactory(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    IViewPresenter viewPresenter,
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
    ISeasonPassGameItemsHandler seasonPassGameItemsHandler,
    ISeasonPassUnclaimedRewardsPersister seasonPassUnclaimedRewardsPersister,
    IProducts products,
    ISeasonPassRewardsWidgetScrollListController seasonPassRewardsWidgetScrollListController,
    IAccount account,
    IUserImagesUpdater userImagesUpdater,
    IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
    ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
    ISeasonPassDoubleTokensFeatureHandler seasonPassDoubleTokensFeatureHandler,
    ILiveVersionManager liveVersionManager,
    IConfigGetter<Corvane.LivesConfig> livesConfigGetter,
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassRewardsAnimationFlowFactory seasonPassRewardsAnimationFlowFactory,
    IRewardFlowFactory mainViewRewardFlowFactory,
    IRewardFlowFactory endedViewRewardFlowFactory
) : ISeasonPassViewControllersFactory
{
    // The parameter is named presenter because viewPresenter would hide the constructor's
    // parameter that serves as the fallback. A named argument therefore differs between a call
    // through the interface and a call on the class. The default value is also declared in both
    // places, and the compiler takes it from the type the call is made through, so the two must
    // stay equal.
    public ISeasonPassMainViewController CreateMainViewController(IViewPresenter? presenter = null) =>
        new SeasonPassMainViewController(
            seasonPassAssetFactory,
            this,
            presenter ?? viewPresenter,
            seasonPassFeatureDataProvider,
            seasonPassFeatureHandler,
            seasonPassProgression,
            seasonPassRewardsController,
            seasonPassMainViewScrollListController,
            seasonPassMainViewProgressBarController,
            seasonPassSpotlightController,
            seasonPassRewardsAnimator,
            seasonPassTooltipController,
            deviceTier,
            seasonPassDoubleTokensFeatureDataProvider,
            seasonPassStageBadgeAppearanceData,
            seasonPassRewardsAnimationFlowFactory,
            mainViewRewardFlowFactory
        );

    // The main and the ended view each have their own reward flow factory of the same type, so the
    // compiler would not notice if the two were swapped. The scroll list controller is the
    // instance that the reminder view also gets; it can be shared because the widget is passed to
    // it with each call.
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

    // The view is made while the controller's arguments are evaluated, so a call here already
    // costs a view, even if the controller is then never shown.
    public ISeasonPassInfoViewController CreateInfoViewController() =>
        new SeasonPassInfoViewController(
            seasonPassAssetFactory.CreateSeasonPassInfoView(),
            seasonPassFeatureDataProvider,
            seasonPassSpecialRewardViewController,
            viewPresenter
        );

    public ISeasonPassPointsInfoViewController CreatePointsInfoViewController() =>
        new SeasonPassPointsInfoViewController(
            seasonPassAssetFactory.CreateSeasonPassPointsInfoView(),
            seasonPassFeatureDataProvider,
            viewPresenter
        );

    // The special reward controller is the same instance that the info view's controller gets, so
    // whatever state it holds is common to both views. Passing this lets the buy pass controller
    // create other views' controllers without a factory of its own.
    public ISeasonPassBuyPassViewController CreateBuyPassViewController() =>
        new SeasonPassBuyPassViewController(
            seasonPassAssetFactory.CreateSeasonPassBuyPassView(),
            viewPresenter,
            seasonPassFeatureDataProvider,
            seasonPassSpecialRewardViewController,
            products,
            seasonPassGameItemsHandler,
            account,
            this,
            userImagesUpdater,
            seasonPassConfigGetter
        );

    // Follows the same rule as the main view: the caller's presenter if there is one, otherwise
    // the factory's.
    public ISeasonPassDoubleTokensMainViewController CreateDoubleTokensMainViewController(
        IViewPresenter? presenter = null
    ) =>
        new SeasonPassDoubleTokensMainViewController(
            seasonPassDoubleTokensFeatureHandler,
            seasonPassAssetFactory.CreateSeasonPassDoubleTokensMainView(),
            presenter ?? viewPresenter
        );

    public ISeasonPassUpdateToPlayViewController CreateUpdateToPlayViewController() =>
        new SeasonPassUpdateToPlayViewController(
            viewPresenter,
            seasonPassAssetFactory.CreateSeasonPassUpdateToPlayView(),
            seasonPassFeatureDataProvider,
            liveVersionManager
        );

    // A new controller for each purchase matters here, because its Released flag is set when the
    // view is released early and is not reset; a reused controller would still report the earlier
    // release.
    public ISeasonPassPurchaseRewardViewController CreatePurchaseRewardViewController() =>
        new SeasonPassPurchaseRewardViewController(
            seasonPassAssetFactory.CreateSeasonPassPurchaseRewardView(),
            viewPresenter,
            seasonPassFeatureDataProvider,
            account,
            userImagesUpdater,
            seasonPassConfigGetter,
            livesConfigGetter
        );

    // The parameter hides nothing but takes the place of the factory's presenter, which this
    // method does not use. The view made here belongs to this one controller, while the services
    // passed along with it are shared with the other controllers.
    public ISeasonPassReminderViewController CreateReminderViewController(IViewPresenter presenter, bool aboutToEnd) =>
        new SeasonPassReminderViewController(
            seasonPassAssetFactory.CreateSeasonPassReminderView(),
            presenter,
            seasonPassFeatureDataProvider,
            seasonPassFeatureHandler,
            seasonPassProgression,
            seasonPassUnclaimedRewardsPersister,
            seasonPassRewardsWidgetScrollListController,
            seasonPassGameItemsHandler,
            products,
            this,
            aboutToEnd
        );

    // Here too the caller must supply the presenter, as the factory's own is not used as a
    // fallback.
    public ISeasonPassIntroViewController CreateIntroViewController(IViewPresenter presenter) =>
        new SeasonPassIntroViewController(
            seasonPassActivation,
            presenter,
            seasonPassAssetFactory.CreateAndShowSeasonPassIntroView()
        );
}
