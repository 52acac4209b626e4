using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.MainLevels;

namespace CorvaneModules.Tournaments;

/// <summary>The requests a league with tiers sends for its running instance, each built for the instance and run
/// through the league's one runner, which times it and keeps its error across runs. A join tells the service the
/// player's tier and farthest level; a read at the board or the end is interactive, a submit is not.</summary>
/// <param name="profilerSample">The name of the league's requests in the live profiler.</param>
/// <param name="lastError">Where the error of the last request is kept.</param>
public sealed class LeagueRequests(
    string profilerSample,
    IFeatureActivation activation,
    ITournamentRequestFactory factory,
    ITournamentLeagueTiers tiers,
    IMainLevels mainLevels,
    ILocalStorageString lastError,
    ITournamentAnalytics analytics
)
{
    public LeagueRequestRunner Runner { get; } = new(profilerSample, lastError, analytics);

    public ITournamentLeagueTiers Tiers => tiers;

    public ITournamentStateRequest Join(Hashtable score) =>
        factory.BuildJoinRequest(
            activation.FeatureID,
            LeagueRequestRunner.JoinParams(tiers, mainLevels),
            score,
            RequestPriority.Interactive
        );

    public ITournamentStateRequest SubmitThenStatus(Hashtable score) =>
        factory.BuildSubmitThenGetStatusRequest(activation.FeatureID, score, RequestPriority.Default);

    public ITournamentStateRequest Status() =>
        factory.BuildStatusRequest(activation.FeatureID, RequestPriority.Interactive);

    public ITournamentStateRequest Present() =>
        factory.BuildPresentRequest(activation.FeatureID, RequestPriority.Interactive);
}

/// <summary>What every league's updater keeps alike: its requests, built for the instance and run through one runner.</summary>
public abstract class LeagueLeaderboardUpdaterBase(LeagueRequests requests)
{
    public const string PiecesKey = LeagueRequestRunner.PiecesKey;

    protected LeagueRequests Build => requests;

    protected LeagueRequestRunner Requests => requests.Runner;

    public TournamentRequestError LastError => Requests.LastError;
}
