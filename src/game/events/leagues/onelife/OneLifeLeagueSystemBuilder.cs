using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Makes and connects every piece of the league at boot; what only registers itself is not kept.</summary>
/// <remarks>The feature handler is registered with the feature manager by boot, in its one batch.</remarks>
public static class OneLifeLeagueSystemBuilder
{
    public const string PreferenceDomain = "OneLifeLeague";
    public const string LastErrorKey = "LastLeaderboardError";

    public static IOneLifeLeagueSystem Build(
        IFeatureManager featureManager,
        IPlayFlowEvents playFlowEvents,
        IMainLevelsManager mainLevelsManager,
        IUserSettings userSettings,
        IConfigurationManager configurationManager,
        ITournamentLevelGoalFactory goalFactory,
        IAnalytics analytics,
        IRequestFactory requestFactory,
        IAccount account,
        IUncompletedLevelAttempts uncompletedLevelAttempts,
        IOneLifeLeagueContextChecker contextChecker
    )
    {
        var handler = new OneLifeLeagueFeatureHandler();
        var lastError = new PlayerPrefsUnsignedString(PreferenceDomain, LastErrorKey);
        var config = new OneLifeLeagueConfigGetter(configurationManager);
        var activation = new OneLifeLeagueActivation(featureManager, handler, userSettings, config, mainLevelsManager);
        var progression = new OneLifeLeagueProgression(activation, userSettings, config, contextChecker);
        var groupGoals = new TournamentGroupGoalProgression(activation, config, activation);
        var tiers = new TournamentLeagueTiers(config, activation, activation);
        var goalController = new OneLifeLeagueLevelGoalController(activation, goalFactory, playFlowEvents);
        var shownProgress = new OneLifeLeagueShownProgressInfo(activation, userSettings);
        var tournamentRequests = new TournamentRequestFactory(new TournamentCloudInterface(requestFactory, account));
        var leagueAnalytics = new OneLifeLeagueAnalytics(analytics, activation, handler);
        var users = new LeaderboardUserFactory(account);
        var leaderboards = new TournamentLeaderboardFactory(new OneLifeLeagueLeaderboardEntryFactory(), users);
        var commandHandlerHelper = CreateCommandHandlerHelper(users);
        var updater = new OneLifeLeagueLeaderboardUpdater(
            activation,
            progression,
            tiers,
            mainLevelsManager,
            tournamentRequests,
            lastError,
            leagueAnalytics,
            leaderboards,
            new OneLifeLeagueLeaderboardProgressUpdater(),
            commandHandlerHelper
        );
        var infoViewModel = new TournamentInfoViewModel<OneLifeLeagueTypeCustomData, OneLifeLeagueInstanceCustomData>(
            config,
            featureManager,
            handler,
            userSettings
        );
        _ = (groupGoals, shownProgress, updater, infoViewModel);
        uncompletedLevelAttempts.Register(
            new OneLifeLeagueLevelAttemptsObserver(activation, contextChecker, progression, leagueAnalytics)
        );
        return new OneLifeLeagueSystem(handler, activation, goalController);
    }

    /// <summary>The released game never adds invented rows, whatever the device's preferences hold.</summary>
    private static IOneLifeLeagueCommandHandlerHelper CreateCommandHandlerHelper(ILeaderboardUserFactory users) =>
        new OneLifeLeagueCommandHandlerHelperDummy();
}
