using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public interface ICollectionLeagueEndViewController : ILeagueEndViewController;

/// <inheritdoc cref="ICollectionLeagueEndViewController"/>
/// <remarks>One button below the standings: the reward to claim, a Continue for a rank without one, or an OK when the
/// standings could not be had, after which the end comes back at the next rest.</remarks>
public sealed class CollectionLeagueEndViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    LeagueParts parts,
    ICollectionLeagueControllerFactory controllerFactory,
    IProfileCreationTutorialRunner profileViewTutorialRunner,
    string rankRewardTag = CollectionLeagueEndViewController.RankRewardTag
)
    : LeagueEndViewControllerBase<
        CollectionLeagueEndView,
        CollectionLeagueGroupGoalDisplay,
        CollectionLeagueLeaderboardDisplay
    >(viewPresenter, parts, rankRewardTag, profileViewTutorialRunner),
        ICollectionLeagueEndViewController
{
    public const string RankRewardTag = "CollectionLeagueReward";

    protected override CollectionLeagueEndView CreateView() => assets.CreateCollectionLeagueEndView();

    protected override void Prepare(CollectionLeagueEndView view) => view.InitializeExtension();

    protected override IEnumerator ShowStandings(
        CollectionLeagueEndView view,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        var controller = controllerFactory.BuildSyncStateLeaderboardController();
        controller.InitializeDisplay(view.LeaderboardDisplay);
        controller.InitializeGroupGoalDisplay(view.GroupGoalDisplay);
        controller.InitializeStatusDisplay(view.StatusDisplay);
        // The goals are known with the standings: none left to show leaves no band for them above the rows.
        var goals = GroupGoals;
        controller.LeaderboardLoaded += _ =>
        {
            if (goals.GetGoals().Count == 0 || goals.AreAllGoalsClaimed())
                view.CloseGoalsBand();
        };
        yield return controller.AnimateLeaderboardState(
            view.LeaderboardDisplay,
            view.GroupGoalDisplay,
            view.StatusDisplay,
            result
        );
    }

    protected override void ShowFinalRank(CollectionLeagueEndView view, int rank)
    {
        if (rank > 0)
            view.SetFinalRank(rank);
    }
}
