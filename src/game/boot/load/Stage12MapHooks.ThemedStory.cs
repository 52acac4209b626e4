using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Analytics;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Story;
using CorvaneModules.ThemedStoryEvent.ViewComponents;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace Moravel.Booting;

internal sealed partial class Stage12MapHooks
{
    /// <summary>The storylines the event offers, in order.</summary>
    private static readonly string[] ThemedStorylineIds = ["Christmas"];

    /// <summary>
    /// The themed story event: its handler, activation and storyline choice, the storylines' completion, rewards and
    /// active states, the zone and the way into it, the downloads, and the push tags that name the running storyline.
    /// </summary>
    private ThemedStorySystem LoadThemedStory()
    {
        var story = storyAndMap.Story;
        var storylines = story.StorylineProgressionCollection;
        var userSettings = Result<IUserSettings>();
        var featureManager = Result<IFeatureManager>();
        var inventory = Result<IInventoryManager>();
        var config = Result<IConfigurationGetterFactory>().GetConfiguration<ThemedStoryFeatureConfig>();

        var handler = new ThemedStoryChristmas2019FeatureHandler(
            userSettings,
            featureManager,
            storyAndMap.MainLevels.MainLevelsManager,
            ThemedStorylineIds
        );
        var selector = new ThemedFeatureStorylineSelector(
            storylines,
            ThemedStorylineIds,
            ThemedFeatureStorylineSelector.CustomStorylinePreferenceKey
        );
        var setups = new ThemedStoryFeatureSetupCollection();
        var completion = new ThemedStorylineCompletionModel(userSettings);
        selector.AssignThemeStoryDependencies(setups, completion);
        var configs = new ThemedStoryConfigGetter(config);
        var activation = new ThemedStoryActivation(featureManager, handler, selector, config);
        var mainStoryline = storylines.GetMainStorylineProgression();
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
        foreach (var setup in setups.GetAllFeatureSetups())
        {
            // A setup whose storyline the content does not hold is left alone: it would fail at every lookup.
            if (storylines.GetAllStorylines().Find(s => s.StorylineId == setup.StorylineId) is not { } progression)
                continue;
            progression.AssignActiveState(new ThemedStorylineActiveState(orchestrator, setup.StorylineId));
            storyAndMap.BrowseTasks.StoryRewardsFactory.RegisterStorylineRewardsGetter(
                setup.StorylineId,
                new ThemedStorylineRewardsGetter(setup.StorylineId, configs)
            );
        }
        _ = new ThemedStorylineCompletionChecker(orchestrator, storylines, completion, setups, story.Events);
        _ = new ThemedStoryFullscreenTransitionHandler(orchestrator, Result<IFullScreenManager>());
        _ = new ThemedStarSeeder(orchestrator, setups, inventory);
        var starPrerequisites = new ThemedStarAwardPrerequisites(
            orchestrator,
            inventory,
            storyAndMap.Release.AvailableChapters
        );
        _ = new ThemedStarAwarder(
            Result<IVisualInventory>(),
            inventory,
            storyAndMap.MainLevels.LevelCompletedSequenceFactory
        );

        var uiDownloader = new ThemedStoryUIDownloader(Result<IDownloadRequestFactory>(), Result<IExistenceQuerier>());
        var downloads = new ThemeFeatureAssetsDownloader(
            uiDownloader,
            storyAndMap.RequiredDownloads.RequiredDownloads,
            storylines
        );
        _ = new ThemedStoryDownloadInitiator(orchestrator, downloads);
        var assetModels = new ThemedStoryAssetBundleModelFactory(
            orchestrator,
            uiDownloader,
            ViewAssetLinkerFactory.Build()
        );

        var resources = new ThemedStoryResourcesModel();
        var availability = new ThemedStoryAvailability(orchestrator, completion, configs, downloads, mainStoryline);
        var mapStates = new ThemeMapStateFactory(
            Result<IFullScreenManager>(),
            Result<CorvaneModules.BriskUi.IViewPresenter>(),
            resources,
            orchestrator,
            story.StoryControllerFactory,
            storyAndMap.MapSystem.ChoosePropControllerFactory,
            story.Events,
            storyAndMap.TaskMapRestorer,
            Result<IRurezeAssetLoader>(),
            storylines,
            story.LocalizationChapterBundleLoader
        );
        var analytics = new ThemedStoryAnalytics(Result<IAnalytics>());
        var rules = new FeatureRulesFactoryRegistry();
        var controllers = new ThemedStoryControllerFactory(
            assetModels,
            resources,
            orchestrator,
            Result<IVisualInventory>(),
            Result<CorvaneModules.BriskUi.IViewPresenter>(),
            downloads,
            new ZoneSwitchPreferences(userSettings, rules),
            Result<IFlowStack>(),
            completion,
            new StarRewardsConverter(config),
            analytics,
            availability,
            setups,
            inventory,
            shared.BasicRewardFlows,
            new InventoryTransactionFactory(inventory, Result<IVisualInventory>())
        );
        mapStates.InfoOpener = () => Result<IFlowStack>().Push(controllers.BuildInfoFlow());
        var endFlowLauncher = new EndFlowLauncher(Result<IFlowStack>(), controllers, activation);
        var locationSwitch = new ThemedStoryLocationSwitch(
            controllers,
            Result<IFlowStack>(),
            mapStates,
            endFlowLauncher,
            setups,
            analytics
        );
        rules.RegisterDefaultFactory(new SeparateMapFeatureRulesFactory(locationSwitch));
        var accessButton = new FeatureAccessButtonController(
            Result<IButtonAreaModel>(),
            resources,
            orchestrator,
            setups,
            availability,
            rules,
            featureManager,
            storyAndMap.MapSystem.MainMapStateFactory
        );
        var placements = Result<IPlacementRunnableRegistry>();
        var introduction = new ThemedStoryIntroductionPlacementRunnable(
            orchestrator,
            mainStoryline,
            accessButton,
            setups,
            resources
        );
        placements.RegisterRunnable(introduction);
        placements.RegisterRunnable(new ThemedStoryLifecycleController(Result<IFlowStack>(), activation, controllers));
        _ = new ThemedStoryTimeLabelController(activation);
        placements.RegisterRunnable(
            new Moravel.ThemedStoryRelease.Views.ThemedNewChaptersRunnable(
                assetModels,
                orchestrator,
                locationSwitch,
                new Moravel.ThemedStoryRelease.Persistence.PersistentDataHandler(
                    new CorvaneModules.CorvanePrefs.LocalStorageJSONObject<Moravel.ThemedStoryRelease.Persistence.PersistentData>(
                        new CorvaneModules.CorvanePrefs.PlayerPrefsSignedString("ThemedStoryRelease", "PersistentData")
                    )
                ),
                storyAndMap.Release.AvailableChapters
            )
        );
        placements.RegisterRunnable(
            new Moravel.ThemedTokensLimiter.Controllers.ThemedTokensLimiterRunnable(
                starPrerequisites,
                assetModels,
                orchestrator,
                locationSwitch,
                () =>
                {
                    if (Result<IFlowStack>().Find<ThemeMapState>() is { } zone)
                        mapStates.TasksOpener(zone);
                },
                Result<IFlowStack>(),
                storyAndMap.Release.AvailableChapters
            )
        );
        Result<IPushNotification>()
            .RegisterTagsProvider(
                new PushTagProvider(shared.MainProgression, mainStoryline, orchestrator.GetActiveStorylineProgression)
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
            new ThemedStoryOfferPurchaseModel(userSettings),
            new ThemedStoryHubTeaser(featureManager, new ThemedStoryFeatureTeaserSetupRepository(), selector),
            new ThemedStorylineSetups(orchestrator),
            assetModels,
            downloads,
            resources,
            starPrerequisites
        );
    }
}
