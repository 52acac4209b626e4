using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's badge on the level start view, under the player's tier with the piece to collect; its board
/// asks the service for the latest standings. It stands under the league's button ID, as its map button does.</summary>
public sealed class CollectionLeagueLevelStartBadgeController(
    LeagueBootServices game,
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    LeagueParts parts,
    ICollectionLeagueContextChecker contextChecker,
    ICollectionLeagueControllerFactory controllerFactory,
    CollectionLeagueKind? kind = null
)
    : LeagueLevelStartBadgeControllerBase<CollectionLeagueLevelStartBadge>(
        game.ButtonAreaModel,
        CollectionLeagueButtons.Named(
            assets.GetCollectionLeagueLevelStartBadge,
            kind ?? CollectionLeagueKind.Collection
        )(),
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
