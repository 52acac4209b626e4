/*
 * Shows the league board in a map view: the base class drives the view, and the overrides here
 * create it, set its tier and fill in the standings. ShowStandings picks a leaderboard controller
 * by update mode, hands it the view's three displays and then runs its routine to the end.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>The standings are fresh, or those held when the board opens by itself, as the update mode says.</remarks>
public sealed class CollectionLeagueMapViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    LeagueParts parts,
    ICollectionLeagueControllerFactory controllerFactory,
    LeaderboardUpdateMode leaderboardUpdateMode,
    ICollectionLeagueActivation activation,
    ICollectionLeagueTextProvider textProvider,
    IProfileCreationTutorialRunner profileViewTutorialRunner
)
    : LeagueMapViewControllerBase<
        CollectionLeagueMapView,
        CollectionLeagueGroupGoalDisplay,
        CollectionLeagueLeaderboardDisplay
    >(viewPresenter, parts, profileViewTutorialRunner)
{
    protected override CollectionLeagueMapView CreateView() => assets.CreateCollectionLeagueMapView();

    protected override void ShowTier(CollectionLeagueMapView view, int tier) =>
        view.Initialize(tier, textProvider, activation.GetMetaData());

    protected override IEnumerator ShowStandings(
        CollectionLeagueMapView view,
        EnumeratorResult<ITournamentStateRequest> request
    )
    {
        // Only ShowCachedState builds the controller for held standings; any other mode asks for
        // fresh ones.
        var controller =
            leaderboardUpdateMode == LeaderboardUpdateMode.ShowCachedState
                ? controllerFactory.BuildShowCachedStateLeaderboardController()
                : controllerFactory.BuildSyncStateLeaderboardController();
        // All three displays are initialised before the routine starts, because its first steps
        // already hide the list and put the status display into loading.
        controller.InitializeDisplay(view.LeaderboardDisplay);
        controller.InitializeGroupGoalDisplay(view.GroupGoalDisplay);
        controller.InitializeStatusDisplay(view.StatusDisplay);
        // The request result is filled inside the routine and stays empty when the held standings
        // were shown, so read it only afterwards and allow for null.
        yield return controller.AnimateLeaderboardState(
            view.LeaderboardDisplay,
            view.GroupGoalDisplay,
            view.StatusDisplay,
            request
        );
    }
}
