using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.ProfileViews;
using CorvaneModules.Tournaments;
using Orvelind.Platform;

namespace CorvaneModules.CollectionLeague;

/// <summary>Makes and connects every piece of the league at boot; what only registers itself is not kept.</summary>
/// <remarks>The feature handler is registered with the feature manager by boot, in its one batch.</remarks>
public sealed class CollectionLeagueSystemBuilder(
    LeagueBootServices game,
    ICollectionLeagueContextChecker contextChecker,
    IProfileCreationTutorialRunner profileViewTutorialRunner
) : SystemBuilder<CollectionLeagueSystem>, ITournamentKindBuilder
{
    public const string PreferenceDomain = "CollectionLeague";
    public const string ShowTimeKey = "LeaderboardShowTime";

    public TournamentKindRow BuildKind()
    {
        var system = Build();
        return new(system, system.FeatureHandler, system.Activation, contextChecker, system.GoalController);
    }

    public override CollectionLeagueSystem Build()
    {
        var device = ActivityAndroid.uniqueGlobalDeviceIdentifier();
        var handler = new CollectionLeagueFeatureHandler { Device = device };
        var assets = new AssetModel();
        var config = new CollectionLeagueConfigGetter(game.Configuration);
        var activation = new CollectionLeagueActivation(game.Activation, handler, config);
        var progression = new CollectionLeagueProgression(activation, contextChecker, game.UserSettings, config)
        {
            Device = device,
            TierRecord = activation.GetTypeCustomData,
        };
        var entries = new CollectionLeagueLeaderboardEntryFactory();
        var services = LeagueServices.Build(game, PreferenceDomain, handler, config, activation, progression, entries);
        var (tiers, infoViewModel) = (services.Tiers, services.InfoViewModel);
        var shownProgress = new CollectionLeagueShownProgressInfo(activation, game.UserSettings);
        var leagueAnalytics = new CollectionLeagueAnalytics(game.Analytics, activation, handler);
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
            game.MainLevels,
            leagueAnalytics,
            services.LastError
        );
        var goalController = new CollectionLeagueLevelGoalController(
            game.PlayFlowEvents,
            activation,
            progression,
            game.GoalFactory,
            updater
        );
        var parts = new LeagueParts(
            config,
            activation,
            progression,
            updater,
            leagueAnalytics,
            game.TextProvider,
            services
        );
        var controllerFactory = new CollectionLeagueControllerFactory(
            assets,
            activation,
            progression,
            shownProgress,
            parts,
            game,
            updater,
            leagueAnalytics,
            profileViewTutorialRunner
        );
        game.QuitConsequences.RegisterPlugin(
            new CollectionLeagueConsequencePlugin(goalController, activation, contextChecker, assets)
        );
        var mapButton = new CollectionLeagueMapButtonController(
            game,
            assets,
            parts,
            controllerFactory,
            shownProgress,
            updater
        );
        game.FeatureManager.WhenHandlersRegistered(mapButton.Start);
        _ = new CollectionLeagueLevelStartBadgeController(
            game,
            assets,
            activation,
            parts,
            contextChecker,
            controllerFactory
        );
        _ = new CollectionLeagueTimeLabelController(activation);
        _ = new CollectionLeagueInfoButtonController(parts, game.ViewPresenter, controllerFactory);
        // The placements' configuration says where and how it runs, by its ID.
        game.Placements.RegisterRunnable(
            new CollectionLeagueLifecycleController(
                config,
                activation,
                progression,
                updater,
                shownProgress,
                controllerFactory,
                infoViewModel
            )
            {
                UnclaimedClaim = services.CreateUnclaimedClaim?.Invoke(CollectionLeagueEndViewController.RankRewardTag),
            }
        );
        return new CollectionLeagueSystem(handler, activation, goalController);
    }
}
