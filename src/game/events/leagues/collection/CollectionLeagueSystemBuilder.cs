using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.CollectionLeague;

/// <summary>Makes and connects every piece of the league at boot; what only registers itself is not kept.</summary>
/// <remarks>The feature handler is registered with the feature manager by boot, in its one batch.</remarks>
public static class CollectionLeagueSystemBuilder
{
    public const string PreferenceDomain = "CollectionLeague";
    public const string ShowTimeKey = "LeaderboardShowTime";

    public static ICollectionLeagueSystem Build(
        IFeatureManager featureManager,
        IPlayFlowEvents playFlowEvents,
        IMainLevelsManager mainLevels,
        IPlacementRunnableRegistry placementRunnableRegistry,
        IUserSettings userSettings,
        IConfigurationManager configurationManager,
        IQuitConsequencesController quitConsequencesController,
        IViewPresenter viewPresenter,
        IButtonAreaModel buttonAreaModel,
        IVisualInventory visualInventory,
        ITournamentLevelGoalFactory goalFactory,
        TournamentTextProvider textProvider,
        IAnalytics analytics,
        IRequestFactory requestFactory,
        IAccount account,
        ButtonAreaCategory buttonAreaCategory,
        ICollectionLeagueContextChecker contextChecker,
        IUserImagesUpdater userImagesUpdater,
        IInventoryManager inventoryManager,
        IRewardFlowFactory rewardFlowFactory,
        ITooltipListener tooltipListener
    )
    {
        var handler = new CollectionLeagueFeatureHandler();
        var assets = new AssetModel();
        var config = new CollectionLeagueConfigGetter(configurationManager);
        var activation = new CollectionLeagueActivation(featureManager, handler, userSettings, config, mainLevels);
        var progression = new CollectionLeagueProgression(activation, contextChecker, userSettings, config);
        var services = LeagueServices.Build(
            new(
                featureManager,
                userSettings,
                requestFactory,
                account,
                inventoryManager,
                visualInventory,
                rewardFlowFactory,
                tooltipListener
            ),
            PreferenceDomain,
            handler,
            config,
            activation,
            progression,
            new CollectionLeagueLeaderboardEntryFactory()
        );
        var (tiers, infoViewModel) = (services.Tiers, services.InfoViewModel);
        var shownProgress = new CollectionLeagueShownProgressInfo(activation, userSettings);
        var leagueAnalytics = new CollectionLeagueAnalytics(analytics, activation, handler);
        var showTime = new PlayerPrefsUnsignedString(PreferenceDomain, ShowTimeKey);
        var stateMonitor = new CollectionLeagueLeaderboardStateMonitor(
            tiers,
            services.GroupGoals,
            config,
            showTime,
            services.Leaderboards
        );
        var updater = new CollectionLeagueLeaderboardUpdater(
            activation,
            progression,
            tiers,
            stateMonitor,
            services.Requests,
            mainLevels,
            leagueAnalytics,
            services.LastError
        );
        var goalController = new CollectionLeagueLevelGoalController(
            playFlowEvents,
            activation,
            progression,
            goalFactory,
            updater
        );
        var controllerFactory = new CollectionLeagueControllerFactory(
            assets,
            config,
            activation,
            progression,
            shownProgress,
            services,
            textProvider,
            updater,
            leagueAnalytics,
            userImagesUpdater,
            mainLevels,
            visualInventory,
            inventoryManager
        );
        quitConsequencesController.RegisterPlugin(
            new CollectionLeagueConsequencePlugin(goalController, activation, contextChecker, assets)
        );
        _ = new CollectionLeagueMapButtonController(
            buttonAreaModel,
            viewPresenter,
            assets,
            activation,
            progression,
            controllerFactory,
            buttonAreaCategory,
            tiers,
            shownProgress
        );
        _ = new CollectionLeagueLevelStartBadgeController(
            buttonAreaModel,
            assets,
            viewPresenter,
            activation,
            contextChecker,
            controllerFactory,
            tiers
        );
        _ = new CollectionLeagueTimeLabelController(activation);
        _ = new CollectionLeagueInfoButtonController(
            assets,
            activation,
            viewPresenter,
            textProvider,
            tiers,
            controllerFactory
        );
        // The placements' configuration says where and how it runs, by its ID.
        placementRunnableRegistry.RegisterRunnable(
            new CollectionLeagueLifecycleController(
                config,
                activation,
                progression,
                updater,
                shownProgress,
                controllerFactory,
                infoViewModel
            )
        );
        return new CollectionLeagueSystem(handler, activation, goalController);
    }
}
