using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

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
    IAttemptsTournamentStarsHelper StarsHelper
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
    ILevelDatabaseGetter levelDatabaseGetter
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
            new AttemptsTournamentShownProgressInfo(activation, userSettings, updater, groupGoals),
            new AttemptsTournamentStarsHelperEOC()
        );
    }
}
