/*
 * Builds one endgame tournament's object graph by hand and hooks it into the game's shared
 * services, then hands back the few parts that outside code uses. Build runs from the bottom up:
 * configuration, requests and the feature handler first, then the activation, then progression,
 * standings and controllers, which take the earlier objects through their constructors. The
 * registrations come mostly at the end, once what they pass on exists. One handler, one activation
 * and one progression are shared throughout, so the parts work on the same instances. BuildKind
 * wraps the same result in the row that describes a tournament kind.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament as the rest of the game meets it; its handler is registered by boot in the one batch.</summary>
public interface IEndgameTournamentSystem
{
    /// <summary>
    /// The same instance that the activation, the info view model and the analytics were built
    /// with; registering another one would leave those three holding a handler that the feature
    /// manager does not know.
    /// </summary>
    IFeatureTypeHandler FeatureTypeHandler { get; }

    IEndgameTournamentLevelGoalController GoalController { get; }

    IEndgameTournamentActivation Activation { get; }
}

/// <inheritdoc cref="IEndgameTournamentSystem"/>
/// <param name="LevelScreens">What its levels show on the level screens: the run on the start view, and Ketla while
/// the goals are read out and when the moves run out.</param>
public sealed record EndgameTournamentSystem(
    IFeatureTypeHandler FeatureTypeHandler,
    IEndgameTournamentLevelGoalController GoalController,
    IEndgameTournamentActivation Activation,
    EndgameTournamentLevelScreens LevelScreens
) : ISystem, IEndgameTournamentSystem;

/// <summary>The tournament's content for the level screens' areas.</summary>
public sealed record EndgameTournamentLevelScreens(
    IAreaContentProvider ProgressDisplay,
    IAreaContentProvider ObjectiveCharacter,
    IAreaContentProvider OutOfMovesCharacter
);

/// <summary>Makes and connects the tournament at boot; what only registers itself is not kept.</summary>
public sealed class EndgameTournamentSystemBuilder(
    IFeatureManager featureManager,
    IPlayFlowFactory playFlowFactory,
    IPlayFlowEvents playFlowEvents,
    IFlowStack flowStack,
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
    ILevelDatabaseCollection levelDatabaseCollection,
    IAftermathRunner aftermathRunner,
    IAftermathExecutorFactory executorFactory,
    IAnalytics analytics,
    IEndgameTournamentTextProvider textProvider,
    IRequestFactory requestFactory,
    IAccount account,
    IUncompletedLevelAttempts uncompletedLevelAttempts,
    ButtonAreaCategory buttonAreaCategory,
    IInventoryManager inventoryManager,
    IRewardFlowFactory rewardFlowFactory,
    IAvailableChapters availableChapters,
    ViewTutorials.ITutorialConditionRegistry tutorialConditions,
    IAvailableAssetBundleHandler availableAssetBundles
) : SystemBuilder<EndgameTournamentSystem>, ITournamentKindBuilder
{
    /// <summary>
    /// Together with LastErrorKey this addresses the stored text of the last leaderboard error.
    /// Changing either string points the updater at another entry, and a value saved under the old
    /// pair is no longer read.
    /// </summary>
    public const string PreferenceDomain = "EndgameTournament";
    public const string LastErrorKey = "LastLeaderboardError";
    /// <summary>
    /// Resource path of a template, which LevelScreens hands to a loader. It must match where the
    /// asset lies, and the compiler cannot check that; the two paths below follow the same rule.
    /// </summary>
    public const string ProgressDisplay = "EndgameTournament/EndgameTournamentProgressDisplay";
    public const string ObjectiveCharacter = "EndgameTournament/EndgameTournamentLevelObjectiveCharacter";
    public const string OutOfMovesCharacter = "EndgameTournament/EndgameTournamentOutOfMovesCharacter";

    /// <remarks>Every level played for it counts, so it has no context checker.</remarks>
    public TournamentKindRow BuildKind()
    {
        // Runs the whole of Build, registrations included, so a caller uses either this or Build
        // for a tournament, not both.
        var system = Build();
        return new(system, system.FeatureTypeHandler, system.Activation, GoalController: system.GoalController);
    }

    /// <summary>
    /// Each call makes a fresh graph and registers it again with the services passed in, as nothing
    /// here remembers an earlier call. Call it once per boot.
    /// </summary>
    public override EndgameTournamentSystem Build()
    {
        var config = new EndgameTournamentConfigGetter(configurationManager);
        var levelDatabase = new LevelDatabaseGetter(levelDatabaseCollection, MapIdentifier.Main);
        var requests = new TournamentRequestFactory(new TournamentCloudInterface(requestFactory, account));
        var assets = new AssetModel();
        var handler = new EndgameTournamentFeatureHandler();
        var lastError = new PlayerPrefsUnsignedString(PreferenceDomain, LastErrorKey);
        // Comes before nearly everything else because most later constructors take it. It gets the
        // handler made above, which boot registers only after this method has returned.
        var activation = new EndgameTournamentActivation(
            featureManager,
            handler,
            config,
            mainLevelsManager,
            userSettings,
            availableChapters
        );
        var sequences = new EndgameTournamentLevelSequenceFactory(levelDatabase, activation, mainLevelsManager);
        // Adds a tutorial condition to the shared registry, which needs only the activation and
        // the configuration and so can be added this early.
        tutorialConditions.AddCondition(new NewLevelsAddedAfterStart(activation, config));
        var infoViewModel = new TournamentInfoViewModel<
            TournamentCommonTypeCustomData,
            EndgameTournamentInstanceCustomData
        >(config, featureManager, handler, userSettings);
        var progression = new EndgameTournamentProgression(activation, userSettings, sequences, config, infoViewModel);
        // The event's argument is ignored: progression is only told that the set of bundles
        // changed. The subscription is not removed here, so the publisher keeps progression alive
        // as long as it lives itself.
        availableAssetBundles.AvailableAssetBundlesUpdated += _ => progression.OnAvailableAssetBundlesUpdated();
        var tournamentAnalytics = new EndgameTournamentAnalytics(analytics, activation, handler);
        var users = new LeaderboardUserFactory(account);
        var leaderboards = new TournamentLeaderboardFactory(new EndgameTournamentLeaderboardEntryFactory(), users);
        // Takes progression and lastError as well as the request factory, so it can only be made
        // after both; the controllers and the entry points below share this one instance.
        var updater = new EndgameTournamentLeaderboardUpdater(
            activation,
            progression,
            requests,
            lastError,
            tournamentAnalytics,
            leaderboards
        );
        // One instance serves the controllers, the quit consequences and the returned system, so
        // all three deal with the same goal state.
        var goalController = new EndgameTournamentLevelGoalController(activation, goalFactory);
        var inventoryDisplay = new InventoryDisplayHelper(inventoryManager);
        var shownProgress = new EndgameTournamentShownProgressInfo(activation, userSettings);
        var modifier = new EndgameTournamentLeaderboardModifier(users);
        var transactions = new InventoryTransactionFactory(inventoryManager, visualInventory);
        var controllerFactory = new EndgameTournamentControllerFactory(
            progression,
            activation,
            playFlowFactory,
            goalController,
            assets,
            updater,
            inventoryDisplay,
            users,
            userImagesUpdater,
            shownProgress,
            tournamentAnalytics,
            textProvider,
            modifier,
            config,
            transactions,
            rewardFlowFactory
        );
        // The play button override and the map button both receive this object, so the two ways
        // into the tournament go through the same code.
        var entryPoints = new EndgameTournamentEntryPoints(
            progression,
            activation,
            controllerFactory,
            flowStack,
            viewPresenter,
            updater,
            config,
            new TournamentRewardFlow(progression, new RewardVisualizer(rewardFlowFactory), transactions)
        );
        var lifecycle = new EndgameTournamentLifecycleController(
            config,
            activation,
            progression,
            mainLevelsManager,
            assets
        );
        mainLevelsManager.RegisterPlayLevelButtonOverride(
            new EndgameTournamentPlayLevelButtonOverride(activation, entryPoints)
        );
        aftermathRunner.RegisterControllerFactory(
            new EndgameTournamentAftermathControllerFactory(executorFactory, assets, viewPresenter, activation)
        );
        var mapButton = new EndgameTournamentMapButtonController(
            buttonAreaModel,
            assets,
            activation,
            entryPoints,
            buttonAreaCategory
        );
        // Passes Start as a callback instead of calling it: the handler is not registered yet
        // while this method runs, and the button must wait until it is.
        featureManager.WhenHandlersRegistered(mapButton.Start);
        // Built for what the constructor does with its arguments; the discard shows that no later
        // step here needs the object. The same goes for the next two lines.
        _ = new EndgameTournamentTimeLabelController(activation);
        _ = new EndgameTournamentProgressDisplayController(activation, progression, controllerFactory, viewPresenter);
        _ = new EndgameTournamentCharacterDresser(activation);
        quitConsequencesController.RegisterPlugin(
            new EndgameTournamentConsequencePlugin(goalController, assets, progression, activation)
        );
        uncompletedLevelAttempts.Register(
            new EndgameTournamentLevelAttemptsObserver(activation, progression, tournamentAnalytics)
        );
        // The placements' configuration says where and how it runs, by its ID.
        placementRunnableRegistry.RegisterRunnable(lifecycle);
        // The handler leaves unregistered, for boot to register with the others.
        return new(handler, goalController, activation, LevelScreens());
    }

    private EndgameTournamentLevelScreens LevelScreens()
    {
        // Each call makes its own loader and provider for one template path, while all of them
        // share the same play flow events.
        IAreaContentProvider Area(string template) =>
            new EndgameTournamentAreaContentProvider(new ResourceAreaContentTemplateLoader(template), playFlowEvents);
        // The three arguments have the same type, so swapping two would compile and put the wrong
        // content on a screen; keep them in the record's order.
        return new(Area(ProgressDisplay), Area(ObjectiveCharacter), Area(OutOfMovesCharacter));
    }
}
