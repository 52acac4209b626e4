using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// How both variants reach their leaderboard: the same cloud calls, board shape and answer handling, with the last
/// error kept under the variant's own preference domain and the variant's own request parameters.
/// </summary>
public static class AttemptsTournamentLeaderboards
{
    public static AttemptsTournamentLeaderboardUpdater CreateUpdater(
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentProgression progression,
        IAttemptsTournamentAnalytics analytics,
        IAttemptTournamentParameterFactory parameterFactory,
        IRequestFactory requestFactory,
        IAccount account,
        string preferenceDomain
    ) =>
        new(
            activation,
            new TournamentRequestFactory(new TournamentCloudInterface(requestFactory, account)),
            progression,
            analytics,
            new PlayerPrefsUnsignedString(preferenceDomain, AttemptsTournamentLeaderboardUpdater.ErrorKey),
            new TournamentLeaderboardFactory(
                new AttemptsTournamentLeaderboardEntryFactory(),
                new LeaderboardUserFactory(account)
            ),
            parameterFactory,
            new AttemptsTournamentResponseResolver()
        );
}
