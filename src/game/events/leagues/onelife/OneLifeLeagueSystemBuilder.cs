/*
 * Builds the league's object graph in dependency order and hooks it into the game's services. The
 * feature handler, config and activation come first, then progression and the shared league
 * services, then the leaderboard updater and the controller factory, and last the controllers,
 * plugins and observers that use them. One activation, progression and shown-progress object is
 * passed throughout, so the map button, the level-complete flow and the lifecycle controller work
 * from the same state. BuildKind wraps the result in the row that boot reads, while Build does the
 * construction and the registrations.
 */
using CorvaneModules.Foundation;
using CorvaneModules.ProfileViews;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;
using Orvelind.Platform;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Makes and connects every piece of the league at boot; what only registers itself is not kept.</summary>
/// <remarks>The feature handler is registered with the feature manager by boot, in its one batch.</remarks>
public sealed class OneLifeLeagueSystemBuilder(
    LeagueBootServices game,
    IOneLifeLeagueContextChecker contextChecker,
    IUncompletedLevelAttempts uncompletedLevelAttempts,
    IProfileCreationTutorialRunner profileViewTutorialRunner
) : SystemBuilder<OneLifeLeagueSystem>, ITournamentKindBuilder
{
    public const string PreferenceDomain = "OneLifeLeague";

    public TournamentKindRow BuildKind()
    {
        // Build is called once and its result fills the whole row, so the row refers to the same
        // objects the controllers hold. Each further call would make a second graph and register
        // its button, plugin, observer and runnable again.
        var system = Build();
        return new(
            system,
            system.FeatureHandler,
            system.Activation,
            contextChecker,
            system.GoalController,
            system.LevelCompleteRunner.RegisterLevelCompletedSequenceHandler
        );
    }

    public override OneLifeLeagueSystem Build()
    {
        var assets = new AssetModel();
        // Read once and given to both the handler and the progression, so the two work with the
        // same device identifier.
        var device = ActivityAndroid.uniqueGlobalDeviceIdentifier();
        var handler = new OneLifeLeagueFeatureHandler { Device = device };
        var config = new OneLifeLeagueConfigGetter(game.Configuration);
        var activation = new OneLifeLeagueActivation(game.Activation, handler, config);
        // TierRecord receives the activation's method, not its result, so the record is looked up
        // when progression asks for it and not fixed at boot.
        var progression = new OneLifeLeagueProgression(activation, game.UserSettings, config, contextChecker)
        {
            Device = device,
            TierRecord = activation.GetTypeCustomData,
        };
        var entries = new OneLifeLeagueLeaderboardEntryFactory();
        var services = LeagueServices.Build(game, PreferenceDomain, handler, config, activation, progression, entries);
        var (tiers, infoViewModel) = (services.Tiers, services.InfoViewModel);
        var goalController = new OneLifeLeagueLevelGoalController(activation, game.GoalFactory, game.PlayFlowEvents);
        var shownProgress = new OneLifeLeagueShownProgressInfo(activation, game.UserSettings);
        var leagueAnalytics = new OneLifeLeagueAnalytics(game.Analytics, activation, handler);
        // The updater and the controller factory share this one helper, so a setting changed on it
        // is seen by both.
        var commandHandlerHelper = CreateCommandHandlerHelper(services.Users);
        var requests = services.RequestsFor(
            OneLifeLeagueLeaderboardUpdater.ProfilerSample,
            activation,
            game.MainLevels,
            leagueAnalytics
        );
        var updater = new OneLifeLeagueLeaderboardUpdater(
            activation,
            progression,
            requests,
            leagueAnalytics,
            services.Leaderboards,
            new OneLifeLeagueLeaderboardProgressUpdater(),
            commandHandlerHelper
        );
        // Bundles what the badge, info button, map button and controller factory have in common;
        // it needs the updater, so it can only be made after it.
        var parts = new LeagueParts(
            config,
            activation,
            progression,
            updater,
            leagueAnalytics,
            game.TextProvider,
            services
        );
        var controllerFactory = new OneLifeLeagueControllerFactory(
            assets,
            config,
            activation,
            progression,
            shownProgress,
            parts,
            game,
            updater,
            new OneLifeLeagueLeaderboardModifier(),
            leagueAnalytics,
            commandHandlerHelper,
            profileViewTutorialRunner
        );
        _ = new OneLifeLeagueTimeLabelController(activation);
        _ = new OneLifeLeagueProgressDisplayController(activation, progression, updater, shownProgress);
        _ = new OneLifeLeagueLevelStartBadgeController(
            game,
            assets,
            activation,
            parts,
            contextChecker,
            controllerFactory
        );
        _ = new OneLifeLeagueInfoButtonController(parts, game.ViewPresenter, controllerFactory);
        var mapButton = new OneLifeLeagueMapButtonController(
            game,
            assets,
            parts,
            controllerFactory,
            shownProgress,
            updater
        );
        // Start is handed over as a callback and not called here, because the handler is
        // registered by boot only after this builder has returned it.
        game.FeatureManager.WhenHandlersRegistered(mapButton.Start);
        // The last argument is a function, so a level-complete controller is built when the runner
        // calls for one, not at boot. Making the runner here does not hand its sequence handler to
        // the game: BuildKind passes that registration method on in its row.
        var runner = new OneLifeLeagueLevelCompleteRunner(
            game.PlayFlowEvents,
            activation,
            progression,
            contextChecker,
            goalController,
            leagueAnalytics,
            shownProgress,
            game.MainLevels,
            () => controllerFactory.BuildLevelCompleteController(game.ViewPresenter)
        );
        // Gets the same goal controller and progression as the runner, so quitting a level and
        // completing it are judged against the same league state.
        game.QuitConsequences.RegisterPlugin(
            new OneLifeLeagueConsequencePlugin(progression, activation, contextChecker, goalController, assets)
        );
        uncompletedLevelAttempts.Register(
            new OneLifeLeagueLevelAttemptsObserver(activation, contextChecker, progression, leagueAnalytics)
        );
        // The placements' configuration says where and how it runs, by its ID.
        game.Placements.RegisterRunnable(
            new OneLifeLeagueLifecycleController(
                config,
                activation,
                progression,
                controllerFactory,
                shownProgress,
                leagueAnalytics,
                infoViewModel
            )
            {
                UnclaimedClaim = services.CreateUnclaimedClaim?.Invoke(OneLifeLeagueEndViewController.RankRewardTag),
            }
        );
        return new OneLifeLeagueSystem(handler, activation, goalController, runner);
    }

    /// <summary>The released game never adds invented rows, whatever the device's preferences hold.</summary>
    private static IOneLifeLeagueCommandHandlerHelper CreateCommandHandlerHelper(ILeaderboardUserFactory users) =>
        new OneLifeLeagueCommandHandlerHelperDummy();
}
