using CorvaneModules.BriskUi;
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
    OneLifeLeagueLeaderboardController leaderboard
)
{
    public const string GroupGoalRewardTag = "OneLifeLeagueGroupGoal";

    public IEnumerator Run()
    {
        var view = assets.Create<OneLifeLeagueMapView>(AssetModel.MapView);
        view.Initialize(texts, tiers.CurrentTier, activation.FeatureID, activation.TournamentBucketID);
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        view.ShowGroupGoals(
            shownProgress.LastShownGroupGoalProgress,
            groupGoals.GetGoals(),
            groupGoals.GetHighestClaimedGoalRewardIndex()
        );
        leaderboard.InputBlocker.BlockingStateChanged += blocked => view.SetCloseButtonVisible(!blocked);
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return leaderboard.UpdateAndShow(view.List, view.Status, result);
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

    /// <summary>Each goal is marked claimed as its items are added, before they show, so that a kill gives none twice.</summary>
    private IEnumerator GiveGroupGoals(OneLifeLeagueMapView view, int total)
    {
        var goals = groupGoals.GetGoals();
        yield return view.AnimateGroupGoals(shownProgress.LastShownGroupGoalProgress, total, goals);
        view.ShowGroupGoals(total, goals, groupGoals.GetHighestClaimedGoalRewardIndex());
        shownProgress.LastShownGroupGoalProgress = total;
        var reached = groupGoals.GetHighestUnlockedGroupRewardIndex(total);
        for (var index = groupGoals.GetHighestClaimedGoalRewardIndex() + 1; index <= reached; index++)
        {
            var claimed = index;
            yield return rewardFlow.GiveOtherReward(
                groupGoals.GetRewardsForGoalIndex(claimed),
                GroupGoalRewardTag,
                () => groupGoals.MarkGroupRewardClaimed(claimed)
            );
            view.ShowGroupGoals(total, goals, groupGoals.GetHighestClaimedGoalRewardIndex());
        }
    }
}
