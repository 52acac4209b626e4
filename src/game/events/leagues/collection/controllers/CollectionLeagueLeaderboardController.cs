using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.CollectionLeague;

/// <summary>Brings a board screen's standings up to date, or takes those held, and shows them: the player's row pinned,
/// moving from the rank seen last to its new one, between the zones' dividers.</summary>
/// <remarks>All input waits while the standings load and move, and comes back however the routine ends.</remarks>
public sealed class CollectionLeagueLeaderboardController(
    ICollectionLeagueLeaderboardUpdater updater,
    ICollectionLeagueProgression progression,
    ICollectionLeagueShownProgressInfo shownProgress,
    ITournamentLeagueTiers tiers,
    IAssetModel assets,
    IInventoryDisplayHelper inventory,
    IUserImagesUpdater userImages,
    IInputBlocker inputBlocker,
    Func<CollectionLeagueMetaData?> metaData
)
{
    public IInputBlocker InputBlocker => inputBlocker;

    public IEnumerator UpdateAndShow(
        ICollectionLeagueLeaderboardViewStatePreparer preparer,
        LeaderboardList list,
        ITournamentStatusDisplay status,
        EnumeratorResult<ITournamentStateRequest> result
    ) => inputBlocker.BlockWhileRunning(Run(preparer, list, status, result));

    private IEnumerator Run(
        ICollectionLeagueLeaderboardViewStatePreparer preparer,
        LeaderboardList list,
        ITournamentStatusDisplay status,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        status.ReflectLoadingStatus(LoadingStatus.Loading, LoadingType.Leaderboard, TournamentRequestError.NoError);
        var error = new EnumeratorResult<TournamentRequestError>();
        yield return preparer.PrepareState(updater, result, error);
        // Held standings without the player's row, or none yet, are not worth showing: ask the service instead.
        if (preparer.IsShownAutomatically() && updater.MostRecentLeaderboard?.GetUserRank() is null or <= 0)
        {
            preparer = new CollectionLeagueLeaderboardSyncState();
            yield return preparer.PrepareState(updater, result, error);
        }
        if (updater.MostRecentLeaderboard is not { } latest)
        {
            status.ReflectLoadingStatus(LoadingStatus.Error, LoadingType.Leaderboard, Failure(error.value));
            yield break;
        }
        status.ReflectLoadingStatus(
            error.value == TournamentRequestError.NoError ? LoadingStatus.Loaded : LoadingStatus.Error,
            LoadingType.Leaderboard,
            error.value
        );
        yield return Show(list, latest.Clone());
        updater.LeaderboardWasShown(preparer.IsShownAutomatically());
    }

    /// <summary>No standings and no error means the request never went: the service could not be asked.</summary>
    private static TournamentRequestError Failure(TournamentRequestError error) =>
        error == TournamentRequestError.NoError ? TournamentRequestError.UnknownError : error;

    private IEnumerator Show(LeaderboardList list, ITournamentLeaderboard board)
    {
        board.CalculateRanks();
        var entries = board.Entries.ToList();
        var moving = entries.FindIndex(entry => entry.Type == EntryType.LocalUserSubmitted);
        var newRank = LeagueLeaderboardRows.PlaceMovingRow(entries, moving, shownProgress.LastShownLeaderboardRank);
        LeagueLeaderboardRows.Build(
            list,
            entries,
            assets.GetCollectionLeagueLeaderboardItem(),
            new Rules(),
            tiers,
            progression,
            TournamentGoalData.TryParse(metaData()?.ObjectiveType),
            inventory,
            userImages,
            assets.GetCollectionLeagueLeaderboardPromotionDivider,
            assets.GetCollectionLeagueLeaderboardDemotionDivider
        );
        if (moving >= 0)
            yield return list.AnimateEntryPosition(newRank);
        if (newRank > 0)
            shownProgress.LastShownLeaderboardRank = newRank;
    }

    /// <summary>The player's row stays in sight and is the one that moves.</summary>
    private sealed class Rules : LeaderboardList.IRules
    {
        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) => IsEntryPinned(entry);

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) => IsEntryPinned(entry);
    }
}
