/*
 * Builds the league's map view and fills it with the tier and the standings. ShowTier hands the
 * view its texts and the instance's metadata, while ShowStandings has a leaderboard controller
 * from the factory prepare the view's three displays and then animate them. That controller is
 * built anew for each showing, so what it subscribes to belongs to the view passed in with it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>The rocket beside the standings climbs with the committed rank and the outline of the pending run, from
/// where they were seen last; the close button hides while the standings load and move.</remarks>
public sealed class OneLifeLeagueMapViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    LeagueParts parts,
    IOneLifeLeagueControllerFactory controllerFactory,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueTextProvider textProvider,
    IProfileCreationTutorialRunner profileViewTutorialRunner
)
    : LeagueMapViewControllerBase<OneLifeLeagueMapView, OneLifeLeagueGroupGoalDisplay, OneLifeLeagueLeaderboardDisplay>(
        viewPresenter,
        parts,
        profileViewTutorialRunner
    )
{
    protected override OneLifeLeagueMapView CreateView() => assets.CreateOneLifeLeagueMapView();

    protected override void ShowTier(OneLifeLeagueMapView view, int tier) =>
        view.Initialize(tier, textProvider, activation.GetMetaData());

    protected override IEnumerator ShowStandings(
        OneLifeLeagueMapView view,
        EnumeratorResult<ITournamentStateRequest> request
    )
    {
        // The three displays must be initialized before the update below, which receives the same
        // three again to animate.
        var controller = controllerFactory.BuildLeaderboardController(false);
        controller.InitializeDisplay(view.LeaderboardDisplay);
        controller.InitializeGroupGoalDisplay(view.GroupGoalDisplay);
        controller.InitializeStatusDisplay(view.StatusDisplay);
        // Subscribed before the update starts, so that a block raised early in it already hides
        // the button; the button returns when the blocking state turns false.
        controller.InputBlocker.BlockingStateChanged += blocked => view.SetCloseButtonVisible(!blocked);
        yield return controller.UpdateAndAnimateLeaderboard(
            view.LeaderboardDisplay,
            view.StatusDisplay,
            view.GroupGoalDisplay,
            request
        );
    }
}
