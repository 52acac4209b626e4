/*
 * Builds the main-progression variant of the attempts tournament and returns the record through
 * which the rest of the game reaches it. Build sets up configuration, activation and progression,
 * adds qualification and league tiers, and then joins the leaderboard updater to the claimer,
 * which sets off the tier move. The quit plugin, screens, displays, placement and buttons follow
 * and work on those same instances. The record is made midway, because later steps take parts back
 * out of it.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;
using Orvelind.Platform;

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
) : ISystem
{
    /// <summary>Its row among the tournament kinds; it counts no pieces on the board and hooks no level's end.</summary>
    public TournamentKindRow Kind => new(this, FeatureHandler, Activation);
}

/// <summary>Builds the main-progression variant; what only registers itself is not kept.</summary>
public sealed class AttemptsTournamentMPSystemBuilder(
    AttemptsTournamentBootServices game,
    IQuitConsequencesController quitConsequences,
    IVisualInventory visualInventory
) : SystemBuilder<AttemptsTournamentMPSystem>
{
    /// <summary>
    /// Build uses this domain for the updater's last error; the map view timer below has a literal
    /// domain of its own. It must stay distinct from the end-of-content variant's, or each would
    /// overwrite the other's error.
    /// </summary>
    public const string PreferenceDomain = "AttemptsTournamentMP";

    /// <summary>
    /// The order matters in two places beyond plain construction: madeMove has to be assigned
    /// before a claim can run, and the system record has to exist before the controllers. A second
    /// call would register a second observer, quit plugin and placement.
    /// </summary>
    public override AttemptsTournamentMPSystem Build()
    {
        var config = new AttemptsTournamentMPConfigGetter(game.Configuration);
        var contextChecker = new AttemptsTournamentMPContextChecker(game.PlayFlowContextGetter);
        var device = ActivityAndroid.uniqueGlobalDeviceIdentifier();
        var handler = new AttemptsTournamentMPFeatureHandler { Device = device };
        var activation = new AttemptsTournamentMPActivation(
            game.FeatureManager,
            handler,
            game.UserSettings,
            config,
            game.MainLevels
        );
        var visualData = new AttemptsTournamentDeferredVisualData();
        var levels = new AttemptsTournamentLevelProviderRegistry();
        // This provider needs nothing but the main levels, so it can be registered before
        // progression, which takes the registry, is made.
        levels.Register(new AttemptsTournamentMPLevelProvider(game.MainLevels));
        var progression = new AttemptsTournamentProgression(config, activation, game.UserSettings, visualData, levels);
        var qualification = new AttemptsTournamentQualificationProgression(
            activation,
            config,
            game.UserSettings,
            visualData,
            contextChecker,
            progression
        );
        // One tiers object serves the analytics, the join parameters, the tier move, the rewards,
        // the controllers, the leaderboard rows and the unclaimed claim, so they ask the same
        // source for the player's tier.
        var tiers = new TournamentLeagueTiers(config, activation, activation);
        var groupGoals = new TournamentGroupGoalProgression(activation, config, activation);
        var tournamentAnalytics = new AttemptsTournamentMPAnalytics(
            game.Analytics,
            activation,
            progression,
            groupGoals,
            handler,
            tiers
        );
        // The updater keeps a present in the record that the end's claim reads, before it reports the end; the claim
        // moves the tier, whose move reads the updater's board.
        AttemptsTournamentTierMove? madeMove = null;
        // The lambda captures the variable, not its present null, so it finds the tier move
        // assigned further down. This breaks a circle: the move needs the updater, the updater the
        // resolver, and the resolver this claimer. The ! only silences the compiler's null check,
        // so running the lambda before that assignment would throw a NullReferenceException.
        var claimer = new AttemptsTournamentRewardClaimer(activation, game.UserSettings, () => madeMove!.Make());
        var responseResolver = new AttemptsTournamentResponseResolver(claimer);
        // The parameter factory reads tier and level each time a join table is built, not here.
        // With CurrentTier 2 and a farthest unlocked level index of 140, the table holds tier 2
        // and level 140.
        var updater = AttemptsTournamentLeaderboards.CreateUpdater(
            game,
            activation,
            progression,
            tournamentAnalytics,
            new AttemptTournamentMPParameterFactory(game.MainLevels, tiers),
            PreferenceDomain,
            responseResolver
        );
        _ = new AttemptsTournamentMPLevelAttemptListener(
            game.PlayFlowEvents,
            progression,
            activation,
            new Fiber(),
            updater,
            tournamentAnalytics,
            contextChecker,
            qualification
        );
        game.UncompletedLevelAttempts.Register(
            new AttemptsTournamentLevelAttemptsObserver(activation, progression, levels)
        );
        // Needs both the qualification reward claimed and points above zero. An attempt worth 3
        // points shows nothing before that claim, and one worth 0 shows nothing after it.
        var graphics = new AttemptsTournamentMPGraphicsChecker(qualification, progression);
        // The tier move, the placement and the unclaimed claim share this object, so they work on
        // the same owed showings. The type data is fetched whenever the lambda runs, and the as
        // cast turns data of another type into null instead of throwing.
        var owed = AttemptsTournamentOwedShowings.Of(
            activation,
            game.UserSettings,
            device,
            () => activation.GetTypeCustomData() as ITournamentTierTypeCustomData
        );
        var tierMove = new AttemptsTournamentTierMove(tiers, updater, activation, owed);
        // Completes the claimer's lambda, which is the one place that reads this variable. Keep it
        // ahead of anything that could claim.
        madeMove = tierMove;
        var rewards = new AttemptsTournamentMPRewards(config, activation, tiers, claimer);
        var shownProgress = new AttemptsTournamentMPShownProgressInfo(
            activation,
            game.UserSettings,
            updater,
            groupGoals
        );
        var commands = new AttemptsTournamentCommandHandlerHelperDummy();
        var inventoryDisplay = new InventoryDisplayHelper(game.Inventory);
        var assets = game.Assets;
        var mpAssets = new AttemptsTournamentMPAssetBundleModelFactory(ViewAssetLinkerFactory.Build(), assets);
        var rewardVisualizer = new RewardVisualizer(game.RewardFlows);
        var visualizer = AttemptsTournamentLeaderboards.CreateVisualizer(
            game,
            activation,
            updater,
            groupGoals,
            inventoryDisplay,
            rewardVisualizer,
            shownProgress,
            commands
        );
        // Made before the controllers because they take its response resolver and stars helper,
        // which have no locals of their own. Going through the record gives the screens the same
        // instances that outside callers get.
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
            game.UserImages,
            visualizer,
            new LeaderboardControllerResponseResolver(responseResolver)
        );
        // The placements' configuration says where and how it runs: as an event's start and end, unskippable.
        quitConsequences.RegisterPlugin(
            new AttemptsTournamentConsequencePlugin(
                assets,
                new AttemptsTournamentMPFlowChecker(),
                () => game.FlowStack.Top,
                progression,
                activation,
                contextChecker
            )
        );
        _ = new AttemptsTournamentMPLevelCompletedController(game.LevelCompletedSequences, visualData, graphics);
        var texts = new TournamentTextProvider();
        // The show time is stored under the literal domain AttemptsTournament, not
        // PreferenceDomain, so changing the constant does not move it. The controllers and the
        // placement share this one timer.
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
            game.Inventory,
            system.StarsHelper,
            game.InventoryTransactions,
            game.MainLevels,
            tierMove
        );
        var mapViewHelper = new AttemptsTournamentMapViewHelper(
            game.Views,
            activation,
            controllers,
            game.ProfileCreationTutorialRunner
        );
        var endViewHelper = new AttemptsTournamentEndViewHelper(
            controllers,
            game.Views,
            game.ProfileCreationTutorialRunner
        );
        AttemptsTournamentDisplays.Register(
            game,
            handler,
            activation,
            progression,
            visualData,
            contextChecker,
            groupGoals,
            rewards,
            new AttemptsTournamentMPLeaderboardItemHelper(tiers, mpAssets),
            texts,
            inventoryDisplay,
            controllers
        );
        // Rewards for an unclaimed instance are built from the tier and feature its own record
        // carries: if that says tier 3 while the current tier is 4, tier 3 goes into
        // CreateFromConfigWithTier. Configuration, metadata and server time are read when the
        // lambdas run, not at registration.
        game.Placements.RegisterRunnable(
            new AttemptsTournamentMPPlacementRunnable(
                activation,
                controllers,
                game.FlowStack,
                game.MainLevels,
                shownProgress,
                mapViewTimer,
                qualification,
                mapViewHelper,
                endViewHelper,
                assets,
                owed
            )
            {
                UnclaimedClaim = new TournamentUnclaimedInstanceClaim(
                    owed,
                    new TournamentRequestFactory(new TournamentCloudInterface(game.RequestFactory, game.Account)),
                    new TournamentLeaderboardFactory(
                        new AttemptsTournamentLeaderboardEntryFactory(),
                        new LeaderboardUserFactory(game.Account)
                    ),
                    tiers,
                    unclaimed =>
                        TournamentRewards.CreateFromConfigWithTier(
                            unclaimed.Tier,
                            config.Get(),
                            game.FeatureManager.GetFeatureInstanceMetaData<AttemptsTournamentMPMetaData>(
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
        var resourceAssets = new AttemptsTournamentResourceAssetModel();
        _ = new AttemptsTournamentMPMapButtonHandler(
            game.ButtonAreaModel,
            new AttemptsTournamentMPMapButtonController(
                activation,
                qualification,
                controllers,
                game.Views,
                mapViewHelper,
                endViewHelper,
                new Fiber()
            ),
            ButtonAreaCategory.MapLeft,
            resourceAssets,
            activation,
            updater
        );
        // Gets the graphics checker beside qualification, so the same rule that governs the
        // level's visuals is at hand for the badge.
        _ = new AttemptsTournamentLevelStartBadgeController(
            game.ButtonAreaModel,
            resourceAssets,
            game.Views,
            activation,
            contextChecker,
            graphics,
            qualification,
            mapViewHelper,
            endViewHelper
        );
        // Returned only here, though made earlier, so the plugin, displays, placement and buttons
        // are in place before the caller receives the record.
        return system;
    }
}
