using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Tournaments;

/// <summary>How a league's board places the player's rows and fills its group goals: the pending run as a row of its
/// own ranked among the others, put where the player saw it last, and the bucket's presents given one by one.</summary>
public static class LeagueLeaderboardRows
{
    /// <summary>
    /// Runs the request of the standings, then lets the frame in which its reply arrived end: that frame reads the reply
    /// into standings, sends its analytics and saves the join, and makes what of the board's list does not show yet
    /// (<paramref name="prepare"/>), and the list is shown in the next, so that the two are not one frame's work. The
    /// board's spinner shows in between, as while the reply was awaited.
    /// </summary>
    public static IEnumerator ThenNextFrame(IEnumerator request, Action? prepare = null)
    {
        yield return request;
        prepare?.Invoke();
        yield return null;
    }

    /// <summary>A row for the pending run carrying the rank it would take now; the given board is not changed.</summary>
    /// <param name="users">Makes the player's row when the board holds none of the player.</param>
    public static TournamentLeaderboardEntry CreatePendingEntry(
        ITournamentLeaderboard leaderboard,
        int pendingProgress,
        string id,
        ILeaderboardUserFactory users
    )
    {
        var ranked = leaderboard.Clone();
        var user =
            ranked.GetEntryForType(EntryType.LocalUserSubmitted)?.LeaderboardUser ?? users.MakeFromCachedLocalUser();
        var pending = new TournamentLeaderboardEntry(id, pendingProgress, EntryType.LocalUserPending, user);
        ranked.Entries.Add(pending);
        ranked.CalculateRanks();
        return pending;
    }

    /// <summary>Puts the row first for rank 1, else before the first row after the top whose rank is at least the
    /// given one, else last; an empty board takes a row only at rank 1. The other rows keep their ranks.</summary>
    public static void InsertEntryAtRank(ITournamentLeaderboard leaderboard, TournamentLeaderboardEntry entry, int rank)
    {
        var entries = leaderboard.Entries;
        if (rank == 1)
        {
            entries.Insert(0, entry);
            return;
        }
        if (entries.Count == 0)
            return;
        var index = 0;
        while (index < entries.Count - 1 && entries[index + 1].Rank < rank)
            index++;
        entries.Insert(index + 1, entry);
    }

    /// <summary>
    /// Ranks the other rows as the board ranks them with the pending run among them: every row whose score is below the
    /// run's comes one place lower, and a row with the run's score shares its rank, so that a run ahead of rows of 0 is
    /// not shown at their rank. The player's committed row and the rows below it keep their ranks, as the player is one
    /// entrant on the board and already stands above those rows: a run that beats the committed one replaces it.
    /// </summary>
    public static void RankBeside(ITournamentLeaderboard leaderboard, TournamentLeaderboardEntry pending)
    {
        var committed = leaderboard.Entries.Find(entry => entry.Type == EntryType.LocalUserSubmitted);
        foreach (var entry in leaderboard.Entries)
            if (
                entry != pending
                && entry != committed
                && entry.Score < pending.Score
                && (committed is null || entry.Score >= committed.Score)
            )
            {
                entry.Rank++;
                entry.SortingRank++;
            }
    }

    /// <summary>The bucket's committed total: every row's score but the pending run's.</summary>
    public static int CommittedTotal(ITournamentLeaderboard leaderboard) =>
        leaderboard.Entries.Where(entry => entry.Type != EntryType.LocalUserPending).Sum(entry => entry.Score);

    /// <summary>The presents show with the total seen last and the bar fills to the total now; nothing moves when
    /// they are the same.</summary>
    /// <returns>The animation to run with the board's others, none when nothing moves.</returns>
    public static IEnumerator? ShowGroupGoals<TExtension>(
        TournamentGroupGoalDisplayBase<TExtension> display,
        int start,
        int end,
        ITournamentGroupGoalProgression groupGoals,
        IInventoryDisplayHelper inventory
    )
        where TExtension : class, ITournamentGroupGoalDisplayExtension
    {
        if (start == end)
        {
            display.ShowGroupGoalsInParallel(start, start, groupGoals, inventory);
            return null;
        }
        return Animate();

        IEnumerator Animate()
        {
            yield return display.ShowGroupGoals(start, end, groupGoals, inventory);
            yield return display.AnimateGroupGoalProgress(start, end, groupGoals.GetMaxGoalAmount());
        }
    }

    /// <summary>Gives every goal that the total has reached and that is not yet claimed, in turn. A goal is marked
    /// claimed as its items are added, before they show, so that a kill gives none twice.</summary>
    public static IEnumerator ClaimDueGroupRewards<TExtension>(
        TournamentGroupGoalDisplayBase<TExtension> display,
        int total,
        ITournamentGroupGoalProgression groupGoals,
        IInventoryTransactionFactory transactions,
        IRewardVisualizer rewardVisualizer,
        string analyticsTag
    )
        where TExtension : class, ITournamentGroupGoalDisplayExtension
    {
        var highestUnlocked = groupGoals.GetHighestUnlockedGroupRewardIndex(total);
        var count = groupGoals.GetGoals().Count;
        for (var index = groupGoals.GetHighestClaimedGoalRewardIndex() + 1; index <= highestUnlocked; index++)
        {
            var transaction = transactions.CreateTransaction();
            transaction.Add(groupGoals.GetRewardsForGoalIndex(index), analyticsTag);
            groupGoals.MarkGroupRewardClaimed(index);
            yield return rewardVisualizer.ShowGroupGoalRewards(transaction, index, count);
            display.HandleGoalClaimed(index, count);
        }
    }
}
