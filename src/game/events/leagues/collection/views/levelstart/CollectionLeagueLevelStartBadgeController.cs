using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's badge on the level start view, under the player's tier with the piece to collect; its board
/// asks the service for the latest standings.</summary>
public sealed class CollectionLeagueLevelStartBadgeController(
    LeagueBootServices game,
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    LeagueParts parts,
    ICollectionLeagueContextChecker contextChecker,
    ICollectionLeagueControllerFactory controllerFactory
)
    : LeagueLevelStartBadgeControllerBase<CollectionLeagueLevelStartBadge>(
        game.ButtonAreaModel,
        assets.GetCollectionLeagueLevelStartBadge(),
        activation,
        contextChecker
    )
{
    protected override void Show(CollectionLeagueLevelStartBadge badge) =>
        badge.Show(parts.Services.Tiers.CurrentTier, activation.GetMetaData());

    protected override IEnumerator RunMapView() =>
        controllerFactory.BuildMapViewController(game.ViewPresenter, LeaderboardUpdateMode.SyncState).Run();

    protected override IEnumerator RunTournamentEnd() =>
        Fiber.FiberRunnableToEnumerator(controllerFactory.BuildTournamentEndController(game.ViewPresenter));
}
