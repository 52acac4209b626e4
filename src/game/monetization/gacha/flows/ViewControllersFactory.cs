/*
 * Builds the controller behind a gacha view when a flow asks for it by enum value, wiring
 * long-lived services into a fresh object on each call. A call that brings a presenter stores it
 * and then goes through the plain overload, where the intro and reveal arms take it out again. Two
 * fields carry state between calls: that waiting presenter, and the last main view built, which a
 * later reveal looks up. The main and end views are put together from smaller controllers, two of
 * which come from shared helpers whose flag tells the two views apart.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameItems;
using CorvaneModules.LiveVersion;

namespace CorvaneModules.Gacha;

/// <summary>Makes a new view controller for each run of a gacha view's flow.</summary>
public interface IViewControllersFactory
{
    /// <summary>Null for a value that names no view.</summary>
    IViewController? CreateViewControllerForView(GachaSystemViewEnum view);

    /// <summary>As the other, the intro or the reveal being shown through the given presenter.</summary>
    IViewController? CreateViewControllerForView(GachaSystemViewEnum view, IViewPresenter viewPresenter);
}

/// <summary>
/// Holds every service that some gacha view controller needs, the home view's in one record, and hands each new
/// controller its own. The home view that is open is kept here too, for the reveal's flights into its panels.
/// </summary>
public sealed class ViewControllersFactory(
    GachaViewServices services,
    IGachaSpecialRewardViewController specialRewardViewController,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IGachaCardsSeenPersister cardsSeenPersister,
    IGachaSetScroller setScroller,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IGachaMainViewLockStatePersister mainViewLockStatePersister,
    ILiveVersionManager liveVersionManager,
    IGachaMainViewSetsProgressPersister mainViewSetsProgressPersister,
    IGachaRewardsWidgetScrollListController rewardsWidgetScrollListController,
    ISupportedGameItems wardrobeSupportedGameItems,
    IGachaUpdateToPlayShowCondition updateToPlayShowCondition,
    IGachaSystemCompletionTooltipListener completionTooltipListener,
    IGachaSystemSetTooltipListener setTooltipListener,
    IGachaSystemLogger logger
) : IViewControllersFactory
{
    /// <summary>
    /// Waits here only between the overload that receives it and the intro or reveal arm that takes
    /// it. Null means that no presenter was given, and those two controllers are then built with
    /// null.
    /// </summary>
    private IViewPresenter? viewPresenter;
    /// <summary>
    /// Replaced whenever a new main view is made and not cleared when one closes, so a value here
    /// does not prove that the view is open. The reveal therefore gets a function instead of the
    /// controller: it reads this field at the moment of the call, finds the newest main view, and
    /// answers null while that controller has no View.
    /// </summary>
    private GachaMainViewController? mainView;

    /// <summary>
    /// Only the matching arm runs, so asking for the set view, for example, builds nothing else and
    /// leaves a waiting presenter alone. The controllers are new but the injected services are not:
    /// the one special reward controller goes to the set and info views directly and to the main
    /// and end views through their panels, so those views share whatever state it holds. A new enum
    /// value yields null until it has an arm here.
    /// </summary>
    public IViewController? CreateViewControllerForView(GachaSystemViewEnum view) =>
        view switch
        {
            GachaSystemViewEnum.MainView => mainView = new GachaMainViewController(
                services,
                gameItemsHandler,
                prizeAssetProviders,
                new GachaMainViewMachineController(
                    services.FeatureDataProvider,
                    services.Progression,
                    services.CooldownController,
                    services.InventoryManager,
                    services.TransactionController,
                    services.FlowStack,
                    services.CoinShop,
                    services.VisualInventory,
                    services.GachaSystemAssetFactory,
                    services.TooltipController,
                    services.MainViewMachinesProgressPersister,
                    inventoryDisplayHelper,
                    services.IapProducts
                ),
                SetsPanelsController(remembersProgressAndBadges: true),
                CompletionController(remembersLockStates: true)
            ),
            GachaSystemViewEnum.SetView => new GachaSetViewController(
                services.GachaSystemAssetFactory,
                services.FeatureDataProvider,
                services.FeatureHandler,
                services.Progression,
                services.FeatureManager,
                specialRewardViewController,
                gameItemsHandler,
                services.CompletionRewardController,
                setScroller,
                inventoryDisplayHelper,
                services.TooltipController,
                prizeAssetProviders,
                cardsSeenPersister,
                services.FlowController,
                setTooltipListener
            ),
            GachaSystemViewEnum.RevealView => new GachaRevealViewController(
                services.GachaSystemAssetFactory,
                services.FeatureDataProvider,
                logger,
                () => mainView?.View is null ? null : mainView,
                TakePresenter()
            ),
            GachaSystemViewEnum.InfoView => new GachaInfoViewController(
                services.GachaSystemAssetFactory,
                services.FeatureDataProvider,
                specialRewardViewController
            ),
            GachaSystemViewEnum.EndView => new GachaEndViewController(
                services.GachaSystemAssetFactory,
                services.FeatureDataProvider,
                services.Progression,
                gameItemsHandler,
                services.CompletionRewardController,
                SetsPanelsController(remembersProgressAndBadges: false),
                CompletionController(remembersLockStates: false),
                rewardsWidgetScrollListController,
                prizeAssetProviders
            ),
            GachaSystemViewEnum.IntroView => new GachaIntroViewController(
                services.GachaSystemAssetFactory,
                services.FeatureHandler,
                services.FlowController,
                TakePresenter(),
                services.FeatureDataProvider,
                updateToPlayShowCondition
            ),
            GachaSystemViewEnum.UpdateToPlayView => new GachaUpdateToPlayViewController(
                services.GachaSystemAssetFactory,
                services.FeatureHandler,
                liveVersionManager,
                services.FeatureDataProvider
            ),
            _ => null,
        };

    public IViewController? CreateViewControllerForView(GachaSystemViewEnum view, IViewPresenter viewPresenter)
    {
        // Must be stored before the call below, because the arms read the field and not a
        // parameter.
        this.viewPresenter = viewPresenter;
        return CreateViewControllerForView(view);
    }

    /// <summary>A presenter serves the one intro or reveal it was given for.</summary>
    private IViewPresenter? TakePresenter()
    {
        // Read and clear belong together: if the field kept its value, a later intro or reveal
        // asked for without a presenter would be shown through the one from an earlier run.
        var taken = viewPresenter;
        viewPresenter = null;
        return taken;
    }

    /// <summary>
    /// The main view passes true and the end view false. Both get the same progress persister and
    /// seen-cards persister, so the flag is the only thing that differs between their panels; each
    /// call gives the view its own instance.
    /// </summary>
    private GachaSetsPanelsController SetsPanelsController(bool remembersProgressAndBadges) =>
        new(
            services.FeatureDataProvider,
            services.Progression,
            services.FeatureHandler,
            services.FeatureManager,
            services.GachaSystemAssetFactory,
            specialRewardViewController,
            cardsSeenPersister,
            mainViewSetsProgressPersister,
            remembersProgressAndBadges
        );

    /// <summary>
    /// Same split as for the sets panels: true for the main view, false for the end view, with the
    /// lock state persister handed over in both cases.
    /// </summary>
    private GachaSetsCompletionController CompletionController(bool remembersLockStates) =>
        new(
            services.FeatureDataProvider,
            services.Progression,
            services.FeatureHandler,
            services.FeatureManager,
            services.GachaSystemAssetFactory,
            specialRewardViewController,
            mainViewLockStatePersister,
            wardrobeSupportedGameItems,
            services.TooltipController,
            completionTooltipListener,
            remembersLockStates
        );
}
