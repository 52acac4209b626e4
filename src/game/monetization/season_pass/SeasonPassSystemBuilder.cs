/*
 * Constructs the whole season pass in one Build call and returns the parts other systems need.
 * Handler, data, activation and progression come first because nearly everything else takes them;
 * rewards, assets and double tokens follow, then the view controllers, and last the runnables,
 * conditions and listeners that put them to use. Parts are joined by passing the same instances
 * around, so state and events are shared through them. Work that needs the feature handlers is
 * given to the feature manager as callbacks instead of being run here.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.MenuTutorial;
using CorvaneModules.Placements;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.RurezeStory;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.ViewTutorials;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.SeasonPass;

/// <summary>What the rest of the game uses of the season pass.</summary>
public interface ISeasonPassSystem : ISystem
{
    ISeasonPassActivation FeatureActivation { get; }
    ISeasonPassAssetFactory AssetFactory { get; }
    ISeasonPassProgression Progression { get; }
    ISeasonPassFeatureDataProvider FeatureDataProvider { get; }
    ISeasonPassPlayLevelController PlayLevelController { get; }
    ISeasonPassUpdateToPlayShowCondition UpdateToPlayShowCondition { get; }

    /// <summary>Opens the season pass from elsewhere, as the wardrobe does for a season outfit.</summary>
    ISeasonPassFlow SeasonPassFlow { get; }
}

/// <param name="FeatureActivation">The running season, for the wardrobe's season outfits and the board's selectors.</param>
/// <param name="AssetFactory">Whether the views are in, for the board's provider.</param>
/// <param name="FeatureHandler">For the feature manager's list of handlers.</param>
/// <param name="DoubleTokensFeatureHandler">For the same list, after the season's own.</param>
public sealed record SeasonPassSystem(
    ISeasonPassActivation FeatureActivation,
    ISeasonPassAssetFactory AssetFactory,
    ISeasonPassProgression Progression,
    ISeasonPassFeatureDataProvider FeatureDataProvider,
    ISeasonPassPlayLevelController PlayLevelController,
    ISeasonPassUpdateToPlayShowCondition UpdateToPlayShowCondition,
    ISeasonPassFlow SeasonPassFlow,
    ISeasonPassFeatureHandler FeatureHandler,
    ISeasonPassDoubleTokensFeatureHandler DoubleTokensFeatureHandler
) : ISeasonPassSystem;

/// <summary>
/// Builds the season pass of "season-pass" and its double-tokens periods of "season-pass-double-tokens": every piece,
/// linked here once, and registered with the placements, the shop's supported items, the avatar frames and the menu
/// tutorials. Its views come from the bundle "season-pass".
/// </summary>
public sealed class SeasonPassSystemBuilder(
    IFeatureManager featureManager,
    IConfigurationManager configurationManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IUserSettings userSettings,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IPlayFlowEvents playFlowEvents,
    IUncompletedLevelAttempts uncompletedLevelAttempts,
    CorvaneModules.GameCore.PlayLevel.IPlayLevelFactory playLevelFactory,
    CorvaneModules.PlayLevel.Consequences.IQuitConsequencesController quitConsequencesController,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IShop shop,
    Corvane.GameCore.ButtonArea.IButtonAreaModel buttonAreaModel,
    IStoryEvents storyEvents,
    CorvaneModules.PuzzleGames.GameCore.IFullScreenManager fullScreenManager,
    IStorylineProgressionCollection storylineProgressionCollection,
    IUIViewManager viewManager,
    IMainLevelsManager mainLevelsManager,
    IConsecutiveOfferControllerFactory offerControllerFactory,
    IViewAssetLinker viewAssetLinker,
    CorvaneModules.UserAccounts.IAccount account,
    CorvaneModules.UserImages.IUserImagesUpdater userImagesUpdater,
    IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
    CorvaneModules.InAppPurchase.IProducts products,
    IVisualInventory visualInventory,
    IDownloadRequestFactory downloadRequestFactory,
    IExistenceQuerier existenceQuerier,
    ILivesManager livesManager,
    IMenuTutorialEngine menuTutorialEngine,
    IConditionRegistry conditionRegistry,
    ISeasonPassPlayLevelContext seasonPassPlayLevelContext,
    ISupportedGameItems wardrobeSupportedGameItems,
    CorvaneModules.LiveVersion.ILiveVersionManager liveVersionManager,
    IDeviceTier deviceTier,
    IAvatarFrameRequirementRepository avatarFrameRequirementRepository,
    CorvaneModules.BriskUi.SharedViewControllers.ISpinnerViewController spinnerViewController,
    ITutorialPersistence tutorialPersistence,
    IRewardFlowFactory mainViewRewardFlowFactory,
    IRewardFlowFactory endedViewRewardFlowFactory,
    IInventoryManager inventoryManager,
    ISeasonPassMetadataUpgrader metadataUpgrader,
    ISeasonPassRewardsAnimationFlowFactory seasonPassRewardsAnimationFlowFactory,
    CorvaneModules.Analytics.Interfaces.IAnalytics analytics,
    CorvaneModules.Tooltips.ITooltipListener tooltipListener,
    CorvaneModules.GameCore.UI.IUIController uiController
) : SystemBuilder<SeasonPassSystem>
{
    public const string AssetBundle = "SeasonPass";

    // Nothing is cached here: a second call would make a second set of objects and register it all
    // again. The order of the locals follows their constructor arguments, so a part can move up
    // only as far as the last thing it takes.
    public override SeasonPassSystem Build()
    {
        // One configuration object serves the handler, the activation, the rewards, the views, the
        // points and several conditions, so they all read the same settings.
        var config = configurationGetterFactory.GetConfiguration<SeasonPassConfig>();
        var handler = new SeasonPassFeatureHandler(featureManager, config, metadataUpgrader);
        var data = new SeasonPassFeatureDataProvider(featureManager, handler);
        // Takes the handler and the configuration but neither data nor progression. Progression
        // takes the activation in turn, so adding it here would make a cycle that constructors
        // cannot resolve.
        var activation = new SeasonPassActivation(
            handler,
            featureManager,
            userSettings,
            config,
            mainLevelsManager,
            storylineProgressionCollection
        );
        var progression = new SeasonPassProgression(userSettings, activation, data);
        // Built beside the season's own handler but kept separate from it; both leave Build in the
        // returned system.
        var doubleTokensHandler = new SeasonPassDoubleTokensFeatureHandler(featureManager);

        // Used by the rewards controller and again by the view controllers, which must get this
        // same instance.
        var items = new SeasonPassGameItemsHandler(handler, shop, data, progression);
        // Needed before the supported items are registered, and handed later to the lifecycle
        // controller, so that both work on the same owed tickets.
        var owedTickets = new SeasonPassOwedTickets(data, activation, progression, userSettings);
        supportedGameItemsRegistry.RegisterSupportedGameItems(
            new SeasonPassSupportedGameItems(data, handler, progression, uiController, activation, owedTickets)
        );
        // The optional petTypes argument is left out, so the animator asks PetDatabase.Instance
        // for the pet types at each AnimateRewards call, not during Build.
        var animator = new SeasonPassRewardsAnimator(
            new VisualInventoryDeltaValuesTransactionFactory(visualInventory),
            viewManager,
            offerControllerFactory,
            wardrobeSupportedGameItems
        );
        // This instance raises the RewardsClaimed event that the analytics subscribe to below.
        // Claims made through another instance would go unreported.
        var rewards = new SeasonPassRewardsController(progression, data, items, livesManager, config, featureManager);
        // Shared by the view controllers, the lifecycle controller and the main view's show
        // condition, so that they agree on what is still unclaimed.
        var unclaimed = new SeasonPassUnclaimedRewardsPersister(data, activation, progression, rewards, userSettings);

        // The asset factory and the download initiator both get this downloader. Keep it one
        // instance, so that the views and the start of the download refer to the same thing.
        var downloader = new SeasonPassAssetsDownloader(downloadRequestFactory, existenceQuerier);
        var assets = new SeasonPassAssetFactory(new SeasonPassAssetModelResources(), viewAssetLinker, downloader);
        var downloads = new SeasonPassAssetsDownloadInitiator(activation, downloader);
        // Handed over as a callback, not called: the season's handler joins the feature manager's
        // list only from the system that Build returns.
        featureManager.WhenHandlersRegistered(downloads.StartDownloadSeasonPassAssetsOnFeatureActivation);

        // Comes after the assets because it takes them. It also takes the season's activation,
        // progression and data, so a double-tokens period is judged together with the season it
        // belongs to.
        var doubleTokensActivation = new SeasonPassDoubleTokensActivation(
            doubleTokensHandler,
            featureManager,
            configurationGetterFactory.GetConfiguration<SeasonPassDoubleTokensConfig>(),
            userSettings,
            activation,
            progression,
            data,
            tutorialPersistence,
            assets
        );
        // The view of the double-tokens period that the other parts read: the view controllers,
        // the level play, the quit consequences, the board handler and the level start badge.
        var doubleTokensData = new SeasonPassDoubleTokensFeatureDataProvider(
            featureManager,
            doubleTokensHandler,
            doubleTokensActivation,
            activation
        );

        avatarFrameRequirementRepository.AddFrameRequirement(
            new SeasonPassAvatarFrameRequirement(config, progression, activation)
        );
        var tooltips = new SeasonPassTooltipController();
        var displayHelper = new InventoryDisplayHelper(inventoryManager);
        // PetDatabase.Instance is read right here, so the database must be available when Build
        // runs, unlike for the animator above.
        var tooltipUtility = new SeasonPassTooltipUtility(
            CorvaneModules.PetInventory.Database.PetDatabase.Instance,
            consecutiveOffersPrizeAssetProviders,
            wardrobeSupportedGameItems
        );
        // One instance serves the widget lists, the spotlight, the main track and the view
        // controllers.
        var specialRewards = new SeasonPassSpecialRewardViewController(
            consecutiveOffersPrizeAssetProviders,
            config,
            deviceTier
        );
        var widgetLists = new SeasonPassRewardsWidgetScrollListController(
            specialRewards,
            displayHelper,
            consecutiveOffersPrizeAssetProviders
        );
        // The badge data and the sizes are fetched while Build runs, not when a view opens, so the
        // asset factory must be able to answer this early.
        var spotlight = new SeasonPassSpotlightController(
            progression,
            data,
            assets.GetSeasonPassStageBadgeAppearanceData(),
            specialRewards,
            assets.GetSeasonPassSpotlightSizes(),
            displayHelper
        );
        // Wraps the general tooltip listener with the season's own handler and activation; only
        // the main track uses it.
        var seasonTooltipListener = new SeasonPassTooltipListener(handler, activation, tooltipUtility, tooltipListener);
        var track = new SeasonPassMainViewScrollListController(
            progression,
            specialRewards,
            displayHelper,
            tooltips,
            assets.GetSeasonPassChestSetup(),
            assets.GetSeasonPassStageBadgeAppearanceData(),
            assets.GetSeasonPassRewardCardAppearanceData(),
            consecutiveOffersPrizeAssetProviders,
            seasonTooltipListener,
            activation,
            tooltipUtility
        );
        var progressBar = new SeasonPassMainViewProgressBarController(progression);
        // Used by the map button, the level play, the show conditions and the season pass flow,
        // and also returned to the other systems, so one answer holds everywhere.
        var updateToPlay = new SeasonPassUpdateToPlayShowCondition(data, activation, wardrobeSupportedGameItems);
        // Also delayed until the handlers are registered, since the data provider looks the season
        // up through its handler.
        featureManager.WhenHandlersRegistered(updateToPlay.FetchSeasonPassData);
        // The last two arguments have the same type, so swapping them would still compile. It
        // would change the animations: SeasonPassRewardsAnimationFlowFactory gives the quick flow
        // only to a QuickRewardFlowFactory and the full reward view to any other.
        var controllers = new SeasonPassViewControllersFactory(
            data,
            assets,
            viewManager,
            handler,
            progression,
            rewards,
            track,
            progressBar,
            spotlight,
            animator,
            tooltips,
            deviceTier,
            doubleTokensData,
            assets.GetSeasonPassStageBadgeAppearanceData(),
            items,
            unclaimed,
            products,
            widgetLists,
            account,
            userImagesUpdater,
            config,
            specialRewards,
            doubleTokensHandler,
            liveVersionManager,
            configurationGetterFactory.GetConfiguration<Corvane.LivesConfig>(),
            activation,
            seasonPassRewardsAnimationFlowFactory,
            mainViewRewardFlowFactory,
            endedViewRewardFlowFactory
        );
        SeasonPassConsoleCommands.Attach(controllers, assets, activation, progression, viewManager);
        // The result is dropped, as with the other discards below: Build keeps no reference, so
        // these objects act only through what their constructors hook up.
        _ = new SeasonPassPurchasedRewardFlow(controllers, progression);
        // Takes the finished view controllers and updateToPlay, which is why the map button is set
        // up only after both exist.
        _ = new SeasonPassMapButtonController(
            assets,
            buttonAreaModel,
            storyEvents,
            fullScreenManager,
            storylineProgressionCollection,
            mainLevelsManager,
            config,
            handler,
            activation,
            controllers,
            updateToPlay
        );
        // Gets the same unclaimed rewards and owed tickets as the parts above, so that leftovers
        // are handled from one record of them.
        placementRunnableRegistry.RegisterRunnable(
            new SeasonPassLifecycleController(activation, livesManager, assets, controllers, unclaimed, owedTickets)
        );

        // The second argument is a way to subscribe, not a handler: the points object calls it
        // with its own callback, which is then added to ConfigurationUpdated. It thus needs no
        // configuration manager, but gets no way to unsubscribe either.
        var points = new SeasonPassPointsPerLevelAttempt(
            config,
            dropped => configurationManager.ConfigurationUpdated += dropped
        );
        // The same instance goes to the analytics, the quit plugin, the board handler and the
        // returned system. The analytics subscribe to its points event, so a copy would leave
        // levels unreported.
        var playLevel = new SeasonPassPlayLevelController(
            progression,
            points,
            playFlowEvents,
            uncompletedLevelAttempts,
            activation,
            data,
            seasonPassPlayLevelContext,
            updateToPlay,
            doubleTokensData
        );

        // Must come after both rewards and playLevel, because its constructor subscribes to an
        // event of each.
        _ = new SeasonPassAnalytics(analytics, featureManager, handler, progression, playLevel, rewards);
        quitConsequencesController.RegisterPlugin(
            new SeasonPassQuitConsequencesPlugin(activation, playLevel, assets, doubleTokensData)
        );
        _ = new SeasonPassGameBoardLifecycleHandler(playLevel, playFlowEvents, doubleTokensData, playLevelFactory);
        menuTutorialEngine.AddDatabase(assets.GetSeasonPassTutorialDatabase());
        // No local holds the initiator; the callback itself keeps it alive until the feature
        // manager lets go of the delegate.
        featureManager.WhenHandlersRegistered(
            new SeasonPassStreamingAssetsDownloadInitiator(
                data,
                activation,
                consecutiveOffersPrizeAssetProviders,
                updateToPlay
            ).LoadSpecialRewardsUponFeatureActivation
        );
        var mainViewCondition = new SeasonPassMainViewShowCondition(
            data,
            progression,
            assets,
            activation,
            unclaimed,
            playFlowEvents,
            updateToPlay
        );
        // The two reminder conditions are built in place because nothing else uses them. The
        // resolver gets the view controllers as well, while the main view's runnable sees only the
        // resolver.
        var reminders = new SeasonPassReminderViewConditionsResolver(
            controllers,
            new SeasonPassAboutToEndReminderCondition(data, progression, activation),
            new SeasonPassTargetedStagesReminderCondition(data, progression, activation),
            progression,
            assets,
            activation,
            userSettings
        );
        // Brings together the main view condition, the reminders and the intro condition, so one
        // runnable covers all three kinds of view.
        placementRunnableRegistry.RegisterRunnable(
            new SeasonPassMainViewPlacementRunnable(
                activation,
                mainViewCondition,
                reminders,
                controllers,
                new SeasonPassIntroViewShowCondition(activation),
                spinnerViewController,
                account,
                userSettings
            )
        );
        // Reuses the download initiator from above rather than a new one, so a download it asks
        // for goes through the same downloader.
        _ = new SeasonPassFeatureSynchronizer(userSettings, livesManager, config, progression, activation, downloads);
        conditionRegistry.AddCondition(new SeasonPassTutorialCondition(activation, config, progression));
        // The double-tokens view has a runnable and a show condition of its own. The stored string
        // uses the key declared by the condition class; changing that key would leave values
        // already saved on devices unread.
        placementRunnableRegistry.RegisterRunnable(
            new SeasonPassDoubleTokensLifecycleController(
                doubleTokensActivation,
                new SeasonPassDoubleTokensMainViewShowCondition(
                    doubleTokensData,
                    progression,
                    assets,
                    updateToPlay,
                    new PlayerPrefsSignedString("", SeasonPassDoubleTokensMainViewShowCondition.StorageKey),
                    activation
                ),
                controllers,
                activation
            )
        );
        _ = new SeasonPassDoubleTokensLevelStartBadgeController(
            buttonAreaModel,
            doubleTokensData,
            assets,
            doubleTokensHandler,
            controllers
        );
        // The arguments are positional and must follow the record's parameters. The two handlers
        // are on the record but not on ISeasonPassSystem, so only code holding the concrete type
        // can reach them.
        return new(
            activation,
            assets,
            progression,
            data,
            playLevel,
            updateToPlay,
            new SeasonPassFlow(controllers, updateToPlay),
            handler,
            doubleTokensHandler
        );
    }
}
