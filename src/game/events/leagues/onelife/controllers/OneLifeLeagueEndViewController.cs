using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public interface IOneLifeLeagueEndViewController : ILeagueEndViewController;

/// <inheritdoc cref="IOneLifeLeagueEndViewController"/>
/// <remarks>The rocket stands at the final rank's stage and lifts off when a reward is claimed; standings that could not
/// be had leave only the failure button.</remarks>
public sealed class OneLifeLeagueEndViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    LeagueParts parts,
    IOneLifeLeagueControllerFactory controllerFactory
)
    : LeagueEndViewControllerBase<OneLifeLeagueEndView, OneLifeLeagueGroupGoalDisplay, OneLifeLeagueLeaderboardDisplay>(
        viewPresenter,
        parts,
        RankRewardTag
    ),
        IOneLifeLeagueEndViewController
{
    public const string RankRewardTag = "OneLifeLeagueReward";

    private bool failed;

    protected override OneLifeLeagueEndView CreateView() => assets.CreateOneLifeLeagueEndView();

    protected override void Prepare(OneLifeLeagueEndView view)
    {
        view.InitializeExtension();
        view.FailedClicked += () => failed = true;
    }

    protected override IEnumerator ShowStandings(
        OneLifeLeagueEndView view,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        var controller = controllerFactory.BuildLeaderboardController(true);
        controller.InitializeDisplay(view.LeaderboardDisplay);
        controller.InitializeStatusDisplay(view.StatusDisplay);
        controller.InitializeGroupGoalDisplay(view.GroupGoalDisplay);
        yield return controller.UpdateAndAnimateLeaderboard(
            view.LeaderboardDisplay,
            view.StatusDisplay,
            view.GroupGoalDisplay,
            result
        );
    }

    protected override IEnumerator WaitOnFailure(OneLifeLeagueEndView view)
    {
        view.DisableClaimButton();
        yield return view.ShowFailedButton();
        while (!failed && !Claimed && !view.IsClosing)
            yield return null;
    }

    protected override void ShowFinalRank(OneLifeLeagueEndView view, int rank) => view.SetFinalRankIndicator(rank);

    protected override IEnumerator Claim(
        OneLifeLeagueEndView view,
        ITournamentLeaderboard board,
        PresentResponseResult result,
        int rank,
        int tier
    )
    {
        if (result is not (PresentResponseResult.Presented or PresentResponseResult.PreviouslyPresented) || rank <= 0)
            yield break;
        var rewards = Progression.GetRankRewards(rank, tier);
        var rewarded = Progression.GetRankRewardIndex(rank, tier) != int.MaxValue && rewards.Count > 0;
        yield return view.ShowClaimButton(rewarded);
        yield return WaitForClaim(view);
        view.DisableClaimButton();
        if (rewarded)
            yield return Celebrate(view, rank);
        yield return Finish(board, result, rank, rewards, rewarded);
    }

    /// <summary>The rocket lifts off from the final rank's stage; nothing can be tapped meanwhile.</summary>
    private static IEnumerator Celebrate(OneLifeLeagueEndView view, int rank)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return view.AnimateClaimCelebration(rank);
    }
}
