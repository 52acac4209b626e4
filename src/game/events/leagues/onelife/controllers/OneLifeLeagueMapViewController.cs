using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Opens the running league's board; the bucket's group goals that are reached are given one by one.</summary>
public sealed class OneLifeLeagueMapViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    ITournamentLeagueTiers tiers,
    ILeagueTextProvider texts,
    IOneLifeLeagueLeaderboardUpdater updater,
    ITournamentGroupGoalProgression groupGoals,
    IOneLifeLeagueShownProgressInfo shownProgress,
    ITournamentRewardFlow rewardFlow,
    OneLifeLeagueLeaderboardController leaderboard,
    ITournamentGroupGoalsTooltipListener tooltipListener,
    IInventoryDisplayHelper inventory,
    IOneLifeLeagueProgression progression
)
{
    public const string GroupGoalRewardTag = "OneLifeLeagueGroupGoal";

    public IEnumerator Run()
    {
        var view = assets.CreateOneLifeLeagueMapView();
        view.Initialize(texts, tiers.CurrentTier, activation.FeatureID, activation.TournamentBucketID);
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        view.GroupGoalDisplay.Initialize(tooltipListener);
        leaderboard.InputBlocker.BlockingStateChanged += blocked => view.SetCloseButtonVisible(!blocked);
        var rocket = view.Get<OneLifeLeagueLeaderboardDisplayExtension>();
        rocket?.SetToInitialRank(PendingRank(), shownProgress.LastShownCommittedLeaderboardRank);
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return leaderboard.UpdateAndShow(view.List, view.Status, result);
        // The standings' move has stored the ranks now shown.
        rocket?.SetupRankAnimation(PendingRank(), shownProgress.LastShownCommittedLeaderboardRank);
        view.SetCloseButtonVisible(true);
        // The join's reply names the bucket.
        view.Status.ReflectLoadingStatus(
            result.value?.Error is null or TournamentRequestError.NoError ? LoadingStatus.Loaded : LoadingStatus.Error,
            LoadingType.Leaderboard,
            result.value?.Error ?? TournamentRequestError.UnknownError
        );
        if (updater.MostRecentLeaderboard is { } board)
            yield return GiveGroupGoals(view, board.GetTotalScore());
        yield return state.WaitForClose();
    }

    /// <summary>The presents show with the total seen last, the bar fills to the total now, and each goal reached is
    /// given in turn; a goal is marked claimed as its items are added, before they show, so that a kill gives none
    /// twice.</summary>
    private IEnumerator GiveGroupGoals(OneLifeLeagueMapView view, int total)
    {
        var display = view.GroupGoalDisplay;
        var shown = shownProgress.LastShownGroupGoalProgress;
        // Without goals (or with every one claimed) there is no bar to fill, nor a highest goal to fill it to.
        if (groupGoals.AreAllGoalsClaimed())
        {
            shownProgress.LastShownGroupGoalProgress = total;
            yield break;
        }
        if (total > shown)
        {
            yield return display.ShowGroupGoals(shown, total, groupGoals, inventory);
            yield return display.AnimateGroupGoalProgress(shown, total, groupGoals.GetMaxGoalAmount());
        }
        else
            display.ShowGroupGoalsInParallel(total, total, groupGoals, inventory);
        shownProgress.LastShownGroupGoalProgress = total;
        var reached = groupGoals.GetHighestUnlockedGroupRewardIndex(total);
        var count = groupGoals.GetGoals().Count;
        for (var index = groupGoals.GetHighestClaimedGoalRewardIndex() + 1; index <= reached; index++)
        {
            var claimed = index;
            yield return rewardFlow.GiveOtherReward(
                groupGoals.GetRewardsForGoalIndex(claimed),
                GroupGoalRewardTag,
                () => groupGoals.MarkGroupRewardClaimed(claimed)
            );
            display.HandleGoalClaimed(claimed, count);
        }
    }

    /// <summary>A run not yet submitted has the rank it was last shown at; without one the outline stays below.</summary>
    private int PendingRank() =>
        progression.GetPendingLeagueProgress() > 0 ? shownProgress.LastShownPendingLeaderboardRank : -1;
}
