using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's badge on the level start view, under the player's tier.</summary>
public sealed class OneLifeLeagueLevelStartBadgeController(
    IButtonAreaModel buttonAreaModel,
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueContextChecker contextChecker,
    IOneLifeLeagueControllerFactory controllerFactory,
    ITournamentLeagueTiers tiers
)
    : LeagueLevelStartBadgeControllerBase<OneLifeLeagueLevelStartBadge>(
        buttonAreaModel,
        assets.GetOneLifeLeagueLevelStartBadge(),
        activation,
        contextChecker
    )
{
    protected override void Show(OneLifeLeagueLevelStartBadge badge) => badge.ShowTier(tiers.CurrentTier);

    protected override IEnumerator RunMapView() => controllerFactory.BuildMapViewController(viewPresenter).Run();

    protected override IEnumerator RunTournamentEnd() =>
        Fiber.FiberRunnableToEnumerator(controllerFactory.BuildTournamentEndController(viewPresenter));
}
