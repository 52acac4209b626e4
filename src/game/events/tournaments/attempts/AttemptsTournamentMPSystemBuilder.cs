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
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main-progression variant as the rest of the game meets it.</summary>
public sealed record AttemptsTournamentMPSystem(
    AttemptsTournamentMPFeatureHandler FeatureHandler,
    AttemptsTournamentMPActivation Activation,
    IAttemptsTournamentContextChecker ContextChecker,
    IAttemptsTournamentProgression AttemptsTournamentProgression,
    IAttemptsTournamentGraphicsChecker GraphicsChecker,
    IAttemptsTournamentQualificationProgression QualificationProgression,
    IAttemptsTournamentLeaderboardUpdater LeaderboardUpdater,
    ITournamentLeagueTiers Tiers,
    ITournamentGroupGoalProgression GroupGoals,
    AttemptsTournamentMPConfigGetter Config,
    IAttemptsTournamentRewards Rewards,
    IAttemptsTournamentMPShownProgressInfo ShownProgressInfo,
    IAttemptsTournamentStarsHelper StarsHelper,
    IAttemptsTournamentCommandHandlerHelper CommandHandlerHelper,
    IUserImagesUpdater UserImagesUpdater,
    IAttemptsTournamentLeaderboardVisualizer LeaderboardVisualizer,
    ILeaderboardControllerResponseResolver LeaderboardResponseResolver
);

/// <summary>Builds the main-progression variant; what only registers itself is not kept.</summary>
public static class AttemptsTournamentMPSystemBuilder
{
    public const string PreferenceDomain = "AttemptsTournamentMP";

