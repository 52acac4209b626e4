using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Opens the running league's board, with fresh or held standings; the bucket's group goals that are reached
/// are given one by one.</summary>
public sealed class CollectionLeagueMapViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    ITournamentLeagueTiers tiers,
    ILeagueTextProvider texts,
    ICollectionLeagueLeaderboardUpdater updater,
    ITournamentGroupGoalProgression groupGoals,
    ICollectionLeagueShownProgressInfo shownProgress,
    ITournamentRewardFlow rewardFlow,
    CollectionLeagueLeaderboardController leaderboard,
    ITournamentGroupGoalsTooltipListener tooltipListener,
    IInventoryDisplayHelper inventory,
    ICollectionLeagueLeaderboardViewStatePreparer preparer
) : IFiberRunnable
{
    public const string GroupGoalRewardTag = "CollectionLeagueGroupGoal";

    public IEnumerator Run()
    {
        var view = assets.CreateCollectionLeagueMapView();
        view.Initialize(texts, tiers.CurrentTier, activation.FeatureID, activation.TournamentBucketID);
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        view.GroupGoalDisplay.Initialize(tooltipListener);
        leaderboard.InputBlocker.BlockingStateChanged += blocked => view.SetCloseButtonVisible(!blocked);
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return leaderboard.UpdateAndShow(preparer, view.List, view.Status, result);
        view.SetCloseButtonVisible(true);
        // The join's reply names the bucket.
        view.Status.ReflectLoadingStatus(
            result.value?.Error is null or TournamentRequestError.NoError ? LoadingStatus.Loaded : LoadingStatus.Error,
            LoadingType.Leaderboard,
            result.value?.Error ?? TournamentRequestError.NoError
        );
        if (updater.MostRecentLeaderboard is { } board)
            yield return GiveGroupGoals(view, board.GetTotalScore());
        yield return state.WaitForClose();
    }

    /// <summary>The presents show with the total seen last, the bar fills to the total now, and each goal reached is
    /// given in turn; a goal is marked claimed as its items are added, before they show, so that a kill gives none
    /// twice.</summary>
    private IEnumerator GiveGroupGoals(CollectionLeagueMapView view, int total)
    {
        var display = view.GroupGoalDisplay;
        var shown = shownProgress.LastShownGroupGoalProgress;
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

    public void OnExit() { }
}
