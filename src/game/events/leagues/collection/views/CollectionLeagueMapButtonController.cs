using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>The button carries the piece to collect beside the tier.</remarks>
public sealed class CollectionLeagueMapButtonController(
    LeagueBootServices game,
    IAssetModel assets,
    LeagueParts parts,
    ICollectionLeagueControllerFactory controllerFactory,
    ICollectionLeagueShownProgressInfo shownProgress
)
    : LeagueMapButtonControllerBase<CollectionLeagueMapButton>(
        game,
        parts,
        controllerFactory,
        "CollectionLeagueButtonTemplates",
        assets.GetCollectionLeagueMapButton
    )
{
    protected override void Refresh(CollectionLeagueMapButton button) =>
        button.UpdateVisuals(
            Tiers.CurrentTier,
            MetaData as CollectionLeagueMetaData,
            QualifyingGoal,
            shownProgress.LastShownLeaderboardRank
        );
}
