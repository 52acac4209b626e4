/*
 * Wires one set of calendar objects by hand, each constructor taking the ones made before it, so
 * the order of statements in Build follows the dependencies. Feature handler, activation and
 * calendar come first, and the helpers, the controller factory and the placement are built on
 * them. The factory and the placement receive the same instances, so both work on one calendar.
 * The placement reaches the game through the runnable registry and the listener through the play
 * flow events, while the caller gets back only the feature handler.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.LevelCalendar;

/// <summary>What the calendar offers the boot load: its handler, for the feature manager.</summary>
public sealed record LevelCalendarSystem(ILevelCalendarFeatureHandler FeatureHandler) : ISystem;

/// <summary>
/// Puts the level calendar together once at boot: the model over its activation, the bundles of its periods, its
/// buttons, flows and views, the map-idle step and the count of won levels.
/// </summary>
public sealed class LevelCalendarSystemBuilder(
    IFeatureManager featureManager,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IUserSettings userSettings,
    IViewPresenter viewPresenter,
    IConfigurationManager configurationManager,
    IPlayFlowEvents playFlowEvents,
    IMainLevelsManager mainLevelsManager,
    IButtonAreaModel buttonAreaModel,
    IFlowStack flowStack,
    IAssetBundleDownloader assetBundleDownloader,
    IAvailableAssetBundleHandler availableAssetBundleHandler,
    IRewardControllerFactory rewardControllerFactory,
    IRewardTypeResolverFactory rewardTypeResolverFactory,
    IRewardFlowFactory rewardFlowFactory,
    IAttemptsTournamentEOCMapViewHelper endOfContentMapViewHelper,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IConsecutiveOfferControllerFactory offerControllerFactory,
    IShop shop,
    IDeviceTier deviceTier,
    IVisualInventory visualInventory,
    ILevelCalendarFlowSubscriber? flowSubscriber
) : SystemBuilder<LevelCalendarSystem>
{
    /// <summary>
    /// Every call makes a fresh set of objects and registers another placement, so it must run once
    /// per registry.
    /// </summary>
    public override LevelCalendarSystem Build()
    {
        var featureHandler = new LevelCalendarFeatureHandler(userSettings, featureManager);
        var configGetter = new ConfigGetter<LevelCalendarConfig>(configurationManager);
        // Takes the feature handler made above and is itself needed by the calendar below; the
        // calendar, the controllers and the placement have to share this one instance to agree on
        // whether the calendar is active.
        var activation = new LevelCalendarActivation(featureManager, featureHandler, configGetter);
        // One clock for the calendar and its controllers, so the dates that open days and the
        // countdowns shown to the player come from the same source.
        var currentDateGetter = new CurrentDateGetter(new CorvaneDateTime());
        var levelCalendar = new LevelCalendar(currentDateGetter, configGetter, userSettings, activation);
        var assetBundleManager = new LevelCalendarAssetBundleManager(availableAssetBundleHandler);
        var cachedAreaButtonControllers = new CachedAreaButtonControllers();
        var itemsHandler = new LevelCalendarItemsHandler(shop);
        // Has to stay a single instance: it holds the fiber that starts the end-of-content level
        // and ignores a press while that fiber still runs. With one handler per controller, two
        // presses could start it twice.
        var playNextLevelHandler = new PlayNextLevelHandler(
            mainLevelsManager,
            endOfContentMapViewHelper,
            viewPresenter
        );
        var prizePresenterLoader = new LevelCalendarPrizePresenterLoader(prizeAssetProviders, deviceTier);
        var spotlightController = new LevelCalendarSpotlightController(prizePresenterLoader, levelCalendar);
        var transactionFactory = new VisualInventoryDeltaValuesTransactionFactory(visualInventory);
        // The inner new packs the dependencies into the factory's single argument. They are
        // matched by position, so a new one must go in at the place its parameter has. The flow
        // subscriber may be null and is passed on as it is.
        var controllerFactory = new LevelCalendarControllerFactory(
            new(
                levelCalendar,
                activation,
                currentDateGetter,
                assetBundleManager,
                cachedAreaButtonControllers,
                itemsHandler,
                playNextLevelHandler,
                spotlightController,
                transactionFactory,
                assetBundleDownloader,
                availableAssetBundleHandler,
                rewardControllerFactory,
                rewardTypeResolverFactory,
                rewardFlowFactory,
                viewPresenter,
                buttonAreaModel,
                flowStack,
                mainLevelsManager,
                offerControllerFactory,
                ViewAssetLinkerFactory.Build(),
                flowSubscriber
            )
        );
        // The placements' configuration says where and how it runs: at map idle, never skipped.
        placementRunnableRegistry.RegisterRunnable(
            new LevelCalendarPlacement(
                levelCalendar,
                activation,
                controllerFactory,
                assetBundleManager,
                cachedAreaButtonControllers,
                mainLevelsManager,
                prizeAssetProviders,
                itemsHandler,
                rewardControllerFactory,
                rewardTypeResolverFactory,
                new LevelCalendarEndedPurchases(userSettings)
            )
        );
        // The instance is discarded because no later step calls it; whatever it does has to be set
        // up by its own constructor.
        _ = new LevelCalendarPlayFlowListener(levelCalendar, playFlowEvents, mainLevelsManager);
        return new(featureHandler);
    }
}
