using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The final standings: the present request, and the rank's reward claimed and given; a rank without a
/// reward ends with Continue.</summary>
public interface ICollectionLeagueEndViewController : ILeagueEndViewController;

/// <inheritdoc cref="ICollectionLeagueEndViewController"/>
public sealed class CollectionLeagueEndViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ITournamentLeagueTiers tiers,
    ILeagueTextProvider texts,
    ICollectionLeagueLeaderboardUpdater updater,
    ICollectionLeagueAnalytics analytics,
    ITournamentGroupGoalProgression groupGoals,
    ITournamentRewardFlow rewardFlow,
    CollectionLeagueLeaderboardController leaderboard,
    ITournamentGroupGoalsTooltipListener tooltipListener,
    IInventoryDisplayHelper inventory
) : ICollectionLeagueEndViewController
{
    public const string RankRewardTag = "CollectionLeagueReward";

    public (PresentResponseResult Result, int Rank) Outcome { get; private set; } = (PresentResponseResult.Unknown, -1);

    public IEnumerator Run()
    {
        var tier = tiers.CurrentTier;
        var view = assets.CreateCollectionLeagueEndView();
        view.Initialize(texts, tier, activation.FeatureID, activation.TournamentBucketID);
        view.HideClaimButton();
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        var claimed = false;
        view.ClaimClicked += () => claimed = true;
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return leaderboard.UpdateAndShow(
            new CollectionLeagueLeaderboardSyncState(),
            view.List,
            view.Status,
            result
        );
        if (
            result.value is not ITournamentPresentRequest { HasError: false } present
            || updater.MostRecentLeaderboard is not { } board
        )
        {
            // The status says why, with the instance's ids; the end comes back at the next rest.
            view.ShowFailedButton();
            while (!claimed && !view.IsClosing)
                yield return null;
            view.Close(0);
            yield return state.WaitForClose();
            yield break;
        }
        var rank = board.GetUserRank();
        Outcome = (present.PresentResult, rank);
        if (rank > 0)
            view.SetFinalRank(rank);
        view.GroupGoalDisplay.Initialize(tooltipListener);
        view.GroupGoalDisplay.ShowGroupGoalsInParallel(
            board.GetTotalScore(),
            board.GetTotalScore(),
            groupGoals,
            inventory
        );
        var presented =
            present.PresentResult is PresentResponseResult.Presented or PresentResponseResult.PreviouslyPresented;
        var rewards = rank > 0 ? progression.GetRankRewards(rank, tier) : [];
        var rewarded = presented && rank > 0 && rewards.Count > 0;
        view.ShowClaimButton(rewarded);
        while (!claimed && !view.IsClosing)
            yield return null;
        view.HideClaimButton();
        if (presented && rank > 0)
        {
            analytics.SendEnded(
                board.GetUserScore(),
                rank,
                tiers.NumberOfTiers > 0 ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain,
                groupGoals.GetHighestClaimedGoalRewardIndex()
            );
            if (rewarded)
                yield return rewardFlow.GiveTournamentRewards(board, present.PresentResult, rewards, RankRewardTag);
            else if (!progression.HasClaimedTournamentReward())
                progression.ClaimTournamentReward();
        }
        view.Close(0);
        yield return state.WaitForClose();
    }
}
