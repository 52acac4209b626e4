/*
 * Wires the themed story event by hand: one build method makes its objects in dependency order and
 * shares them through constructors. A chain decides what runs: the handler speaks for the feature
 * manager's instance, the selector picks a storyline, the activation ties both to the feature
 * manager, and the orchestrator built on them is what nearly all later pieces ask. Downloads, zone
 * map, flows, buttons and popups are then layered on top. Some objects are returned in the system
 * record, while others are only constructed or registered with services passed in. Where two
 * pieces need each other, one is made first and completed further down, so moving lines can break
 * the wiring.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Analytics;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Story;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Makes the themed story event: its handler, activation and storyline choice, the storylines' completion, rewards
/// and active states, the zone and the way into it with its views and downloads, the festival stars, the popups at
/// the map's rest, and the push tags that name the running storyline.
/// </summary>
public sealed class ThemedStoryEventSystemBuilder(
    IStorySystem story,
    RurezeBrowseTasksSystem browseTasks,
    MainLevelsForRurezeSystem mainLevels,
    RurezeMapSystem mapSystem,
    IRequiredDownloads requiredDownloads,
    StoryTaskMapRestorer taskMapRestorer,
    IAvailableChapters availableChapters,
    IRewardFlowFactory rewardFlows,
    MainProgressionModel mainProgression,
    IUserSettings userSettings,
    IFeatureManager featureManager,
    IInventoryManager inventory,
    IVisualInventory visualInventory,
    IConfigurationGetterFactory configurations,
    IFullScreenManager fullScreenManager,
    CorvaneModules.BriskUi.IViewPresenter viewPresenter,
    IRurezeAssetLoader assetLoader,
    IDownloadRequestFactory downloadRequests,
    IExistenceQuerier existenceQuerier,
    IAnalytics analyticsService,
    IFlowStack flowStack,
    IButtonAreaModel buttonAreas,
    IPlacementRunnableRegistry placementRegistry,
    IPushNotification pushNotifications,
    IBrowseTasksDisplayControllerFactory taskListDisplays,
    CorvaneModules.RurezeStory.Assets.IAssetModel storyAssets,
    Func<CorvaneModules.BriskUi.IViewPresenter, IEnumerator> tryToStartEndOfContentLevel
) : SystemBuilder<ThemedStoryEventSystem>
{
    /// <summary>The storylines the event offers, in order.</summary>
    public static readonly string[] ThemedStorylineIds = ["Christmas", "Valentines2021", "Halloween"];

    /// <summary>
    /// Meant to run once per set of services: each call registers another set of placement
    /// runnables, another push tag provider and another play of the static injections, with a fresh
    /// orchestrator behind them.
    /// </summary>
    public override ThemedStoryEventSystem Build()
    {
        var storylines = story.StorylineProgressionCollection;
        // The getter is passed on, not a value read here. The activation calls Get() at each
        // FeatureEnabled, so a configuration that changes later is seen at the next question.
        var config = configurations.GetConfiguration<ThemedStoryFeatureConfig>();

        var handler = new ThemedStoryChristmas2019FeatureHandler(
            userSettings,
            featureManager,
            mainLevels.MainLevelsManager,
            ThemedStorylineIds
        );
        // The handler's method is passed uncalled, so the instance's storyline is looked up at
        // each choice. With "Halloween" named, only "Halloween" or null can come back; with null
        // or an empty name the list is walked from "Christmas" on.
        var chosen = new ThemedFeatureStorylineSelector(
            storylines,
            ThemedStorylineIds,
            ThemedFeatureStorylineSelector.CustomStorylinePreferenceKey,
            handler.GetInstanceStorylineId
        );
        var setups = new ThemedStoryFeatureSetupCollection();
        var completion = new ThemedStorylineCompletionModel(userSettings);
        // Must come before anything asks for the next storyline: GetNextStorylineToStart throws
        // InvalidOperationException while either dependency is null. The wrapper made below falls
        // through to this selector, so it relies on this call too.
        chosen.AssignThemeStoryDependencies(setups, completion);
        // A storyline forced from the developer console comes first.
        var forcedStoryline = new CorvaneModules.CorvanePrefs.PlayerPrefsUnsignedString(
            "ThemedStoryClient",
            "CustomStorylinePreference"
        );
        // A static call that hands over the same preference object the selector below reads. That
        // selector loads it at every choice, so a storyline forced during play counts from the
        // next question on.
        ThemedStoryClient.ThemedStoryClientCommandHandler.InjectDependencies(setups, forcedStoryline);
        // Everything from here on gets this wrapper, not the inner selector. Example: with
        // "Halloween" forced, set up and not complete, it is offered even if the instance names
        // "Christmas"; once "Halloween" is complete, the forced value is passed over and the inner
        // selector answers "Christmas", if that may start. Both share the same setups and
        // completion model, so they agree on what is finished.
        var selector = new ForcedStorylineSelector(chosen, forcedStoryline, ThemedStorylineIds, setups, completion);
        var configs = new ThemedStoryConfigGetter(config);
        var activation = new ThemedStoryActivation(featureManager, handler, selector, config);
        var mainStoryline = storylines.GetMainStorylineProgression();
        // Takes the same activation and selector as the deactivation checker inside it, so the
        // running storyline and the reasons to end it are judged from one state.
        var orchestrator = new ThemedStoryOrchestrator(
            activation,
            selector,
            setups,
            storylines,
            new ThemedStorylineInitializer(storylines, story.EventNotifier, story.LocalizationChapterBundleLoader),
            new ThemedStoryDeactivationChecker(
                activation,
                completion,
                selector,
                new ThemedStoryMainProgressChecker(setups, mainStoryline)
            )
        );
        // Runs after the orchestrator exists, because each progression's active state is answered
        // by it.
        foreach (var setup in setups.GetAllFeatureSetups())
        {
            // A setup whose storyline the content does not hold is left alone: it would fail at every lookup.
            if (storylines.GetAllStorylines().Find(s => s.StorylineId == setup.StorylineId) is not { } progression)
                continue;
            progression.AssignActiveState(new ThemedStorylineActiveState(orchestrator, setup.StorylineId));
            // Registered per storyline id, with the getter holding the same id, so a storyline
            // skipped above gets no rewards getter from here either.
            browseTasks.StoryRewardsFactory.RegisterStorylineRewardsGetter(
                setup.StorylineId,
                new ThemedStorylineRewardsGetter(setup.StorylineId, configs)
            );
        }
        // Kept in a variable because one instance serves three places: the event reporter, the
        // tasks flow launcher and the returned record, where it stands as CompletionEvents. A
        // second instance would split those who listen from those who report.
        var completionChecker = new ThemedStorylineCompletionChecker(
            orchestrator,
            storylines,
            completion,
            setups,
            story.Events
        );
        // The results of this and the similar lines below are dropped, so whatever these objects
        // do has to be set going by their constructors; nothing here calls them again.
        _ = new ThemedStoryFullscreenTransitionHandler(orchestrator, fullScreenManager);
        _ = new ThemedStorylineChapterRefresher(setups, storylines, story.Events);
        _ = new ThemedStarSeeder(orchestrator, setups, inventory);
        var starPrerequisites = new ThemedStarAwardPrerequisites(orchestrator, inventory, availableChapters);
        _ = new ThemedStarAwarder(visualInventory, inventory, mainLevels.LevelCompletedSequenceFactory);

        // One downloader is shared by the downloads, both bundle model factories and the chapter
        // limiter below, so they all look to the same kept bundles.
        var uiDownloader = new ThemedStoryUIDownloader(downloadRequests, existenceQuerier);
        var downloads = new ThemeFeatureAssetsDownloader(uiDownloader, requiredDownloads, storylines);
        // Only hands over a callback. The handler is not yet in the feature manager's list at this
        // point, since it leaves this method in the returned record, so asking for the active
        // storyline right here would be too early.
        featureManager.WhenHandlersRegistered(
            new ThemedStoryDownloadInitiator(orchestrator, downloads).StartForActiveStoryline
        );
        var assetModels = new ThemedStoryAssetBundleModelFactory(
            orchestrator,
            uiDownloader,
            ViewAssetLinkerFactory.Build()
        );

        var clientAssets = new ThemedStoryClient.ThemedStoryClientAssetBundleModelFactory(
            orchestrator,
            uiDownloader,
            ViewAssetLinkerFactory.Build()
        );
        _ = new ThemedStoryClient.ThemedStoryAssetBundleInstantiatorController(orchestrator, clientAssets);
        var resources = new ThemedStoryResourcesModel();
        var availability = new ThemedStoryAvailability(orchestrator, completion, configs, downloads, mainStoryline);
        var mapStates = new ThemeMapStateFactory(
            fullScreenManager,
            new ThemeMapUIControllerFactory(viewPresenter, resources, orchestrator),
            story.StoryControllerFactory,
            mapSystem.ChoosePropControllerFactory,
            story.Events,
            taskMapRestorer,
            assetLoader,
            storylines,
            story.LocalizationChapterBundleLoader
        );
        var analytics = new ThemedStoryAnalytics(analyticsService);
        _ = new ThemedStorylineEventReporter(analytics, featureManager, handler, orchestrator, completionChecker);
        // Created empty and filled further down, which breaks a circle: the controllers need the
        // rules for their zone switch preferences, the default rules need the location switch, and
        // the location switch needs the controllers. Nothing in between may ask it for a
        // storyline's rules.
        var rules = new FeatureRulesFactoryRegistry();
        var controllers = new ThemedStoryControllerFactory(
            assetModels,
            resources,
            orchestrator,
            visualInventory,
            viewPresenter,
            downloads,
            new ZoneSwitchPreferences(userSettings, rules),
            flowStack,
            completion,
            new StarRewardsConverter(config),
            analytics,
            availability,
            setups,
            inventory,
            rewardFlows,
            new InventoryTransactionFactory(inventory, visualInventory)
        );
        // Set after construction because the controllers are made later than the map states. The
        // lambda builds a new info flow at each opening, so no flow is reused after it has ended.
        mapStates.InfoOpener = () => flowStack.Push(controllers.BuildInfoFlow());
        // One launcher is shared by the zone's return button, the location switch and the tasks
        // launcher, so all three end the event by the same path.
        var endFlowLauncher = new EndFlowLauncher(flowStack, controllers, activation);
        mapStates.ReturnButton = new ZoneReturnButtonController(
            buttonAreas,
            fullScreenManager,
            ButtonAreaCategory.MapLeft,
            endFlowLauncher,
            resources
        );
        var locationSwitch = new ThemedStoryLocationSwitch(
            controllers,
            flowStack,
            mapStates,
            endFlowLauncher,
            setups,
            analytics
        );
        var tasksFlows = new ThemedTasksFlowFactory(
            new ThemedTaskListServices(viewPresenter, assetModels, taskListDisplays, controllers, flowStack)
        );
        // Closes the circle opened where the registry was made. It has to stay ahead of the tasks
        // launcher and the access button, which receive the registry as finished.
        rules.RegisterDefaultFactory(new SeparateMapFeatureRulesFactory(locationSwitch, tasksFlows));
        // Too few festival stars: the list's "play a level" plays on, the end-of-content tournament after the last
        // main level.
        var levelPlayer = new Levels.ThemedStoryLevelPlayer(
            mainLevels.MainLevelsManager,
            tryToStartEndOfContentLevel,
            viewPresenter
        );
        var tasksLauncher = new ThemedTasksFlowLauncher(
            rules,
            story.Events,
            story.EventNotifier,
            flowStack,
            orchestrator,
            new ThemedStoryClient.ThemedStoryBrowseTasksAssetFactory(storyAssets, assetModels),
            levelPlayer,
            controllers,
            endFlowLauncher,
            completionChecker
        );
        _ = new ThemedTasksButtonHandler(buttonAreas, resources, tasksLauncher);
        _ = new ThemedNewTaskButtonHandler(buttonAreas, resources, story.Events, tasksLauncher, orchestrator);
        var accessButton = new FeatureAccessButtonController(
            buttonAreas,
            resources,
            orchestrator,
            setups,
            new ThemeFeatureAccess(orchestrator, mainStoryline, configs),
            rules,
            featureManager,
            mapSystem.MainMapStateFactory,
            fullScreenManager,
            story.Events
        );
        var placements = placementRegistry;
        // Loads the storyline database at each call. When it is missing, the comparison is null
        // against MainMap and gives false, so the storyline counts as played in a zone.
        bool playsOnGarden(string id) =>
            assetLoader.LoadAsset<StorylineDatabase>()?.GetZoneForStoryline(id) == MapArea.MainMap;
        var introduction = new CorvaneModule.ThemedStoryEvent.Controllers.ThemedStoryIntroductionPlacementRunnable(
            orchestrator,
            mainStoryline,
            accessButton,
            setups,
            resources
        );
        // The same instance is also returned in the record, so the rest of the game reaches the
        // very runnable that the registry holds.
        placements.RegisterRunnable(introduction);
        placements.RegisterRunnable(new ThemedStoryLifecycleController(flowStack, activation, controllers));
        placements.RegisterRunnable(
            new ThemedStoryEndOfContentRunnable(
                flowStack,
                orchestrator,
                completion,
                availableChapters,
                resources,
                new CorvaneModules.CorvanePrefs.LocalStorageJSONObject<ThemedStoryEndOfContentSeen>(
                    new CorvaneModules.CorvanePrefs.PlayerPrefsSignedString("ThemedStoryEvent", "EndOfContentSeen")
                ),
                setups,
                playsOnGarden,
                new ThemedStorylineFinalPrize(setups, configs),
                inventory
            )
        );
        _ = new ThemedStoryTimeLabelController(activation);
        _ = new ThemedStoryTimerWarningController(
            activation,
            orchestrator,
            config,
            new ThemedStoryTimeWarningModel(activation, userSettings),
            completion
        );
        _ = new ThemedStarSpriteController(inventory);
        _ = new ThemedStoryClient.ZoneSwitchButtonVisualsController(setups);
        _ = new ThemedStoryClient.ThemedStorylineTextsController(setups, orchestrator);
        _ = new ThemedStarMapButtonHandler(buttonAreas, resources, orchestrator, visualInventory, inventory);
        _ = new ThemedStoryEventLevelStartBadgeController(buttonAreas, resources, orchestrator, starPrerequisites);
        _ = new Moravel.ThemedStoryRelease.ThemedStoryReleaseLimiterClientSystemBuilder(
            new NewChaptersThemedStoryClient.NewChaptersThemedStoryClientAssetBundleModelFactory(
                orchestrator,
                uiDownloader,
                ViewAssetLinkerFactory.Build()
            ),
            orchestrator,
            locationSwitch,
            placements,
            availableChapters
        ).Build();
        // The tasks flow is passed as a method, not started; the limiter decides when to call it.
        _ = new Moravel.ThemedTokensLimiter.ThemedTokensLimiterSystemBuilder(
            starPrerequisites,
            clientAssets,
            orchestrator,
            locationSwitch,
            tasksLauncher.StartThemedTasksFlow,
            flowStack,
            availableChapters,
            placements
        ).Build();
        // Static injection again: star metadata reaches the orchestrator and bundle models through
        // the type itself, so the last build to run decides which ones are used.
        Data.ThemedStarMetaData.InjectDependencies(orchestrator, assetModels);
        var offers = new ThemedStoryOfferPurchaseModel(userSettings, activation, config);
        _ = new Offers.ThemedStoryOfferEnablerController(offers);
        // The main storyline is fixed here, but the active one is passed as a method and asked
        // anew for the tags, since it changes during play and is null while none runs.
        pushNotifications.RegisterTagsProvider(
            new PushTagProvider(mainProgression, mainStoryline, orchestrator.GetActiveStorylineProgression)
        );
        return new(
            handler,
            activation,
            orchestrator,
            setups,
            completion,
            availability,
            locationSwitch,
            mapStates,
            offers,
            new CorvaneModules.LocationHub.ThemedStoryTeaser(),
            new ThemedStorylineSetups(orchestrator),
            assetModels,
            clientAssets,
            tasksLauncher,
            levelPlayer,
            uiDownloader,
            introduction,
            downloads,
            resources,
            starPrerequisites,
            new Offers.Availability.ThemedStoryOfferAvailabilityModel(offers),
            new InAppPurchasing.PersistedPendingPurchases(
                new CorvaneModules.CorvanePrefs.LocalStorageJSONObject<InAppPurchasing.PendingPurchases>(
                    new CorvaneModules.CorvanePrefs.PlayerPrefsSignedString("ThemedStoryEvent", "PendingPurchases")
                )
            ),
            accessButton,
            new ThemedStoryFeatureTeaserSetupRepository(),
            rules,
            controllers,
            completionChecker,
            playsOnGarden
        );
    }
}
