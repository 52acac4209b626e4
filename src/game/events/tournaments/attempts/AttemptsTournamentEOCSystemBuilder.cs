using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.MenuTutorial;
using CorvaneModules.Placements;
using CorvaneModules.ProfileViews;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content variant as the rest of the game meets it.</summary>
public sealed record AttemptsTournamentEOCSystem(
    AttemptsTournamentEOCFeatureHandler FeatureHandler,
    AttemptsTournamentEOCActivation Activation,
    IAttemptsTournamentContextChecker ContextChecker,
    IAttemptsTournamentProgression AttemptsTournamentProgression,
    IAttemptsTournamentGraphicsChecker GraphicsChecker,
    IAttemptsTournamentLeaderboardUpdater LeaderboardUpdater,
    ITournamentGroupGoalProgression GroupGoals,
    IAttemptsTournamentLevelProviderRegistry Levels,
    AttemptsTournamentEOCConfigGetter Config,
    IAttemptsTournamentEOCLevelSelectorFactory LevelSelectorFactory,
    IAttemptsTournamentShownProgressInfo ShownProgressInfo,
    IAttemptsTournamentStarsHelper StarsHelper,
    IAttemptsTournamentEOCMapViewHelper AttemptsTournamentMapViewHelper,
    IAttemptsTournamentEOCLevelPlayer LevelPlayer
) : ISystem;

