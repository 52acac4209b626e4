/*
 * Wires up the end-of-content variant of the attempts tournament and returns a record of the
 * pieces the rest of the game may use. Build goes from the ground up: configuration and
 * activation, progression and level selection, the leaderboard updater, the screens and their
 * helpers, and last the map button, placement, play button and displays. The parts share state by
 * being given the same instances, above all the activation, the progression, the visual data and
 * the updater.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tournaments;
using CorvaneModules.ViewAssetBundles;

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
) : ISystem
{
    /// <summary>Its row among the tournament kinds; it counts no pieces on the board and hooks no level's end.</summary>
    public TournamentKindRow Kind => new(this, FeatureHandler, Activation);
}

/// <summary>Builds the end-of-content variant.</summary>
public sealed class AttemptsTournamentEOCSystemBuilder(
    AttemptsTournamentBootServices game,
    IAvailableChapters availableChapters,
    ILevelDatabaseGetter levelDatabaseGetter,
    IPlayFlowFactory playFlowFactory,
    IFullScreenManager fullScreenManager,
    IMenuTutorialEngine menuTutorialEngine
) : SystemBuilder<AttemptsTournamentEOCSystem>
{
    /// <summary>
    /// Names the preference domain in which CreateUpdater keeps the last error, paired with the
    /// updater's ErrorKey. It has to differ from the main-progression variant's domain, or the two
    /// would overwrite each other's error, and a changed value leaves an error stored under the old
    /// one unread.
    /// </summary>
    public const string PreferenceDomain = "AttemptsTournamentEOC";

    /// <summary>
    /// Each local has to exist before the constructors that take it, so moving a step means
    /// checking what it is given. A second call would build a second set of objects and register
    /// another observer, tutorial database and placement with the same game services.
    /// </summary>
    public override AttemptsTournamentEOCSystem Build()
    {
        var config = new AttemptsTournamentEOCConfigGetter(game.Configuration);
        var contextChecker = new AttemptsTournamentEOCContextChecker(game.PlayFlowContextGetter);
        var device = Orvelind.Platform.ActivityAndroid.uniqueGlobalDeviceIdentifier();
        var handler = new AttemptsTournamentEOCFeatureHandler(game.MainLevels) { Device = device };
        var activation = new AttemptsTournamentEOCActivation(
            game.FeatureManager,
            handler,
            game.UserSettings,
            config,
            game.MainLevels,
            availableChapters
        );
        // One instance goes to the progression, the level dialog frame, the level completed
        // controller and the displays. Giving one of them its own would cut it off from the data
        // the others share.
        var visualData = new AttemptsTournamentDeferredVisualData();
        // The registry starts empty to break a circle: progression needs it, while the provider it
        // will hold needs the selectors, which need the sequences, which need progression. Until
        // Register is called below, it has no provider of this variant.
        var levels = new AttemptsTournamentLevelProviderRegistry();
        var progression = new AttemptsTournamentProgression(config, activation, game.UserSettings, visualData, levels);
        var sequences = new AttemptsTournamentLevelSequences(activation, game.UserSettings, progression);
        var values = new LevelSelectionValues(config, activation, game.MainLevels);
        var helper = new LevelSelectionHelper(
            activation,
            new LevelSelectionFilters(new AttemptsTournamentEOCLevelFilterFactory(sequences), values),
            levelDatabaseGetter,
            values
        );
        var selectors = new AttemptsTournamentEOCLevelSelectorFactory(activation, sequences, helper, values);
        // Closes the circle opened with the empty registry. Progression already holds this same
        // registry object, so it can reach the provider without being handed it.
        levels.Register(new AttemptsTournamentEOCLevelProvider(selectors));
        var groupGoals = new TournamentGroupGoalProgression(activation, config, activation);
        var tournamentAnalytics = new AttemptsTournamentAnalytics(
            game.Analytics,
            activation,
            progression,
            groupGoals,
            handler
        );
        // The updater keeps a present in the record that the end's claim reads, before it reports the end.
        var claimer = new AttemptsTournamentRewardClaimer(activation, game.UserSettings);
        // The updater, the screen controllers and the leaderboard response resolver share this
        // resolver, and the claimer inside it is also the one the rewards take, so both paths to a
        // claim end in one object.
        var responseResolver = new AttemptsTournamentResponseResolver(claimer);
        // The end-of-content parameter factory returns an empty table, so the join request gets no
        // tier or level hint from it.
        var updater = AttemptsTournamentLeaderboards.CreateUpdater(
            game,
            activation,
            progression,
            tournamentAnalytics,
            new AttemptTournamentEOCParameterFactory(),
            PreferenceDomain,
            responseResolver
        );
        // The result is discarded, so the listener does its work through the play flow events it
        // is given. The context checker it takes accepts only an
        // IAttemptsTournamentEOCPlayFlowContext; a play with another context, or with none, does
        // not count.
        _ = new AttemptsTournamentLevelAttemptListener(
            game.PlayFlowEvents,
            progression,
            activation,
            new Fiber(),
            updater,
            tournamentAnalytics,
            contextChecker
        );
        game.UncompletedLevelAttempts.Register(
            new AttemptsTournamentLevelAttemptsObserver(activation, progression, levels)
        );
        // Needs both joining and points above zero: a joined player whose attempt is worth 0 gets
        // no visuals, and neither does one with 3 points who has not joined.
        var graphics = new AttemptsTournamentGraphicsChecker(activation, progression);
        var assets = game.Assets;
        var eocAssets = new AttemptsTournamentEOCAssetBundleModelFactory(ViewAssetLinkerFactory.Build(), assets);
        var texts = new TournamentTextProvider();
        var levelCompletedAssets = new AttemptsTournamentEOCLevelCompletedAssetFactory(eocAssets);
        var levelFlowFactory = new AttemptsTournamentEOCLevelFlowFactory();
        var levelPlayer = new AttemptsTournamentEOCLevelPlayer(
            game.FlowStack,
            playFlowFactory,
            new AttemptsTournamentEOCPlayFlowContextFactory(
                game.LevelCompletedSequences,
                levelCompletedAssets,
                texts,
                eocAssets
            ),
            levelFlowFactory,
            selectors,
            activation
        );
        var rewards = new AttemptsTournamentEOCRewards(config, activation, claimer);
        var inventoryDisplay = new InventoryDisplayHelper(game.Inventory);
        var shownProgress = new AttemptsTournamentShownProgressInfo(activation, game.UserSettings, updater, groupGoals);
        var rewardVisualizer = new RewardVisualizer(game.RewardFlows);
        var visualizer = AttemptsTournamentLeaderboards.CreateVisualizer(
            game,
            activation,
            updater,
            groupGoals,
            inventoryDisplay,
            rewardVisualizer,
            shownProgress,
            new AttemptsTournamentCommandHandlerHelperDummy()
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
            game.InventoryTransactions
        );
        // Made before the map view helper because that one takes it; the map button, the placement
        // and the play button override then receive both.
        var endViewHelper = new AttemptsTournamentEndViewHelper(
            controllers,
            game.Views,
            game.ProfileCreationTutorialRunner
        );
        var mapViewHelper = new AttemptsTournamentEOCMapViewHelper(
            game.Views,
            activation,
            controllers,
            game.ProfileCreationTutorialRunner,
            levelPlayer,
            endViewHelper
        );
        var resourceAssets = new AttemptsTournamentResourceAssetModel();
        _ = new AttemptsTournamentEOCMapButtonHandler(
            game.ButtonAreaModel,
            new AttemptsTournamentEOCMapButtonController(activation, mapViewHelper, endViewHelper, new Fiber()),
            ButtonAreaCategory.MapLeft,
            resourceAssets,
            tournamentAnalytics,
            activation,
            updater
        );
        // Its one tutorial points at that button once new levels have taken the play button back.
        menuTutorialEngine.AddDatabase(resourceAssets.GetAttemptsTournamentTutorialDatabase());
        // The claim's lambdas read the activation, configuration and server time at the moment
        // they are called, not now. The check on HasActiveFeature gives null instead of asking for
        // instance data when no instance is active. Rewards come from the metadata of the
        // unclaimed feature itself, and null stands where the main-progression variant passes its
        // league tiers.
        game.Placements.RegisterRunnable(
            new AttemptsTournamentEOCPlacementRunnable(
                activation,
                game.FlowStack,
                levelFlowFactory,
                mapViewHelper,
                endViewHelper,
                assets
            )
            {
                UnclaimedClaim = new TournamentUnclaimedInstanceClaim(
                    new TournamentOwedShowings(
                        () => activation.HasActiveFeature() ? activation.GetInstanceCustomData() : null,
                        game.UserSettings.SaveLocalSettings,
                        device,
                        common: activation.GetTypeCustomData
                    ),
                    new TournamentRequestFactory(new TournamentCloudInterface(game.RequestFactory, game.Account)),
                    new TournamentLeaderboardFactory(
                        new AttemptsTournamentLeaderboardEntryFactory(),
                        new LeaderboardUserFactory(game.Account)
                    ),
                    null,
                    unclaimed =>
                        TournamentRewards.CreateFromConfigWithRankRewards(
                            config.Get(),
                            game.FeatureManager.GetFeatureInstanceMetaData<AttemptsTournamentEOCMetaData>(
                                unclaimed.Feature
                            )
                        ),
                    rewardVisualizer,
                    game.InventoryTransactions,
                    () => game.FeatureManager.ServerTime,
                    AttemptsTournamentEndViewController.RewardTag
                ),
            }
        );
        _ = new AttemptsTournamentEOCLevelDialogFrameLifeCycleHandler(progression, config, visualData);
        _ = new AttemptsTournamentEOCPlayLevelButtonOverride(
            activation,
            game.Views,
            levelPlayer,
            fullScreenManager,
            mapViewHelper,
            endViewHelper,
            game.MainLevels
        );
        _ = new AttemptsTournamentEOCLevelCompletedController(
            game.LevelCompletedSequences,
            visualData,
            activation,
            new Fiber()
        );
        // Has to follow the controllers, the rewards and the group goals, which the displays take.
        // The rewards go in as the rank rewards behind the leaderboard's tooltips.
        AttemptsTournamentDisplays.Register(
            game,
            handler,
            activation,
            progression,
            visualData,
            contextChecker,
            groupGoals,
            rewards,
            new AttemptsTournamentEOCLeaderboardItemHelper(),
            texts,
            inventoryDisplay,
            controllers
        );
        // The record hands out the very instances wired above. The level registry in it is the one
        // progression holds, so a provider that other code registers there reaches progression
        // too.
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
