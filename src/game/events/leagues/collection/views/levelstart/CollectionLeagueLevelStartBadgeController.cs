using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's badge on the level start view, under the player's tier with the piece to collect; its board
/// asks the service for the latest standings.</summary>
public sealed class CollectionLeagueLevelStartBadgeController(
    IButtonAreaModel buttonAreaModel,
    IAssetModel assets,
    IViewPresenter viewPresenter,
    ICollectionLeagueActivation activation,
    ICollectionLeagueContextChecker contextChecker,
    ICollectionLeagueControllerFactory controllerFactory,
    ITournamentLeagueTiers tiers
)
    : LeagueLevelStartBadgeControllerBase<CollectionLeagueLevelStartBadge>(
        buttonAreaModel,
        assets.GetCollectionLeagueLevelStartBadge(),
        activation,
        contextChecker
    )
{
    protected override void Show(CollectionLeagueLevelStartBadge badge) =>
        badge.Show(tiers.CurrentTier, activation.GetMetaData());

    protected override IEnumerator RunMapView() =>
        controllerFactory.BuildMapViewController(viewPresenter, LeaderboardUpdateMode.SyncState).Run();

    protected override IEnumerator RunTournamentEnd() =>
        Fiber.FiberRunnableToEnumerator(controllerFactory.BuildTournamentEndController(viewPresenter));
}
