/*
 * Wires one league of the collection rules from the boot services and the league's kind. Build
 * works from the bottom up: handler, assets and configuration, then activation and progression,
 * then the shared services and the standings' updater, and last the controllers that face the
 * player. BuildKind runs the same Build and puts its result into a TournamentKindRow. The
 * activation, progression, updater and shown progress are single instances handed to several
 * pieces, so these work on the same state. Build also registers a quit plugin, a runnable and the
 * map button's start as it goes, so a second call would register a second set.
 */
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
    /// <summary>
    /// Saved under the kind's preference domain, so leagues of different names share this key
    /// without sharing the value. Renaming it would leave values already saved unread.
    /// </summary>
    public const string ShowTimeKey = "LeaderboardShowTime";

    /// <summary>The league it builds: the collection league unless it is made for another of its rules.</summary>
    public CollectionLeagueKind Kind { get; init; } = CollectionLeagueKind.Collection;

    /// <summary>The leagues of its rules that the boot builds, which their time labels and info buttons are told
    /// apart by.</summary>
    public CollectionLeagueOwners Owners { get; init; } = new();

    /// <summary>
    /// Calls Build itself, so a caller uses one or the other. The row gets the same context checker
    /// that progression, the quit plugin and the level start badge use.
    /// </summary>
    public TournamentKindRow BuildKind()
    {
        var system = Build();
        return new(system, system.FeatureHandler, system.Activation, contextChecker, system.GoalController);
    }

    public override CollectionLeagueSystem Build()
    {
        // Read once, so that the handler and the progression work with the same identifier.
        var device = ActivityAndroid.uniqueGlobalDeviceIdentifier();
        var handler = new CollectionLeagueFeatureHandler { Device = device, Kind = Kind };
        var assets = new AssetModel { TemplateFolder = Kind.Assets };
        // The flag is passed as a function and so is read when ownership is asked about, not now.
        // The league is added before the time label and info button controllers below receive
        // Owns, which answers from these owners.
        Owners.Add(Kind, () => assets.IsCreating);
        bool Owns(Component component) => Owners.Owns(Kind, component);
        var config = new CollectionLeagueConfigGetter(game.Configuration);
        var activation = new CollectionLeagueActivation(game.Activation, handler, config);
        // TierRecord receives the method and not its result: the type's record is looked up at
        // each call, so progression does not keep a copy from boot.
        var progression = new CollectionLeagueProgression(
            activation,
            contextChecker,
            game.UserSettings,
            config,
            Kind.QualifyingRewardSource
        )
        {
            Device = device,
            TierRecord = activation.GetTypeCustomData,
        };
        var entries = new CollectionLeagueLeaderboardEntryFactory();
        // Built after activation and progression, which it takes in, and before all that draws on
        // its tiers, group goals, leaderboards and reward flows.
        var services = LeagueServices.Build(
            game,
            Kind.PreferenceDomain,
            handler,
            config,
            activation,
            progression,
            entries
        );
        var (tiers, infoViewModel) = (services.Tiers, services.InfoViewModel);
        var shownProgress = new CollectionLeagueShownProgressInfo(activation, game.UserSettings);
        var leagueAnalytics = new CollectionLeagueAnalytics(game.Analytics, activation, handler);
        var showTime = new PlayerPrefsUnsignedString(Kind.PreferenceDomain, ShowTimeKey);
        var stateMonitor = new CollectionLeagueLeaderboardStateMonitor(
            tiers,
            services.GroupGoals,
            config,
            showTime,
            services.Leaderboards
        );
        var requests = services.RequestsFor(Kind.ProfilerSample, activation, game.MainLevels, leagueAnalytics);
        var updater = new CollectionLeagueLeaderboardUpdater(
            activation,
            progression,
            stateMonitor,
            requests,
            leagueAnalytics
        );
        // This one controller counts the attempt's pieces for the quit warning below and is also
        // the one returned in the system, so both report the same progress.
        var goalController = new CollectionLeagueLevelGoalController(
            game.PlayFlowEvents,
            activation,
            progression,
            game.GoalFactory,
            updater
        );
        // Bundles what the screens share; the controller factory, map button, badge and info
        // button all receive this same bundle.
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
        )
        {
            Kind = Kind,
        };
        game.QuitConsequences.RegisterPlugin(
            new CollectionLeagueConsequencePlugin(goalController, activation, contextChecker, assets)
        );
        var mapButton = new CollectionLeagueMapButtonController(
            game,
            assets,
            parts,
            controllerFactory,
            shownProgress,
            updater,
            Kind
        );
        // Start is handed over as a callback, because the handler made above is not yet registered
        // when Build runs: boot does that itself. Calling Start directly here would run it too
        // early.
        game.FeatureManager.WhenHandlersRegistered(mapButton.Start);
        _ = new CollectionLeagueLevelStartBadgeController(
            game,
            assets,
            activation,
            parts,
            contextChecker,
            controllerFactory,
            Kind
        );
        // Owns limits this controller and the next to components of this kind, since several
        // leagues of these rules can each have their own pair.
        _ = new CollectionLeagueTimeLabelController(activation, Owns);
        _ = new CollectionLeagueInfoButtonController(parts, game.ViewPresenter, controllerFactory, Owns);
        // The placements' configuration says where and how it runs, by its ID.
        game.Placements.RegisterRunnable(
            new CollectionLeagueLifecycleController(
                config,
                activation,
                progression,
                updater,
                shownProgress,
                controllerFactory,
                infoViewModel,
                Kind
            )
            {
                UnclaimedClaim = services.CreateUnclaimedClaim?.Invoke(Kind.RankRewardTag),
            }
        );
        return new CollectionLeagueSystem(handler, activation, goalController);
    }
}
