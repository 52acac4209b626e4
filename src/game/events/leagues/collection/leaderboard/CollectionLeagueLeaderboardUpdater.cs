using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's only way to the service: the pieces sent after each won level, and the standings brought up
/// to date when the board asks.</summary>
public interface ICollectionLeagueLeaderboardUpdater : ILeagueLeaderboardUpdater
{
    bool WantsToShowLeaderboard();

    void LeaderboardWasShown(bool automatically);

    /// <summary>Sends the pending pieces, if any, with the running total; on success only what was sent is taken off.</summary>
    IEnumerator SubmitScore();

    /// <summary>Presents at the end, else reads the standings (unless those held are to be shown), else joins.</summary>
    IEnumerator SyncLeaderboard(EnumeratorResult<ITournamentStateRequest> result);
}

/// <inheritdoc cref="ICollectionLeagueLeaderboardUpdater"/>
/// <remarks>A failed request changes nothing but the kept error: its pieces stay pending for the next one.</remarks>
public sealed class CollectionLeagueLeaderboardUpdater(
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueLeaderboardStateMonitor stateMonitor,
    LeagueRequests requests,
    ICollectionLeagueAnalytics analytics
) : LeagueLeaderboardUpdaterBase(requests), ICollectionLeagueLeaderboardUpdater
{
    public const string ProfilerSample = "CollectionLeagueLeaderboard";

    public bool WantsToShowLeaderboard() => stateMonitor.ShouldShowMostRecentLeaderboardAutomatically();

    public ITournamentLeaderboard? MostRecentLeaderboard => stateMonitor.MostRecentLeaderboard;

    public void LeaderboardWasShown(bool automatically) => stateMonitor.LeaderboardWasShown(automatically);

    public IEnumerator SubmitScore()
    {
        var points = progression.GetPendingLeagueProgress();
        if (points == 0)
            yield break;
        var request = Build.SubmitThenStatus(
            LeagueRequestRunner.Score(points, progression.GetSentLeagueProgress() + points)
        );
        yield return Requests.Run(request, "Submit");
        if (request.HasError)
            yield break;
        progression.RemoveSentProgress(points);
        stateMonitor.UpdateLeaderboard(request);
    }

    public IEnumerator SyncLeaderboard(EnumeratorResult<ITournamentStateRequest> result)
    {
        if (activation.TournamentShouldEnd)
        {
            var present = Build.Present();
            result.value = present;
            yield return Requests.Run(present, "Present");
            if (!present.HasError)
                stateMonitor.UpdateLeaderboard(present);
        }
        else if (activation.HasJoinedTournament())
        {
            // The standings held are the ones to show: what made them worth showing may be gone after a new read.
            if (stateMonitor.ShouldShowMostRecentLeaderboardAutomatically())
                yield break;
            var status = Build.Status();
            result.value = status;
            yield return Requests.Run(status, "Status");
            if (!status.HasError)
                stateMonitor.UpdateLeaderboard(status);
        }
        else
            yield return Join(result);
    }

    private IEnumerator Join(EnumeratorResult<ITournamentStateRequest> result)
    {
        var points = progression.GetPendingLeagueProgress();
        var request = Build.Join(LeagueRequestRunner.Score(points, progression.GetSentLeagueProgress() + points));
        result.value = request;
        yield return Requests.Run(request, "Join");
        if (request.HasError)
            yield break;
        progression.RemoveSentProgress(points);
        activation.SetHasJoinedTournament(request.TournamentId);
        analytics.SendJoined(Build.Tiers.CurrentTier, points);
        stateMonitor.UpdateLeaderboard(request);
    }
}
