using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Shows the final standings and gives what the rank earned.</summary>
public interface IOneLifeLeagueEndViewController : ILeagueEndViewController;

/// <summary>The final standings: the present request, and the rank's reward claimed and given.</summary>
/// <remarks>A rank without a reward still changes the tier; with a rank's reward the claim records it, so that the end
/// flow deactivates the instance after this view.</remarks>
public sealed class OneLifeLeagueEndViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    ITournamentLeagueTiers tiers,
    ILeagueTextProvider texts,
    IOneLifeLeagueLeaderboardUpdater updater,
    IOneLifeLeagueAnalytics analytics,
    ITournamentGroupGoalProgression groupGoals,
    ITournamentRewardFlow rewardFlow,
    OneLifeLeagueLeaderboardController leaderboard,
    ITournamentGroupGoalsTooltipListener tooltipListener,
    IInventoryDisplayHelper inventory
) : IOneLifeLeagueEndViewController
{
    public const string RankRewardTag = "OneLifeLeagueReward";

    public (PresentResponseResult Result, int Rank) Outcome { get; private set; } = (PresentResponseResult.Unknown, -1);

    public IEnumerator Run()
    {
        var tier = tiers.CurrentTier;
        var view = assets.CreateOneLifeLeagueEndView();
        view.Initialize(texts, tier, activation.FeatureID, activation.TournamentBucketID);
        view.InitializeExtension();
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        var (claimed, failed) = (false, false);
        view.ClaimClicked += () => claimed = true;
        view.FailedClicked += () => failed = true;
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return leaderboard.UpdateAndShow(view.List, view.Status, result);
        if (
            result.value is not ITournamentPresentRequest { HasError: false } present
            || updater.MostRecentLeaderboard is not { } board
        )
        {
            // The status says why, with the instance's ids; only the failure button is left.
            view.DisableClaimButton();
            yield return view.ShowFailedButton();
            while (!failed && !claimed && !view.IsClosing)
                yield return null;
            view.Close(0);
            yield return state.WaitForClose();
            yield break;
        }
        var rank = board.GetUserRank();
        view.SetFinalRankIndicator(rank);
        Outcome = (present.PresentResult, rank);
        view.GroupGoalDisplay.Initialize(tooltipListener);
        view.GroupGoalDisplay.ShowGroupGoalsInParallel(
            board.GetTotalScore(),
            board.GetTotalScore(),
            groupGoals,
            inventory
        );
        if (
            present.PresentResult is PresentResponseResult.Presented or PresentResponseResult.PreviouslyPresented
            && rank > 0
        )
        {
            var rewards = progression.GetRankRewards(rank, tier);
            var rewarded = progression.GetRankRewardIndex(rank, tier) != int.MaxValue && rewards.Count > 0;
            yield return view.ShowClaimButton(rewarded);
            while (!claimed && !view.IsClosing)
                yield return null;
            view.DisableClaimButton();
            if (rewarded)
                yield return Celebrate(view, rank);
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
        // The tier outcome is a view of its own, after this one.
        view.Close(0);
        yield return state.WaitForClose();
    }

    /// <summary>The rocket lifts off from the final rank's stage; nothing can be tapped meanwhile.</summary>
    private static IEnumerator Celebrate(OneLifeLeagueEndView view, int rank)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return view.AnimateClaimCelebration(rank);
    }
}
