using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>The standings are fresh or those held, as the preparer says.</remarks>
public sealed class CollectionLeagueMapViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    LeagueParts parts,
    ICollectionLeagueShownProgressInfo shownProgress,
    CollectionLeagueLeaderboardController leaderboard,
    ICollectionLeagueLeaderboardViewStatePreparer preparer
)
    : LeagueMapViewControllerBase<
        CollectionLeagueMapView,
        CollectionLeagueGroupGoalDisplay,
        CollectionLeagueGroupGoalDisplay.IExtension
    >(viewPresenter, parts, shownProgress, leaderboard.InputBlocker, GroupGoalRewardTag)
{
    public const string GroupGoalRewardTag = "CollectionLeagueGroupGoal";

    private readonly CollectionLeagueLeaderboardController leaderboard = leaderboard;

    protected override CollectionLeagueMapView CreateView() => assets.CreateCollectionLeagueMapView();

    protected override IEnumerator ShowStandings(
        CollectionLeagueMapView view,
        EnumeratorResult<ITournamentStateRequest> result
    ) => leaderboard.UpdateAndShow(preparer, view.List, view.Status, result);
}
