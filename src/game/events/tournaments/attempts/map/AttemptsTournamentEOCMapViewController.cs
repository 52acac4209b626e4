using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content map view: the board without tiers, and Play, which leaves the view for the next
/// tournament level.</summary>
public sealed class AttemptsTournamentEOCMapViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentAssetBundleModelFactory assetFactory,
    IAttemptsTournamentEOCLevelPlayer levelPlayer,
    IAttemptsTournamentControllerFactory controllerFactory,
    IAttemptsTournamentProgression progression
) : AttemptsTournamentMapViewControllerBase(viewMediator, controllerFactory, progression)
{
    protected override bool ShowsPlay => true;

    protected override IAttemptsTournamentMapView? CreateView() =>
        assetFactory.Build().CreateAttemptsTournamentMapView();

    protected override void Prepare(IAttemptsTournamentMapView view) =>
        view.PlayClicked += () =>
        {
            if (CloseToPlay())
                levelPlayer.StartNextLevel();
        };
}
