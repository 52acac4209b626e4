using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>How the board gets its standings: asked of the service, or those already held.</summary>
public interface ICollectionLeagueLeaderboardViewStatePreparer
{
    /// <summary>A board of held standings opened by itself, which counts against the interval.</summary>
    bool IsShownAutomatically();

    IEnumerator PrepareState(
        ICollectionLeagueLeaderboardUpdater updater,
        EnumeratorResult<ITournamentStateRequest> request,
        EnumeratorResult<TournamentRequestError> error
    );
}

/// <summary>Brings the standings up to date first.</summary>
public sealed class CollectionLeagueLeaderboardSyncState : ICollectionLeagueLeaderboardViewStatePreparer
{
    public bool IsShownAutomatically() => false;

    public IEnumerator PrepareState(
        ICollectionLeagueLeaderboardUpdater updater,
        EnumeratorResult<ITournamentStateRequest> request,
        EnumeratorResult<TournamentRequestError> error
    )
    {
        yield return updater.SyncLeaderboard(request);
        error.value = request.value?.Error ?? TournamentRequestError.NoError;
    }
}

/// <summary>Shows the standings that made the board worth opening, sending nothing.</summary>
public sealed class CollectionLeagueLeaderboardShowCachedState : ICollectionLeagueLeaderboardViewStatePreparer
{
    public bool IsShownAutomatically() => true;

    public IEnumerator PrepareState(
        ICollectionLeagueLeaderboardUpdater updater,
        EnumeratorResult<ITournamentStateRequest> request,
        EnumeratorResult<TournamentRequestError> error
    )
    {
        error.value = TournamentRequestError.NoError;
        yield break;
    }
}