    public static AttemptsTournamentMPSystem Build(
        IConfigurationManager configurationManager,
        IFeatureManager featureManager,
        IUserSettings userSettings,
        IMainLevelsManager mainLevelsManager,
        IPlayFlowEvents playFlowEvents,
        IPlayFlowContextGetter playFlowContextGetter,
        IUncompletedLevelAttempts uncompletedLevelAttempts,
        IRequestFactory requestFactory,
        IAccount account,
        IAnalytics analytics,
        IInventoryManager inventory,
        IPlacementRunnableRegistry placements,
        IButtonAreaModel buttonAreaModel,
        IUIViewManager views,
        IQuitConsequencesController quitConsequences,
        IFlowStack flowStack,
        ILevelCompletedSequenceFactory levelCompletedSequences,
        IUserImagesUpdater userImagesUpdater,
        ITooltipListener tooltipListener,
        IRewardFlowFactory giftRewardFlows,
        IInventoryTransactionFactory inventoryTransactionFactory,
        IVisualInventory visualInventory,
        IProfileCreationTutorialRunner profileCreationTutorialRunner,
        IAttemptsTournamentAssetBundleModelFactory assetFactory
    )
    {
        var config = new AttemptsTournamentMPConfigGetter(configurationManager);
        var contextChecker = new AttemptsTournamentMPContextChecker(playFlowContextGetter);
        var handler = new AttemptsTournamentMPFeatureHandler();
        var activation = new AttemptsTournamentMPActivation(
            featureManager,
            handler,
            userSettings,
            config,
            mainLevelsManager
        );
        var visualData = new AttemptsTournamentDeferredVisualData();
        var levels = new AttemptsTournamentLevelProviderRegistry();
        levels.Register(new AttemptsTournamentMPLevelProvider(mainLevelsManager));
        var progression = new AttemptsTournamentProgression(config, activation, userSettings, visualData, levels);
        var qualification = new AttemptsTournamentQualificationProgression(
            activation,
            config,
            userSettings,
            visualData,
            contextChecker,
            progression
        );
        var tiers = new TournamentLeagueTiers(config, activation, activation);
        var groupGoals = new TournamentGroupGoalProgression(activation, config, activation);
        var tournamentAnalytics = new AttemptsTournamentMPAnalytics(
            analytics,
            activation,
            progression,
            groupGoals,
            handler,
            tiers
        );
        var updater = AttemptsTournamentLeaderboards.CreateUpdater(
            activation,
            progression,
            tournamentAnalytics,
            new AttemptTournamentMPParameterFactory(mainLevelsManager, tiers),
            requestFactory,
            account,
            PreferenceDomain
        );
        _ = new AttemptsTournamentMPLevelAttemptListener(
            playFlowEvents,
            progression,
            activation,
            new Fiber(),
            updater,
            tournamentAnalytics,
            contextChecker,
            qualification
        );
        uncompletedLevelAttempts.Register(new AttemptsTournamentLevelAttemptsObserver(activation, progression, levels));
        var graphics = new AttemptsTournamentMPGraphicsChecker(qualification, progression);
        var claimer = new AttemptsTournamentRewardClaimer(activation, userSettings);
        var rewards = new AttemptsTournamentMPRewards(config, activation, tiers, claimer);
        var responseResolver = new AttemptsTournamentResponseResolver(claimer);
        var shownProgress = new AttemptsTournamentMPShownProgressInfo(activation, userSettings, updater, groupGoals);
        var commands = new AttemptsTournamentCommandHandlerHelperDummy();
        var inventoryDisplay = new InventoryDisplayHelper(inventory);
        var assets = assetFactory;
        var mpAssets = new AttemptsTournamentMPAssetBundleModelFactory(ViewAssetLinkerFactory.Build(), assetFactory);
        var rewardVisualizer = new RewardVisualizer(giftRewardFlows);
        var visualizer = new AttemptsTournamentLeaderboardVisualizer(
            updater,
            groupGoals,
            inventoryDisplay,
            rewardVisualizer,
            shownProgress,
            commands,
            inventoryTransactionFactory,
            activation,
            userSettings
        );
        var system = new AttemptsTournamentMPSystem(
            handler,
            activation,
            contextChecker,
            progression,
            graphics,
            qualification,
            updater,
            tiers,
            groupGoals,
            config,
            rewards,
            shownProgress,
            new AttemptsTournamentStarsHelperMP(),
            commands,
            userImagesUpdater,
            visualizer,
            new LeaderboardControllerResponseResolver(responseResolver)
        );
        // The placements' configuration says where and how it runs: as an event's start and end, unskippable.
        quitConsequences.RegisterPlugin(
            new AttemptsTournamentConsequencePlugin(
                assets,
                new AttemptsTournamentMPFlowChecker(),
                () => flowStack.Top,
                progression,
                activation,
                contextChecker
            )
        );
        _ = new AttemptsTournamentMPLevelCompletedController(levelCompletedSequences, visualData, graphics);
        var texts = new TournamentTextProvider();
        var mapViewTimer = new AttemptsTournamentMapViewTimer(
            new PlayerPrefsUnsignedString("AttemptsTournament", "LeaderboardShowTime"),
            config
        );
        var controllers = new AttemptsTournamentMPControllerFactory(
            assets,
            mpAssets,
            progression,
            qualification,
            activation,
            updater,
            rewards,
            rewardVisualizer,
            config,
            shownProgress,
            inventoryDisplay,
            tiers,
            texts,
            mapViewTimer,
            responseResolver,
            visualizer,
            system.LeaderboardResponseResolver,
            visualInventory,
            inventory,
            system.StarsHelper,
            inventoryTransactionFactory,
            mainLevelsManager
        );
        var mapViewHelper = new AttemptsTournamentMapViewHelper(
            views,
            activation,
            controllers,
            profileCreationTutorialRunner
        );
        var endViewHelper = new AttemptsTournamentEndViewHelper(controllers, views, profileCreationTutorialRunner);
        AttemptsTournamentDisplays.Register(
            handler,
            activation,
            progression,
            visualData,
            contextChecker,
            groupGoals,
            rewards,
            new AttemptsTournamentMPLeaderboardItemHelper(tiers, mpAssets),
            assets,
            texts,
            inventoryDisplay,
            userImagesUpdater,
            tooltipListener,
            controllers,
            views
        );
        placements.RegisterRunnable(
            new AttemptsTournamentMPPlacementRunnable(
                activation,
                controllers,
                flowStack,
                mainLevelsManager,
                shownProgress,
                mapViewTimer,
                qualification,
                mapViewHelper,
                endViewHelper,
                assets
            )
        );
        var resourceAssets = new AttemptsTournamentResourceAssetModel();
        _ = new AttemptsTournamentMPMapButtonHandler(
            buttonAreaModel,
            new AttemptsTournamentMPMapButtonController(
                activation,
                qualification,
                controllers,
                views,
                mapViewHelper,
                endViewHelper,
                new Fiber()
            ),
            ButtonAreaCategory.MapLeft,
            resourceAssets,
            activation,
            updater
        );
        _ = new AttemptsTournamentLevelStartBadgeController(
            buttonAreaModel,
            resourceAssets,
            views,
            activation,
            contextChecker,
            graphics,
            qualification,
            mapViewHelper,
            endViewHelper
        );
        return system;
    }
}
