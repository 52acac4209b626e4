using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameItems;
using CorvaneModules.LiveVersion;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Gacha;

/// <summary>Makes a new view controller for each run of a gacha view's flow.</summary>
public interface IViewControllersFactory
{
    /// <summary>Null for a value that names no view.</summary>
    IViewController? CreateViewControllerForView(GachaSystemViewEnum view);

    /// <summary>As the other, the intro being shown through the given presenter.</summary>
    IViewController? CreateViewControllerForView(GachaSystemViewEnum view, IViewPresenter viewPresenter);
}

/// <summary>
/// Holds every service that some gacha view controller needs, and hands each new controller its own. The home view
/// that is open is kept here too, for the reveal's flights into its panels.
/// </summary>
public sealed class ViewControllersFactory(
    IGachaSystemAssetFactory gachaSystemAssetFactory,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaMachineCooldownController cooldownController,
    IInventoryManager inventoryManager,
    IGachaSystemTransactionController transactionController,
    IGachaSystemFeatureHandler featureHandler,
    IGachaFlowController flowController,
    IFlowStack flowStack,
    IShopViewFlowFactory coinShop,
    IGachaSpecialRewardViewController specialRewardViewController,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IGachaSystemCompletionRewardController completionRewardController,
    IGachaTooltipController tooltipController,
    IGachaCardsSeenPersister cardsSeenPersister,
    IGachaSetScroller setScroller,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IGachaMainViewLockStatePersister mainViewLockStatePersister,
    ILiveVersionManager liveVersionManager,
    IGachaMainViewMachinesProgressPersister mainViewMachinesProgressPersister,
    IGachaMainViewSetsProgressPersister mainViewSetsProgressPersister,
    IGachaRewardsWidgetScrollListController rewardsWidgetScrollListController,
    ISupportedGameItems wardrobeSupportedGameItems,
    IGachaUpdateToPlayShowCondition updateToPlayShowCondition,
    IGachaSystemCompletionTooltipListener completionTooltipListener,
    IGachaSystemSetTooltipListener setTooltipListener,
    IGachaSystemLogger logger,
    Func<string, IEnumerator?> showPrize
) : IViewControllersFactory
{
    private IViewPresenter? viewPresenter;
    private GachaMainViewController? mainView;

    public IViewController? CreateViewControllerForView(GachaSystemViewEnum view) =>
        view switch
        {
            GachaSystemViewEnum.MainView => mainView = new GachaMainViewController(
                gachaSystemAssetFactory,
                featureDataProvider,
                progression,
                cooldownController,
                inventoryManager,
                transactionController,
                featureHandler,
                flowController,
                flowStack,
                coinShop,
                completionRewardController,
                tooltipController,
                mainViewMachinesProgressPersister,
                new GachaMainViewSetController(
                    featureDataProvider,
                    progression,
                    completionRewardController,
                    cardsSeenPersister,
                    mainViewSetsProgressPersister
                ),
                CompletionController(),
                showPrize
            ),
            GachaSystemViewEnum.SetView => new GachaSetViewController(
                gachaSystemAssetFactory,
                featureDataProvider,
                progression,
                completionRewardController,
                gameItemsHandler,
                setScroller,
                inventoryDisplayHelper,
                tooltipController,
                prizeAssetProviders,
                cardsSeenPersister,
                flowController,
                specialRewardViewController,
                setTooltipListener
            ),
            GachaSystemViewEnum.RevealView => new GachaRevealViewController(
                gachaSystemAssetFactory,
                featureDataProvider,
                logger,
                () => mainView?.View is null ? null : mainView
            ),
            GachaSystemViewEnum.InfoView => new GachaInfoViewController(
                gachaSystemAssetFactory,
                featureDataProvider,
                specialRewardViewController
            ),
            GachaSystemViewEnum.EndView => new GachaEndViewController(
                gachaSystemAssetFactory,
                featureDataProvider,
                progression,
                gameItemsHandler,
                completionRewardController,
                new GachaEndViewSetController(
                    featureDataProvider,
                    progression,
                    completionRewardController,
                    cardsSeenPersister,
                    mainViewSetsProgressPersister
                ),
                new GachaEndViewCompletionController(
                    featureDataProvider,
                    progression,
                    completionRewardController,
                    mainViewLockStatePersister,
                    prizeAssetProviders,
                    wardrobeSupportedGameItems,
                    tooltipController,
                    gachaSystemAssetFactory.GetGachaSystemTooltipTexts(),
                    completionTooltipListener
                ),
                rewardsWidgetScrollListController
            ),
            GachaSystemViewEnum.IntroView => new GachaIntroViewController(
                gachaSystemAssetFactory,
                featureHandler,
                flowController,
                TakePresenter(),
                featureDataProvider,
                updateToPlayShowCondition
            ),
            GachaSystemViewEnum.UpdateToPlayView => new GachaUpdateToPlayViewController(
                gachaSystemAssetFactory,
                featureHandler,
                liveVersionManager,
                featureDataProvider
            ),
            _ => null,
        };

    public IViewController? CreateViewControllerForView(GachaSystemViewEnum view, IViewPresenter viewPresenter)
    {
        this.viewPresenter = viewPresenter;
        return CreateViewControllerForView(view);
    }

    /// <summary>A presenter serves the one intro it was given for.</summary>
    private IViewPresenter? TakePresenter()
    {
        var taken = viewPresenter;
        viewPresenter = null;
        return taken;
    }

    private GachaMainViewCompletionController CompletionController() =>
        new(
            featureDataProvider,
            progression,
            completionRewardController,
            mainViewLockStatePersister,
            prizeAssetProviders,
            wardrobeSupportedGameItems,
            tooltipController,
            gachaSystemAssetFactory.GetGachaSystemTooltipTexts(),
            completionTooltipListener
        );
}
