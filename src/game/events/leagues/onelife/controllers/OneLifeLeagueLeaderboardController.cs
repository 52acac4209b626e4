using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Brings a board screen's standings up to date and shows them: the player's committed row pinned, the
/// pending run as a row of its own that moves from the rank seen last to its new one, and the zones' dividers.</summary>
/// <remarks>All input waits while the standings load and move, and comes back however the routine ends.</remarks>
public sealed class OneLifeLeagueLeaderboardController(
    IOneLifeLeagueLeaderboardUpdater updater,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueShownProgressInfo shownProgress,
    ITournamentLeagueTiers tiers,
    IOneLifeLeagueLeaderboardModifier modifier,
    ILeaderboardUserFactory users,
    IAssetModel assets,
    IInventoryDisplayHelper inventory,
    IUserImagesUpdater userImages,
    IInputBlocker inputBlocker,
    bool tournamentEnded,
    Func<OneLifeLeagueMetaData?> metaData
)
{
    /// <summary>The width of the rows of a list across the whole view.</summary>
    private const float WideRowWidth = 500;

    private bool narrow;

    public IInputBlocker InputBlocker => inputBlocker;

    /// <summary>Puts pictures on the rows, and on the other player slots of the views that show the board.</summary>
    public IUserImagesUpdater UserImages => userImages;

    public IEnumerator UpdateAndShow(
        LeaderboardList list,
        ITournamentStatusDisplay status,
        EnumeratorResult<ITournamentStateRequest> result
    ) => inputBlocker.BlockWhileRunning(Run(list, status, result));

    private IEnumerator Run(
        LeaderboardList list,
        ITournamentStatusDisplay status,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        status.ReflectLoadingStatus(LoadingStatus.Loading, LoadingType.Leaderboard, TournamentRequestError.NoError);
        yield return updater.UpdateLeaderboard(result);
        var error = result.value?.Error ?? TournamentRequestError.UnknownError;
        // Cached standings from an earlier request still show the bucket, under the error.
        if (updater.MostRecentLeaderboard is not { } latest)
        {
            status.ReflectLoadingStatus(LoadingStatus.Error, LoadingType.Leaderboard, error);
            yield break;
        }
        status.ReflectLoadingStatus(
            error == TournamentRequestError.NoError ? LoadingStatus.Loaded : LoadingStatus.Error,
            LoadingType.Leaderboard,
            error
        );
        yield return Show(list, latest.Clone());
    }

    private IEnumerator Show(LeaderboardList list, ITournamentLeaderboard board)
    {
        var pending = tournamentEnded ? 0 : progression.GetPendingLeagueProgress();
        narrow = list.Require<BriskUi.UIElement>().Size.X < WideRowWidth;
        if (pending > 0)
        {
            modifier.RemoveUserCommittedScoreIfZero(board);
            board.Entries.Add(new("pending", pending, EntryType.LocalUserPending, users.MakeFromCachedLocalUser()));
        }
        board.CalculateRanks();
        var entries = board.Entries.ToList();
        var moving = entries.FindIndex(entry =>
            entry.Type == (pending > 0 ? EntryType.LocalUserPending : EntryType.LocalUserSubmitted)
        );
        var newRank = LeagueLeaderboardRows.PlaceMovingRow(
            entries,
            moving,
            pending > 0
                ? shownProgress.LastShownPendingLeaderboardRank
                : shownProgress.LastShownCommittedLeaderboardRank
        );
        LeagueLeaderboardRows.Build(
            list,
            entries,
            assets.GetTemplate<OneLifeLeagueLeaderboardItem>(Narrow(AssetModel.LeaderboardItem)),
            new Rules(pending > 0),
            tiers,
            progression,
            TournamentGoalData.TryParse(metaData()?.ObjectiveType),
            inventory,
            userImages,
            () => assets.GetTemplate<BriskUi.UIElement>(Narrow(AssetModel.PromotionDivider)),
            () => assets.GetTemplate<BriskUi.UIElement>(Narrow(AssetModel.DemotionDivider))
        );
        if (moving >= 0)
            yield return list.AnimateEntryPosition(newRank);
        if (pending > 0)
            shownProgress.LastShownPendingLeaderboardRank = newRank;
        if (board.GetUserRank() is > 0 and var committed)
            shownProgress.LastShownCommittedLeaderboardRank = committed;
    }

    /// <summary>A list that shares its view with the rocket's tower takes the rows of its narrower width.</summary>
    private string Narrow(string template) => narrow ? template + AssetModel.NarrowSuffix : template;

    /// <summary>The committed row stays in sight; the pending run, when there is one, is the row that moves.</summary>
    private sealed class Rules(bool withPending) : LeaderboardList.IRules
    {
        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) =>
            entry.Type == (withPending ? EntryType.LocalUserPending : EntryType.LocalUserSubmitted);

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) => IsEntryCentered(entry);
    }
}
