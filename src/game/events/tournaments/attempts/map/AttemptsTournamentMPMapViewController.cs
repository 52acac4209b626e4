/*
 * Supplies the tiered board to the base's ShowView, which calls CreateView and then Prepare before
 * the view is shown; Play stays hidden because ShowsPlay keeps the base's false.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main-progression map view: the board of the player's tier, with the league's badge.</summary>
public sealed class AttemptsTournamentMPMapViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentMPAssetBundleModelFactory assetFactory,
    IAttemptsTournamentControllerFactory controllerFactory,
    ITournamentLeagueTiers tournamentLeagueTiers,
    IAttemptsTournamentTextProvider textProvider,
    IAttemptsTournamentProgression progression
) : AttemptsTournamentMapViewControllerBase(viewMediator, controllerFactory, progression)
{
    protected override IAttemptsTournamentMapView? CreateView() =>
        assetFactory.Build().CreateAttemptsTournamenMapViewWithTiers();

    /// <summary>
    /// The tier is read at each showing, so a reopened board shows the league current by then.
    /// </summary>
    protected override void Prepare(IAttemptsTournamentMapView view) =>
        view.Initialize(tournamentLeagueTiers.CurrentTier, textProvider);
}
