using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Puts the newest board in a view: the player's row where it stood, its slide to the new rank, the group's
/// goals and the gift of every goal that the group's total has reached.</summary>
public interface IAttemptsTournamentLeaderboardVisualizer
{
    IEnumerator LoadLeaderboard(
        IAttemptsTournamentLeaderboardDisplay leaderboardDisplay,
        IAttemptsTournamentGroupGoalDisplay groupGoalDisplay
    );
}

/// <inheritdoc cref="IAttemptsTournamentLeaderboardVisualizer"/>
public sealed class AttemptsTournamentLeaderboardVisualizer(
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    ITournamentGroupGoalProgression groupGoalProgression,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IRewardVisualizer rewardsRunner,
    IAttemptsTournamentShownProgressInfo shownProgressInfo,
    IAttemptsTournamentCommandHandlerHelper commandHandlerHelper,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IAttemptsTournamentActivation activation,
    IUserSettings userSettings
) : IAttemptsTournamentLeaderboardVisualizer
{
    public const string GroupGoalSource = "AttemptsTournamentGroupGoal";

    public IEnumerator LoadLeaderboard(
        IAttemptsTournamentLeaderboardDisplay leaderboardDisplay,
        IAttemptsTournamentGroupGoalDisplay groupGoalDisplay
    )
    {
        if (leaderboardUpdater.MostRecentLeaderboard is not { } newLeaderboard)
            yield break;
        var inputBlocked = true;
        yield return new Fiber.OnExit(() =>
        {
            if (inputBlocked)
                BriskUi.UICamera.EnableInput();
            inputBlocked = false;
        });
        BriskUi.UICamera.DisableInput();

        if (commandHandlerHelper.ShouldAddFakeLeaderboardUsers)
            commandHandlerHelper.AddFakeLeaderboardUsers(newLeaderboard);
        var newRank = newLeaderboard.GetUserRank();
        var previousRank = PreviousRank(newLeaderboard);
        // A player whose row vanished from the new board is shown without a move.
        var moves = previousRank != newRank && newRank >= 0;
        if (!moves)
            leaderboardDisplay.ShowList(newLeaderboard);
        else
        {
            MoveToPreviousPlace(newLeaderboard, previousRank);
            leaderboardDisplay.ShowList(newLeaderboard);
            yield return leaderboardDisplay.AnimateRankChange(newRank);
        }
        RememberShownRank(newRank);

        if (groupGoalProgression.GetGoals().Count > 0)
        {
            // The list's rows are a frame's work of their own: without a move the goals come in the next frame.
            if (!moves)
                yield return null;
            var (old, total) = (shownProgressInfo.LastShownGroupGoalProgress, newLeaderboard.GetTotalScore());
            if (!shownProgressInfo.HasGroupGoalToAnimate())
                groupGoalDisplay.ShowGroupGoalsInParallel(old, total, groupGoalProgression, inventoryDisplayHelper);
            else
            {
                yield return groupGoalDisplay.ShowGroupGoals(old, total, groupGoalProgression, inventoryDisplayHelper);
                yield return groupGoalDisplay.AnimateGroupGoalProgress(
                    old,
                    total,
                    groupGoalProgression.GetMaxGoalAmount()
                );
            }
            shownProgressInfo.LastShownGroupGoalProgress = total;
        }
        if (inputBlocked)
            BriskUi.UICamera.EnableInput();
        inputBlocked = false;

        yield return ClaimGroupGoals(newLeaderboard.GetTotalScore(), groupGoalDisplay);
    }

    /// <summary>
    /// The entry's place on the board it is built on stands for where the player saw it last: its sorting rank is the
    /// old one (so the dividers fall around it there) while its rank, badge and reward already are the new ones.
    /// </summary>
    public static void MoveToPreviousPlace(ITournamentLeaderboard leaderboard, int previousRank)
    {
        var entries = leaderboard.Entries;
        var fromIndex = leaderboard.GetUserIndex();
        if (entries.Count == 0 || fromIndex < 0)
            return;
        entries[fromIndex].SortingRank = previousRank;
        var toIndex = previousRank - 1 >= 0 ? previousRank - 1 : fromIndex;
        if (fromIndex == toIndex)
            return;
        var (from, to) = (Math.Min(fromIndex, entries.Count - 1), Math.Min(toIndex, entries.Count - 1));
        var entry = entries[from];
        entries.RemoveAt(from);
        entries.Insert(to, entry);
    }

    /// <summary>The rank that this device showed last, or else the one of the board before this update.</summary>
    private int PreviousRank(ITournamentLeaderboard newLeaderboard)
    {
        if (activation.GetInstanceCustomData() is { LastShownLeaderboardRank: > 0 } data)
            return data.LastShownLeaderboardRank;
        return (leaderboardUpdater.PreviousLeaderboard ?? newLeaderboard).GetUserRank();
    }

    private void RememberShownRank(int rank)
    {
        if (rank <= 0 || activation.GetInstanceCustomData() is not { } data)
            return;
        data.LastShownLeaderboardRank = rank;
        userSettings.SaveLocalSettings();
    }

    private IEnumerator ClaimGroupGoals(int total, IAttemptsTournamentGroupGoalDisplay groupGoalDisplay)
    {
        if (!groupGoalProgression.HasGroupGoalRewardToClaim(total))
            yield break;
        var highest = groupGoalProgression.GetHighestUnlockedGroupRewardIndex(total);
        for (var index = groupGoalProgression.GetHighestClaimedGoalRewardIndex() + 1; index <= highest; index++)
        {
            // Given and marked before it is shown, so that a view closed meanwhile loses nothing and gives nothing twice.
            var transaction = inventoryTransactionFactory.CreateTransaction();
            transaction.Add(groupGoalProgression.GetRewardsForGoalIndex(index), GroupGoalSource);
            groupGoalProgression.MarkGroupRewardClaimed(index);
            userSettings.SaveLocalSettings();
            var goalCount = groupGoalProgression.GetGoals().Count;
            yield return rewardsRunner.ShowGroupGoalRewards(transaction, index, goalCount);
            groupGoalDisplay.HandleGoalClaimed(index, goalCount);
        }
    }
}
