using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the board while the tournament runs: it joins or updates, gives the group goals the bucket has
/// reached, and moves the player's row from the rank shown last to the new one.</summary>
public sealed class AttemptsTournamentBoardFlow(
    AttemptsTournamentMPSystem tournament,
    IAttemptsTournamentAssets assets,
    IInventoryManager inventory,
    IUserSettings userSettings,
    IAttemptsTournamentTextProvider texts,
    IAccount account
)
{
    public IEnumerator Run(IViewPresenter mediator)
    {
        if (assets.CreateLeaderboardView() is not { } view)
            yield break;
        var activation = tournament.Activation;
        var tier = tournament.Tiers.CurrentTier;
        var state = mediator.ShowViewInstance(view);
        view.Initialize(
            texts.GetLocalizedLeagueTierTitle(tier),
            TournamentSpriteUtility.GetBadgeSpriteNameForTier(tier)
        );
        view.Dismissed += () => view.Close(0);

        // The service places profiles in buckets: a player without one gets the default before the first join.
        if (!activation.HasJoinedTournament() && !account.HasValidProfile())
            yield return account.EnsureProfileExists(new());
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return tournament.LeaderboardUpdater.UpdateLeaderboard(result);
        if (
            result.value is not { HasError: false }
            || tournament.LeaderboardUpdater.MostRecentLeaderboard is not { } board
        )
            view.StatusDisplay.ReflectLoadingStatus(
                LoadingStatus.Error,
                LoadingType.Leaderboard,
                result.value?.Error ?? TournamentRequestError.UnknownError
            );
        else
        {
            var given = GiveGroupGoals(board.GetTotalScore());
            // Made-up players only fill the picture: the group's goals were given on the real total.
            if (tournament.CommandHandlerHelper.ShouldAddFakeLeaderboardUsers)
                tournament.CommandHandlerHelper.AddFakeLeaderboardUsers(board);
            yield return Present(view, board);
            if (given > 0)
                yield return ShowGroupGoalGift(view, board, given);
        }
        yield return state.WaitForClose();
    }

    /// <summary>Every goal that the bucket's total has reached and that was not claimed yet, once, before it shows;
    /// the number of goals given.</summary>
    private int GiveGroupGoals(int total)
    {
        var goals = tournament.GroupGoals;
        var reached = goals.GetHighestUnlockedGroupRewardIndex(total);
        var given = 0;
        for (var index = goals.GetHighestClaimedGoalRewardIndex() + 1; index <= reached; index++, given++)
        {
            goals.MarkGroupRewardClaimed(index);
            Give(goals.GetRewardsForGoalIndex(index), AttemptsTournamentMPPlacementRunnable.GroupGoalCause);
        }
        return given;
    }

    /// <summary>Says what the group's goals gave, in the goal bar's place for a moment, then shows the bar again.</summary>
    private IEnumerator ShowGroupGoalGift(
        AttemptsTournamentLeaderboardView view,
        ITournamentLeaderboard board,
        int given
    )
    {
        var goals = tournament.GroupGoals;
        var reached = goals.GetHighestClaimedGoalRewardIndex();
        var rewards = Enumerable
            .Range(reached - given + 1, given)
            .SelectMany(goals.GetRewardsForGoalIndex)
            .GroupBy(reward => reward.ItemId, (item, all) => $"{all.Sum(reward => reward.Amount)} {RewardName(item)}");
        view.ShowResult(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                L.Get("The group reached goal {0}! Your gift: {1}"),
                reached + 1,
                string.Join(", ", rewards)
            )
        );
        yield return FiberHelper.Wait(3f);
        var all = goals.GetGoals();
        view.ShowGroupGoal(board.GetTotalScore(), all[Math.Min(reached + 1, all.Count - 1)].Amount, reached, all.Count);
    }

    private static string RewardName(string item) =>
        item switch
        {
            "Coin" => L.Get("coins"),
            "BoosterRocket" => L.Get("rocket"),
            "BoosterBomb" => L.Get("bomb"),
            "BoosterMagic" => L.Get("magic flower"),
            _ => item,
        };

    private void Give(List<ItemAmount> rewards, string cause)
    {
        foreach (var reward in rewards)
            inventory.Add(new InventoryItem(reward.ItemId), reward.Amount, cause);
        userSettings.SaveLocalSettings();
    }

    private IEnumerator Present(AttemptsTournamentLeaderboardView view, ITournamentLeaderboard board)
    {
        var data = tournament.Activation.GetInstanceCustomData();
        var previousRank = data?.LastShownLeaderboardRank ?? 0;
        var rank = board.GetUserRank();
        AttemptsTournamentBoardLayout.Show(
            view,
            assets,
            board,
            tournament.Tiers,
            previousRank,
            tournament.UserImagesUpdater,
            tournament.RowRewards
        );
        var goals = tournament.GroupGoals.GetGoals();
        var total = board.GetTotalScore();
        var reached = tournament.GroupGoals.GetHighestUnlockedGroupRewardIndex(total);
        var goal = goals.Count == 0 ? 0 : goals[Math.Min(reached + 1, goals.Count - 1)].Amount;
        view.ShowGroupGoal(total, goal, reached, goals.Count);
        var shown = tournament.ShownProgressInfo;
        if (shown.HasGroupGoalToAnimate())
        {
            // The bar fills from what the player saw at the last showing; a goal passed since starts it from empty.
            var from = shown.LastShownGroupGoalProgress;
            shown.LastShownGroupGoalProgress = total;
            yield return view.AnimateGroupGoal(from, total, goal);
        }
        if (data is not null && rank > 0)
        {
            data.LastShownLeaderboardRank = rank;
            userSettings.SaveLocalSettings();
        }
        yield return view.AnimateOwnRowMove();
    }
}