/// <summary>Builds the end-of-content variant.</summary>
public sealed class AttemptsTournamentEOCSystemBuilder(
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
    IAvailableChapters availableChapters,
    ILevelDatabaseGetter levelDatabaseGetter,
    IFlowStack flowStack,
    IPlayFlowFactory playFlowFactory,
    ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IUIViewManager uiViewManager,
    IFullScreenManager fullScreenManager,
    IProfileCreationTutorialRunner profileCreationTutorialRunner,
    IInventoryManager inventoryManager,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IUserImagesUpdater userImagesUpdater,
    ITooltipListener tooltipListener,
    IButtonAreaModel buttonAreaModel,
    IMenuTutorialEngine menuTutorialEngine,
    IAttemptsTournamentAssetBundleModelFactory assetFactory
) : SystemBuilder<AttemptsTournamentEOCSystem>
{
    public const string PreferenceDomain = "AttemptsTournamentEOC";

    public override AttemptsTournamentEOCSystem Build()
    {
        var config = new AttemptsTournamentEOCConfigGetter(configurationManager);
        var contextChecker = new AttemptsTournamentEOCContextChecker(playFlowContextGetter);
        var handler = new AttemptsTournamentEOCFeatureHandler(mainLevelsManager);
        var activation = new AttemptsTournamentEOCActivation(
            featureManager,
            handler,
            userSettings,
            config,
            mainLevelsManager,
            availableChapters
        );
        var visualData = new AttemptsTournamentDeferredVisualData();
        var levels = new AttemptsTournamentLevelProviderRegistry();
        var progression = new AttemptsTournamentProgression(config, activation, userSettings, visualData, levels);
        var sequences = new AttemptsTournamentLevelSequences(activation, userSettings, progression);
        var values = new LevelSelectionValues(config, activation, mainLevelsManager);
        var helper = new LevelSelectionHelper(
            activation,
            new LevelSelectionFilters(new AttemptsTournamentEOCLevelFilterFactory(sequences), values),
            levelDatabaseGetter,
            values
        );
        var selectors = new AttemptsTournamentEOCLevelSelectorFactory(activation, sequences, helper, values);
        levels.Register(new AttemptsTournamentEOCLevelProvider(selectors));
        var groupGoals = new TournamentGroupGoalProgression(activation, config, activation);
        var tournamentAnalytics = new AttemptsTournamentAnalytics(
            analytics,
            activation,
            progression,
            groupGoals,
            handler
        );
        var updater = AttemptsTournamentLeaderboards.CreateUpdater(
            activation,
            progression,
            tournamentAnalytics,
            new AttemptTournamentEOCParameterFactory(),
            requestFactory,
            account,
            PreferenceDomain
        );
        _ = new AttemptsTournamentLevelAttemptListener(
            playFlowEvents,
            progression,
            activation,
            new Fiber(),
            updater,
            tournamentAnalytics,
            contextChecker
        );
        uncompletedLevelAttempts.Register(new AttemptsTournamentLevelAttemptsObserver(activation, progression, levels));
        var graphics = new AttemptsTournamentGraphicsChecker(activation, progression);
        var assets = assetFactory;
        var eocAssets = new AttemptsTournamentEOCAssetBundleModelFactory(ViewAssetLinkerFactory.Build(), assetFactory);
        var texts = new TournamentTextProvider();
        var levelCompletedAssets = new AttemptsTournamentEOCLevelCompletedAssetFactory(eocAssets);
        var levelFlowFactory = new AttemptsTournamentEOCLevelFlowFactory();
        var levelPlayer = new AttemptsTournamentEOCLevelPlayer(
            flowStack,
            playFlowFactory,
            new AttemptsTournamentEOCPlayFlowContextFactory(
                levelCompletedSequenceFactory,
                levelCompletedAssets,
                texts,
                eocAssets
            ),
            levelFlowFactory,
            selectors,
            activation
        );
        var claimer = new AttemptsTournamentRewardClaimer(activation, userSettings);
        var rewards = new AttemptsTournamentEOCRewards(config, activation, claimer);
        var responseResolver = new AttemptsTournamentResponseResolver(claimer);
        var inventoryDisplay = new InventoryDisplayHelper(inventoryManager);
        var shownProgress = new AttemptsTournamentShownProgressInfo(activation, userSettings, updater, groupGoals);
        var rewardVisualizer = new RewardVisualizer(rewardFlowFactory);
        var visualizer = new AttemptsTournamentLeaderboardVisualizer(
            updater,
            groupGoals,
            inventoryDisplay,
            rewardVisualizer,
            shownProgress,
            new AttemptsTournamentCommandHandlerHelperDummy(),
            inventoryTransactionFactory,
            activation,
            userSettings
        );
        var starsHelper = new AttemptsTournamentStarsHelperEOC();
        var controllers = new AttemptsTournamentEOCControllerFactory(
            assets,
            levelPlayer,
            progression,
            activation,
            updater,
            rewards,
            rewardVisualizer,
            config,
            responseResolver,
            visualizer,
            new LeaderboardControllerResponseResolver(responseResolver),
            starsHelper,
            inventoryTransactionFactory
        );
        var endViewHelper = new AttemptsTournamentEndViewHelper(
            controllers,
            uiViewManager,
            profileCreationTutorialRunner
        );
        var mapViewHelper = new AttemptsTournamentEOCMapViewHelper(
            uiViewManager,
            activation,
            controllers,
            profileCreationTutorialRunner,
            levelPlayer,
            endViewHelper
        );
        var resourceAssets = new AttemptsTournamentResourceAssetModel();
        _ = new AttemptsTournamentEOCMapButtonHandler(
            buttonAreaModel,
            new AttemptsTournamentEOCMapButtonController(activation, mapViewHelper, endViewHelper, new Fiber()),
            ButtonAreaCategory.MapLeft,
            resourceAssets,
            tournamentAnalytics,
            activation,
            updater
        );
        // Its one tutorial points at that button once new levels have taken the play button back.
        menuTutorialEngine.AddDatabase(resourceAssets.GetAttemptsTournamentTutorialDatabase());
        placementRunnableRegistry.RegisterRunnable(
            new AttemptsTournamentEOCPlacementRunnable(
                activation,
                flowStack,
                levelFlowFactory,
                mapViewHelper,
                endViewHelper,
                assets
            )
        );
        _ = new AttemptsTournamentEOCLevelDialogFrameLifeCycleHandler(progression, config, visualData);
        _ = new AttemptsTournamentEOCPlayLevelButtonOverride(
            activation,
            uiViewManager,
            levelPlayer,
            fullScreenManager,
            mapViewHelper,
            endViewHelper,
            mainLevelsManager
        );
        _ = new AttemptsTournamentEOCLevelCompletedController(
            levelCompletedSequenceFactory,
            visualData,
            activation,
            new Fiber()
        );
        AttemptsTournamentDisplays.Register(
            handler,
            activation,
            progression,
            visualData,
            contextChecker,
            groupGoals,
            rewards,
            new AttemptsTournamentEOCLeaderboardItemHelper(),
            assets,
            texts,
            inventoryDisplay,
            userImagesUpdater,
            tooltipListener,
            controllers,
            uiViewManager
        );
        return new(
            handler,
            activation,
            contextChecker,
            progression,
            graphics,
            updater,
            groupGoals,
            levels,
            config,
            selectors,
            shownProgress,
            starsHelper,
            mapViewHelper,
            levelPlayer
        );
    }
}
