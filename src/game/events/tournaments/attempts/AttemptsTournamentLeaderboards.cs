using CorvaneModules.CorvanePrefs;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// How both variants reach their leaderboard: the same cloud calls, board shape and answer handling, with the last
/// error kept under the variant's own preference domain and the variant's own request parameters.
/// </summary>
public static class AttemptsTournamentLeaderboards
{
    public static AttemptsTournamentLeaderboardUpdater CreateUpdater(
        AttemptsTournamentBootServices game,
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentProgression progression,
        IAttemptsTournamentAnalytics analytics,
        IAttemptTournamentParameterFactory parameterFactory,
        string preferenceDomain,
        IAttemptsTournamentResponseResolver responseResolver
    ) =>
        new(
            activation,
            new TournamentRequestFactory(new TournamentCloudInterface(game.RequestFactory, game.Account)),
            progression,
            analytics,
            new PlayerPrefsUnsignedString(preferenceDomain, AttemptsTournamentLeaderboardUpdater.ErrorKey),
            new TournamentLeaderboardFactory(
                new AttemptsTournamentLeaderboardEntryFactory(),
                new LeaderboardUserFactory(game.Account)
            ),
            parameterFactory,
            responseResolver
        );

    /// <summary>The board's loading and its rewards' hand-out, over the variant's updater and records.</summary>
    public static AttemptsTournamentLeaderboardVisualizer CreateVisualizer(
        AttemptsTournamentBootServices game,
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentLeaderboardUpdater updater,
        ITournamentGroupGoalProgression groupGoals,
        IInventoryDisplayHelper inventoryDisplay,
        IRewardVisualizer rewardVisualizer,
        IAttemptsTournamentShownProgressInfo shownProgress,
        IAttemptsTournamentCommandHandlerHelper commands
    ) =>
        new(
            updater,
            groupGoals,
            inventoryDisplay,
            rewardVisualizer,
            shownProgress,
            commands,
            game.InventoryTransactions,
            activation,
            game.UserSettings
        );
}
