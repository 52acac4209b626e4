using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;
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
    IOneLifeLeagueControllerFactory controllerFactory,
    IProfileCreationTutorialRunner profileViewTutorialRunner
)
    : LeagueEndViewControllerBase<OneLifeLeagueEndView, OneLifeLeagueGroupGoalDisplay, OneLifeLeagueLeaderboardDisplay>(
        viewPresenter,
        parts,
        RankRewardTag,
        profileViewTutorialRunner
    ),
        IOneLifeLeagueEndViewController
{
    public const string RankRewardTag = "OneLifeLeagueReward";

    protected override OneLifeLeagueEndView CreateView() => assets.CreateOneLifeLeagueEndView();

    protected override void Prepare(OneLifeLeagueEndView view) => view.InitializeExtension();

    protected override IEnumerator ShowStandings(
        OneLifeLeagueEndView view,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        var controller = controllerFactory.BuildLeaderboardController(true);
        // The rocket stands at the final rank as soon as the standings are in, before the group goals fill and give.
        controller.LeaderboardLoaded += board => view.SetFinalRankIndicator(board.GetUserRank());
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

    /// <remarks>Already posed as the standings loaded.</remarks>
    protected override void ShowFinalRank(OneLifeLeagueEndView view, int rank) { }

    /// <summary>The rocket lifts off from the final rank's stage; nothing can be tapped meanwhile.</summary>
    protected override IEnumerator Celebrate(OneLifeLeagueEndView view, int rank)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return view.AnimateClaimCelebration(rank);
    }
}
