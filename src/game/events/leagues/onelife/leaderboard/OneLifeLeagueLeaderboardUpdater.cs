using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's only way to the service: one request per update, and the latest standings it brought.</summary>
public interface IOneLifeLeagueLeaderboardUpdater : ILeagueLeaderboardUpdater
{
    /// <summary>Presents at the end, else joins, else submits a waiting committed run, else reads the standings.</summary>
    IEnumerator UpdateLeaderboard(EnumeratorResult<ITournamentStateRequest> result);

    /// <summary>Sends the committed run; on success it is no longer waiting.</summary>
    IEnumerator Submit(EnumeratorResult<ITournamentStateRequest> result);
}

/// <inheritdoc cref="IOneLifeLeagueLeaderboardUpdater"/>
/// <remarks>A failed request changes nothing but the kept error: the next update decides again.</remarks>
public sealed class OneLifeLeagueLeaderboardUpdater(
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    LeagueRequests requests,
    IOneLifeLeagueAnalytics analytics,
    ITournamentLeaderboardFactory leaderboardFactory,
    IOneLifeLeagueLeaderboardProgressUpdater progressUpdater,
    IOneLifeLeagueCommandHandlerHelper commandHandlerHelper
) : LeagueLeaderboardUpdaterBase(requests), IOneLifeLeagueLeaderboardUpdater
{
    public const string ProfilerSample = "OneLifeLeagueLeaderboard";
    public ITournamentLeaderboard? MostRecentLeaderboard { get; private set; }

    public IEnumerator UpdateLeaderboard(EnumeratorResult<ITournamentStateRequest> result)
    {
        // At time up the service takes no more runs: what it holds is final.
        if (activation.TournamentShouldEnd)
            yield return Present(result);
        else if (!activation.HasJoinedTournament())
            yield return Join(result);
        else if (progression.HasLocalCommittedProgress())
            yield return Submit(result);
        else
            yield return Status(result);
    }

    private IEnumerator Join(EnumeratorResult<ITournamentStateRequest> result)
    {
        var request = Build.Join(LeagueRequestRunner.Score(progression.GetLocalCommittedProgress()));
        yield return Run(request, "Join", result);
        if (request.HasError)
            yield break;
        var leaderboard = leaderboardFactory.BuildLeaderboardFromRequest(request);
        // The service may already hold a run of this player, from another device.
        if (leaderboard.GetUserScore() > 0)
            progression.SetBestProgress(leaderboard.GetUserScore());
        SetMostRecent(leaderboard);
        activation.SetHasJoinedTournament(request.TournamentId);
        analytics.SendJoined(Build.Tiers.CurrentTier);
    }

    public IEnumerator Submit(EnumeratorResult<ITournamentStateRequest> result)
    {
        var request = Build.SubmitThenStatus(LeagueRequestRunner.Score(progression.GetLocalCommittedProgress()));
        yield return Run(request, "Submit", result);
        if (request.HasError)
            yield break;
        SetMostRecent(leaderboardFactory.BuildLeaderboardFromRequest(request));
        progression.ResetLocalCommittedProgress();
    }

    private IEnumerator Status(EnumeratorResult<ITournamentStateRequest> result) =>
        Read(Build.Status(), "Status", result);

    /// <summary>Whether the reward may be given is the reward flow's reading of the reply.</summary>
    private IEnumerator Present(EnumeratorResult<ITournamentStateRequest> result) =>
        Read(Build.Present(), "Present", result);

    private IEnumerator Read(
        ITournamentStateRequest request,
        string requestType,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        yield return Run(request, requestType, result);
        if (!request.HasError)
            SetMostRecent(leaderboardFactory.BuildLeaderboardFromRequest(request));
    }

    private IEnumerator Run(
        ITournamentStateRequest request,
        string requestType,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        yield return Requests.Run(request, requestType);
        result.value = request;
    }

    /// <summary>A committed run not yet accepted shows as the player's score.</summary>
    private void SetMostRecent(ITournamentLeaderboard leaderboard)
    {
        MostRecentLeaderboard = leaderboard;
        progressUpdater.SetUserEntryProgress(leaderboard, progression.GetLocalCommittedProgress());
        if (commandHandlerHelper.ShouldAddFakeLeaderboardUsers)
            commandHandlerHelper.AddFakeLeaderboardUsers(leaderboard);
    }
}
