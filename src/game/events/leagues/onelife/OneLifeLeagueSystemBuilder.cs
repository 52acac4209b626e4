using Corvane;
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
using CorvaneModules.ProfileViews;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Makes and connects every piece of the league at boot; what only registers itself is not kept.</summary>
/// <remarks>The feature handler is registered with the feature manager by boot, in its one batch.</remarks>
public static class OneLifeLeagueSystemBuilder
{
    public const string PreferenceDomain = "OneLifeLeague";

    public static IOneLifeLeagueSystem Build(
        IFeatureManager featureManager,
        IPlayFlowEvents playFlowEvents,
        IMainLevelsManager mainLevelsManager,
        IPlacementRunnableRegistry placementRunnableRegistry,
        IUserSettings userSettings,
        IConfigurationManager configurationManager,
        IQuitConsequencesController quitConsequencesController,
        IViewPresenter viewPresenter,
        IButtonAreaModel buttonAreaModel,
        IVisualInventory visualInventory,
        ITournamentLevelGoalFactory goalFactory,
        IUserImagesUpdater userImagesUpdater,
        IAnalytics analytics,
        TournamentTextProvider textProvider,
        IRequestFactory requestFactory,
        IAccount account,
        IUncompletedLevelAttempts uncompletedLevelAttempts,
        ButtonAreaCategory buttonAreaCategory,
        IOneLifeLeagueContextChecker contextChecker,
        IProfileCreationTutorialRunner profileViewTutorialRunner,
        IInventoryManager inventoryManager,
        IRewardFlowFactory rewardFlowFactory,
        ITooltipListener tooltipListener
    )
    {
        var assets = new AssetModel();
        var handler = new OneLifeLeagueFeatureHandler();
        var config = new OneLifeLeagueConfigGetter(configurationManager);
        var activation = new OneLifeLeagueActivation(featureManager, handler, userSettings, config, mainLevelsManager);
        var progression = new OneLifeLeagueProgression(activation, userSettings, config, contextChecker);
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
            new OneLifeLeagueLeaderboardEntryFactory()
        );
        var (tiers, infoViewModel) = (services.Tiers, services.InfoViewModel);
        var goalController = new OneLifeLeagueLevelGoalController(activation, goalFactory, playFlowEvents);
        var shownProgress = new OneLifeLeagueShownProgressInfo(activation, userSettings);
        var leagueAnalytics = new OneLifeLeagueAnalytics(analytics, activation, handler);
        var updater = new OneLifeLeagueLeaderboardUpdater(
            activation,
            progression,
            tiers,
            mainLevelsManager,
            services.Requests,
            services.LastError,
            leagueAnalytics,
            services.Leaderboards,
            new OneLifeLeagueLeaderboardProgressUpdater(),
            CreateCommandHandlerHelper(services.Users)
        );
        var controllerFactory = new OneLifeLeagueControllerFactory(
            assets,
            config,
            activation,
            progression,
            shownProgress,
            services,
            textProvider,
            updater,
            new OneLifeLeagueLeaderboardModifier(),
            leagueAnalytics,
            userImagesUpdater,
            mainLevelsManager,
            profileViewTutorialRunner.Run,
            visualInventory,
            inventoryManager
        );
        _ = new OneLifeLeagueTimeLabelController(activation);
        _ = new OneLifeLeagueProgressDisplayController(activation, progression, updater, shownProgress);
        _ = new OneLifeLeagueLevelStartBadgeController(
            buttonAreaModel,
            assets,
            viewPresenter,
            activation,
            contextChecker,
            controllerFactory,
            tiers
        );
        _ = new OneLifeLeagueInfoButtonController(
            assets,
            activation,
            viewPresenter,
            textProvider,
            tiers,
            controllerFactory
        );
        _ = new OneLifeLeagueMapButtonController(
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
        var runner = new OneLifeLeagueLevelCompleteRunner(
            playFlowEvents,
            activation,
            progression,
            contextChecker,
            goalController,
            leagueAnalytics,
            shownProgress,
            mainLevelsManager,
            () => controllerFactory.BuildLevelCompleteController(viewPresenter)
        );
        quitConsequencesController.RegisterPlugin(
            new OneLifeLeagueConsequencePlugin(progression, activation, contextChecker, goalController, assets)
        );
        uncompletedLevelAttempts.Register(
            new OneLifeLeagueLevelAttemptsObserver(activation, contextChecker, progression, leagueAnalytics)
        );
        // The placements' configuration says where and how it runs, by its ID.
        placementRunnableRegistry.RegisterRunnable(
            new OneLifeLeagueLifecycleController(
                config,
                activation,
                progression,
                controllerFactory,
                shownProgress,
                leagueAnalytics,
                infoViewModel
            )
        );
        return new OneLifeLeagueSystem(handler, activation, goalController, runner);
    }

    /// <summary>The released game never adds invented rows, whatever the device's preferences hold.</summary>
    private static IOneLifeLeagueCommandHandlerHelper CreateCommandHandlerHelper(ILeaderboardUserFactory users) =>
        new OneLifeLeagueCommandHandlerHelperDummy();
}
