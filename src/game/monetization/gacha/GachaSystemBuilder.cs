/*
 * Builds the gacha by hand in a single call: first the feature handler, activation and data
 * provider that nearly all else asks about the running instance, then assets, progression and
 * flows, then pulls, rewards and level play, and last the views and their entry points. Whatever
 * needs known instances is put off through WhenHandlersRegistered. Ten of the parts are returned
 * in the GachaSystem record; the others stay in use through the registries, events and callbacks
 * they are handed to.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Random;
using CorvaneModules.RurezeStory;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;
using Moravel.Gacha;

namespace CorvaneModules.Gacha;

/// <param name="FeatureHandler">For the feature manager's list of handlers.</param>
/// <param name="FeatureDataProvider">The running instance, for the unique card test and the board's selectors.</param>
/// <param name="TransactionController">Where the machines' buttons pull.</param>
/// <param name="AssetFactory">The board's token, for the board's middle row.</param>
/// <param name="UpdateToPlayShowCondition">Whether the running instance waits for a newer game, for the board's row.</param>
/// <param name="GameItemsHandler">What shows the pulls given away from the gacha's views, for the garden's idle passes.</param>
public sealed record GachaSystem(
    IGachaSystemFeatureHandler FeatureHandler,
    IGachaSystemFeatureDataProvider FeatureDataProvider,
    IGachaSystemProgression Progression,
    IGachaFlowController FlowController,
    IGachaSystemTransactionController TransactionController,
    IGachaMachineCooldownController CooldownController,
    IGachaSystemPlayLevelController PlayLevelController,
    IGachaSystemAssetFactory AssetFactory,
    IGachaUpdateToPlayShowCondition UpdateToPlayShowCondition,
    IGachaSystemGameItemsHandler GameItemsHandler
) : ISystem;

/// <summary>
/// Builds the gacha of "gacha-system": its handler and activation, the rules over the running instance, the road by
/// which pulled cards come back through the shop, the token income of won levels and the map-idle runnable that starts
/// and ends instances.
/// </summary>
/// <param name="restWatch">
/// Whether the garden still rests, for a reveal at its rest after frames of input; none asks nothing, as in tests.
/// </param>
/// <param name="deviceId">The device's stable id, under which the reveals still to be shown here are kept.</param>
public sealed class GachaSystemBuilder(
    IFeatureManager featureManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IConfigurationManager configurationManager,
    IUserSettings userSettings,
    IMainLevelsManager mainLevelsManager,
    IStorylineProgressionCollection storylineProgressionCollection,
    IStoryEvents storyEvents,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IGachaSystemPlayLevelContext playLevelContext,
    IPlayFlowEvents playFlowEvents,
    IUncompletedLevelAttempts uncompletedLevelAttempts,
    IInventoryManager inventoryManager,
    IShop shop,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IButtonAreaModel buttonAreaModel,
    CorvaneModules.BriskUi.IViewPresenter viewPresenter,
    CorvaneModules.Analytics.Interfaces.IAnalytics analytics,
    IFlowStack flowStack,
    IShopViewFlowFactory coinShop,
    IConsecutiveOfferControllerFactory offerControllerFactory,
    IViewAssetLinker viewAssetLinker,
    IDownloadRequestFactory downloadRequestFactory,
    IExistenceQuerier existenceQuerier,
    IPlayLevelFactory playLevelFactory,
    IQuitConsequencesController quitConsequencesController,
    ISupportedGameItems wardrobeSupportedGameItems,
    ILiveVersionManager liveVersionManager,
    ILevelHelpState levelHelpState,
    IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
    CorvaneModules.TieredPerformance.IDeviceTier deviceTier,
    CorvaneModules.Tooltips.ITooltipListener tooltipListener,
    CorvaneModules.ViewTutorials.ITutorialConditionRegistry viewTutorialsConditionRegistry,
    CorvaneModules.GameCore.Inventory.IVisualInventory visualInventory,
    CorvaneModules.InAppPurchase.IProducts products,
    CorvaneModules.CommonRewardFlows.IRewardFlowFactory rewardFlows,
    RestWatch? restWatch = null,
    Func<string>? deviceId = null
) : SystemBuilder<GachaSystem>
{
    /// <summary>The preferences' domain of what the gacha's views remember on the device.</summary>
    public const string Domain = "GachaSystem";

    // The order of the statements follows the constructors' needs, so a part can move up only as
    // far as the last thing it takes. Calling this twice would register the runnables, conditions
    // and plugins twice.
    public override GachaSystem Build()
    {
        var logger = new GachaSystemLogger();
        var config = configurationGetterFactory.GetConfiguration<GachaSystemConfig>();
        // Handed out in the result for the feature manager's list, so instances can't be counted
        // on while Build runs. That is why several parts below start in a callback.
        var handler = new GachaSystemFeatureHandler(featureManager);
        // Shared by the data provider, the update condition, the downloads and the lifecycle,
        // which get this one object rather than the level and storyline progress it is given.
        var activation = new GachaSystemActivation(
            featureManager,
            handler,
            userSettings,
            config,
            mainLevelsManager,
            storylineProgressionCollection,
            logger
        );
        // The common view of the running instance. Parts hold this provider rather than an
        // instance, since none need be running yet when they are made.
        var data = new GachaSystemFeatureDataProvider(featureManager, handler, activation, config);
        // One condition for the level context, the streaming downloads, the views, the map button,
        // the level start badge and the result, so that they agree on whether a newer game is
        // needed.
        var updateToPlay = new GachaUpdateToPlayShowCondition(data, activation, wardrobeSupportedGameItems);
        featureManager.WhenHandlersRegistered(updateToPlay.Start);
        // The asset factory and the download initiator get the same downloader, so both work with
        // one set of requests.
        var downloader = new GachaSystemAssetsDownloader(downloadRequestFactory, existenceQuerier, logger);
        var assets = new GachaSystemAssetFactory(
            viewAssetLinker,
            viewPresenter,
            logger,
            new GachaSystemAssetModelResources(),
            downloader
        );
        var downloads = new GachaSystemAssetsDownloadInitiator(activation, downloader, logger);
        // Downloads depend on the activation, so they start only when the handlers are known.
        featureManager.WhenHandlersRegistered(downloads.Start);
        // One seeded source for the picks, made once: the same sequence of positions at every start.
        var random = new NoiseRNG(0);
        var progression = new GachaSystemProgression(userSettings, data, logger);
        // Still empty here: its flows are registered near the end, because they need the view
        // controllers, which in turn need this controller. Parts made in between may keep it, but
        // must not run a flow while Build is still under way.
        var flows = new GachaFlowController(logger);
        var tooltipTexts = assets.GetGachaSystemTooltipTexts();
        var tooltips = new GachaTooltipController();
        // Shows a prize with the presenter it is given, or with the system's own when that is
        // null.
        IEnumerator? ShowPrize(string prize, CorvaneModules.BriskUi.IViewPresenter? presenter) =>
            offerControllerFactory
                .CreateConsecutiveOffersFinalPrizeViewController(presenter ?? viewPresenter, prize)
                .ShowView();
        // Readiness is passed as a function, so it is asked at the time of showing; a value read
        // here would stay at whatever the downloads had reached during Build.
        var presentation = new GachaRewardPresentation(
            flows,
            rewardFlows,
            new VisualInventoryDeltaValuesTransactionFactory(visualInventory),
            wardrobeSupportedGameItems,
            ShowPrize,
            ready: () => assets.AreAssetsReady
        );
        // What is owed is the device's, handed out to whoever plays, as the store's unsettled purchases are; what was
        // handed out and is still to be shown is the progress's that it went to.
        var owed = GachaOwedDeliveries.InPreferences(
            Domain,
            logger,
            userSettings,
            deviceId,
            Path.Combine(Application.PersistentDataPath, GachaRevealsClosed.FileName)
        );
        // Takes the same owed store as the transactions below, so both work on one record of what
        // is still to be delivered. The presentation comes as a function and is fetched only when
        // something is to be shown.
        var items = new GachaSystemGameItemsHandler(shop, progression, logger, () => presentation, data, owed);
        // Resolves pulls against the running instance, and draws its picks from the shared random
        // source.
        var resolver = new GachaPullResolver(data, progression, items, random, logger);
        var cooldowns = new GachaMachineCooldownController(data, progression);
        // The last argument makes another resolver over the data it is handed instead of the
        // running instance's. It keeps the same progression, items and random source, so its picks
        // go on in the same sequence and its cards reach the same progress.
        var transactions = new GachaSystemTransactionController(
            data,
            inventoryManager,
            progression,
            resolver,
            items,
            cooldowns,
            userSettings,
            logger,
            () => InAppProductCorvaneInfo.IdentifierPrefix,
            owed,
            ended => new GachaPullResolver(ended, progression, items, random, logger)
        );
        // What an earlier run owed waits until the instances are known, so that its cards find their collection.
        featureManager.WhenHandlersRegistered(() =>
        {
            // Pulls come before items, so that anything the pulls leave in the shared store is
            // there when the items are handed out.
            transactions.HandOutOwedPulls();
            items.HandOutOwed();
        });
        // Gives the items handler its turn among the placement runnables, to show reveals that
        // still wait. A null restWatch is passed on as it is.
        placementRunnableRegistry.RegisterRunnable(new GachaSystemRestRevealsPlacementRunnable(items, restWatch));
        // The analytics and the view services share this one controller, so rewards claimed in a
        // view go through the object that the analytics was given.
        var rewards = new GachaSystemCompletionRewardController(data, progression, items, logger);
        // Subscribed before any view, so that a change is logged before a view reacts to it.
        _ = new GachaSystemAnalytics(analytics, data, progression, transactions, rewards);
        // Makes the gacha's items known to the common registry, as pulled cards come back through
        // the shop and have to be recognised there.
        supportedGameItemsRegistry.RegisterSupportedGameItems(
            new GachaSystemSupportedGameItems(progression, transactions, data, logger)
        );
        // These three providers add facts about the gacha to the level context: completed sets,
        // whether the intro was seen, and whether an update is required.
        playLevelContext.AddToRegistry(new GachaSystemSetsCompletedContextProvider(progression, data));
        playLevelContext.AddToRegistry(new GachaSystemIntroViewSeenContextProvider(data, flows));
        playLevelContext.AddToRegistry(new GachaSystemPlayLevelUpdateRequiredContextProvider(updateToPlay));
        // The second argument is how the object subscribes: it passes in a callback, which is
        // attached to ConfigurationUpdated. So it hears of a new configuration without holding the
        // manager.
        var tokens = new GachaSystemTokensPerLevelAttempt(
            config,
            dropped => configurationManager.ConfigurationUpdated += dropped,
            logger
        );
        // Brings the token income together with the play flow's events and the uncompleted
        // attempts. The quit plugin and the board widget below take this same controller, so they
        // speak of the same level attempt.
        var playLevel = new GachaSystemPlayLevelController(
            data,
            progression,
            tokens,
            playLevelContext,
            playFlowEvents,
            uncompletedLevelAttempts
        );
        quitConsequencesController.RegisterPlugin(new GachaSystemQuitConsequencesPlugin(data, playLevel, assets));
        // No reference is kept here; constructing it with the play flow's events is all that Build
        // has to do.
        _ = new GachaGameBoardWidgetLifeCycleHandler(playLevel, playFlowEvents, playLevelFactory, data);
        // Runs as a placement runnable, since starting or ending an instance can open views. It
        // shares the activation and downloads made above, so it acts on the state that the other
        // parts see.
        placementRunnableRegistry.RegisterRunnable(
            new GachaSystemLifecycleController(
                activation,
                flows,
                progression,
                data,
                userSettings,
                logger,
                assets,
                downloads
            )
        );
        // This object and the three other persisters below each keep a signed object in local
        // storage. They share Domain and are told apart only by their StorageKey, so a new one
        // needs a key of its own. They hold what the views remember on the device, apart from the
        // progression, which is built on the user settings.
        var seenCards = new GachaCardsSeenPersister(
            data,
            LocalStorageJSONObject.Signed<GachaSeenCardsData>(Domain, GachaCardsSeenPersister.StorageKey)
        );
        var setsProgress = new GachaMainViewSetsProgressPersister(
            LocalStorageJSONObject.Signed<GachaMainViewSetsProgressData>(
                Domain,
                GachaMainViewSetsProgressPersister.StorageKey
            )
        );
        var lockStates = new GachaMainViewLockStatePersister(
            LocalStorageJSONObject.Signed<GachaMainViewLockStateData>(
                Domain,
                GachaMainViewLockStatePersister.StorageKey
            )
        );
        // Made once for both the rewards scroll list and the view controllers.
        var specialRewards = new GachaSpecialRewardViewController(
            consecutiveOffersPrizeAssetProviders,
            deviceTier,
            logger
        );
        var inventoryDisplay = new InventoryDisplayHelper(inventoryManager);
        // Made once the handlers are registered, as it asks at once whether an instance runs.
        featureManager.WhenHandlersRegistered(() =>
            _ = new GachaSystemStreamingAssetsDownloadInitiator(
                data,
                activation,
                consecutiveOffersPrizeAssetProviders,
                updateToPlay
            )
        );
        // Both tooltip listeners are made before any view opens and handed to the factory, so
        // views opened one after another work with the same two.
        var setTooltips = new GachaSystemSetTooltipListener(handler, activation, tooltipListener, data);
        var completionTooltips = new GachaSystemCompletionTooltipListener(tooltipListener, handler, activation);
        var rewardsWidgetScrollList = new GachaRewardsWidgetScrollListController(
            specialRewards,
            inventoryDisplay,
            consecutiveOffersPrizeAssetProviders
        );
        // Gathers what the views need: GachaViewServices bundles the common services, and the rest
        // are passed singly. It has to come after all of those and before the flows, each of which
        // opens its view through this factory.
        var viewControllers = new ViewControllersFactory(
            new GachaViewServices(
                assets,
                data,
                progression,
                cooldowns,
                inventoryManager,
                transactions,
                handler,
                flows,
                flowStack,
                coinShop,
                rewards,
                tooltips,
                new GachaMainViewMachinesProgressPersister(
                    LocalStorageJSONObject.Signed<GachaMainViewMachinesProgressData>(
                        Domain,
                        GachaMainViewMachinesProgressPersister.StorageKey
                    )
                ),
                featureManager,
                visualInventory,
                products
            ),
            specialRewards,
            items,
            seenCards,
            new GachaSetScroller(flows, data),
            inventoryDisplay,
            consecutiveOffersPrizeAssetProviders,
            lockStates,
            liveVersionManager,
            setsProgress,
            rewardsWidgetScrollList,
            wardrobeSupportedGameItems,
            updateToPlay,
            completionTooltips,
            setTooltips,
            logger
        );
        // Ties each view's enum value to the flow that opens it, which completes the controller
        // made empty above. A value added to GachaSystemViewEnum needs a registration here before
        // RunFlow can open it. All seven flows share one flow stack.
        flows.RegisterFlow(GachaSystemViewEnum.MainView, new OpenGachaMainFlow(flowStack, viewControllers));
        flows.RegisterFlow(GachaSystemViewEnum.SetView, new OpenGachaSetFlow(flowStack, viewControllers));
        flows.RegisterFlow(GachaSystemViewEnum.InfoView, new OpenGachaInfoFlow(flowStack, viewControllers));
        flows.RegisterFlow(GachaSystemViewEnum.RevealView, new OpenGachaRevealFlow(flowStack, viewControllers));
        flows.RegisterFlow(GachaSystemViewEnum.EndView, new OpenGachaEndFlow(flowStack, viewControllers));
        flows.RegisterFlow(GachaSystemViewEnum.IntroView, new OpenGachaIntroFlow(flowStack, viewControllers));
        flows.RegisterFlow(
            GachaSystemViewEnum.UpdateToPlayView,
            new OpenGachaUpdateToPlayFlow(flowStack, viewControllers)
        );
        // Its picture is fetched at once, and a missing one stops Build with an exception rather
        // than leaving the map without a button. The callback at the end reads
        // RequiresClientUpdate each time it is called: true opens the update view, false the main
        // view, so a change after Build is taken into account.
        var mapButton = new GachaMapButtonController(
            data,
            handler,
            progression,
            cooldowns,
            config,
            mainLevelsManager,
            storylineProgressionCollection,
            storyEvents,
            buttonAreaModel,
            assets,
            assets.GetGachaMapButton()
                ?? throw new InvalidDataException("The gacha's map button is missing from the game's resources"),
            flows,
            () =>
                flows.RunFlow(
                    updateToPlay.RequiresClientUpdate
                        ? GachaSystemViewEnum.UpdateToPlayView
                        : GachaSystemViewEnum.MainView,
                    []
                )
        );
        // Made once the handlers are registered, as it asks at once whether an instance runs.
        featureManager.WhenHandlersRegistered(() =>
            _ = new GachaLevelStartBadgeController(
                buttonAreaModel,
                data,
                handler,
                activation,
                assets,
                flows,
                levelHelpState,
                updateToPlay,
                progression,
                config
            )
        );
        // Comes after the map button, which it takes as an argument. The flying tokens condition
        // is built on the progression and the play flow's events, so it can tell what the last
        // level brought.
        placementRunnableRegistry.RegisterRunnable(
            new GachaSystemMainViewPlacementRunnable(
                flows,
                data,
                logger,
                userSettings,
                mapButton,
                new GachaSystemMainViewFlyingTokensAnimateCondition(progression, playFlowEvents),
                assets,
                downloads
            )
        );
        // Tutorials can ask these four conditions: enough gacha tokens for a first, second or
        // third pull, and enough duplicate tokens for a first. Each gets the live provider and
        // progression, so nothing is decided while Build runs.
        viewTutorialsConditionRegistry.AddCondition(
            new ObtainedEnoughGachaTokensForFirstPull(data, progression, config)
        );
        viewTutorialsConditionRegistry.AddCondition(
            new ObtainedEnoughGachaTokensForSecondPull(data, progression, config)
        );
        viewTutorialsConditionRegistry.AddCondition(
            new ObtainedEnoughGachaTokensForThirdPull(data, progression, config)
        );
        viewTutorialsConditionRegistry.AddCondition(
            new ObtainedEnoughDuplicateTokensForFirstPull(data, progression, config)
        );
        // The arguments follow the record's positional order, which is not the order in which the
        // parts were made.
        return new(handler, data, progression, flows, transactions, cooldowns, playLevel, assets, updateToPlay, items);
    }
}
