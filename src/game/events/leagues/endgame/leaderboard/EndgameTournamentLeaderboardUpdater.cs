using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's one way to the service: each update sends the one request the state asks for, and keeps
/// the standings it brought exactly as they came.</summary>
public interface IEndgameTournamentLeaderboardUpdater
{
    /// <summary>None until a request has succeeded since the start.</summary>
    ITournamentLeaderboard? MostRecentLeaderboard { get; }

    /// <summary>The error of the last request, kept across runs.</summary>
    TournamentRequestError LastError { get; }

    /// <summary>Presents once the time is up, else joins, else submits a committed run (reading the standings as well
    /// when the service's window has closed on it), else reads the standings.</summary>
    IEnumerator UpdateLeaderboard(EnumeratorResult<ITournamentStateRequest> result);
}

/// <inheritdoc cref="IEndgameTournamentLeaderboardUpdater"/>
/// <remarks>A failed request changes nothing but the kept error; a committed run stays until the service takes it.</remarks>
public sealed class EndgameTournamentLeaderboardUpdater(
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression,
    ITournamentRequestFactory requestFactory,
    ILocalStorageString lastRequestStateCache,
    IEndgameTournamentAnalytics analytics,
    ITournamentLeaderboardFactory leaderboardFactory
) : IEndgameTournamentLeaderboardUpdater
{
    public const string ProfilerSample = "EndgameTournamentLeaderboard";

    private readonly LeagueRequestRunner requests = new(ProfilerSample, lastRequestStateCache, analytics);

    public ITournamentLeaderboard? MostRecentLeaderboard { get; private set; }

    /// <remarks>Kept across runs: the end asks whether the service had forgotten the tournament.</remarks>
    public TournamentRequestError LastError => requests.LastError;

    public IEnumerator UpdateLeaderboard(EnumeratorResult<ITournamentStateRequest> result)
    {
        var id = activation.FeatureID;
        const RequestPriority priority = RequestPriority.Interactive;
        if (activation.TournamentShouldEnd)
        {
            yield return Send(requestFactory.BuildPresentRequest(id, priority), "Present", result, null);
            yield break;
        }
        if (!activation.HasJoinedTournament())
        {
            // The service knows the player by the call; the tournament has neither tiers nor a starting score.
            var join = requestFactory.BuildJoinRequest(id, new Hashtable(), new Hashtable(), priority);
            yield return Send(join, "Join", result, Joined);
            yield break;
        }
        if (!progression.HasLocalCommittedProgress())
        {
            yield return Send(requestFactory.BuildStatusRequest(id, priority), "Status", result, null);
            yield break;
        }
        var score = LeagueRequestRunner.Score(progression.GetLocalCommittedProgress());
        var submit = requestFactory.BuildSubmitThenGetStatusRequest(id, score, priority);
        yield return Send(submit, "Submit", result, _ => progression.ResetLocalCommittedProgress());
        // A run refused at the window's edge stays committed; the standings still come.
        if (submit.Error == TournamentRequestError.SubmitWindowEnded)
            yield return Send(requestFactory.BuildStatusRequest(id, priority), "Status", result, null);
    }

    private void Joined(ITournamentStateRequest join)
    {
        // The service may hold a run of this player already, from another device.
        if (MostRecentLeaderboard?.GetUserScore() is > 0 and var held)
            progression.SetBestProgress(held);
        activation.SetHasJoinedTournament(join.TournamentId);
        analytics.SendJoined();
    }

    private IEnumerator Send(
        ITournamentStateRequest request,
        string requestType,
        EnumeratorResult<ITournamentStateRequest> result,
        Action<ITournamentStateRequest>? succeeded
    )
    {
        yield return requests.Run(request, requestType);
        result.value = request;
        if (request.HasError)
            yield break;
        MostRecentLeaderboard = leaderboardFactory.BuildLeaderboardFromRequest(request);
        succeeded?.Invoke(request);
    }
}
