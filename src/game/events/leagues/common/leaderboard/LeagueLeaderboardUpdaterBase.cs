using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Tournaments;

/// <summary>What every league's updater keeps alike: each of its requests runs through one runner, which times it and
/// keeps its error across runs.</summary>
/// <param name="profilerSample">The name of the league's requests in the live profiler.</param>
/// <param name="lastRequestStateCache">Where the error of the last request is kept.</param>
public abstract class LeagueLeaderboardUpdaterBase(
    string profilerSample,
    ILocalStorageString lastRequestStateCache,
    ITournamentAnalytics analytics
)
{
    public const string PiecesKey = LeagueRequestRunner.PiecesKey;

    protected LeagueRequestRunner Requests { get; } = new(profilerSample, lastRequestStateCache, analytics);

    public TournamentRequestError LastError => Requests.LastError;
}
