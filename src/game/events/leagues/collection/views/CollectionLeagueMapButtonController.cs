using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>The button carries the piece to collect beside the tier, and once in, the rank on the newest standings,
/// which every won level's points bring in, else the rank that the board last showed.</remarks>
public sealed class CollectionLeagueMapButtonController(
    LeagueBootServices game,
    IAssetModel assets,
    LeagueParts parts,
    ICollectionLeagueControllerFactory controllerFactory,
    ICollectionLeagueShownProgressInfo shownProgress,
    ICollectionLeagueLeaderboardUpdater updater,
    CollectionLeagueKind? kind = null
)
    : LeagueMapButtonControllerBase<CollectionLeagueMapButton>(
        game,
        parts,
        controllerFactory,
        (kind ?? CollectionLeagueKind.Collection).ButtonHolder,
        CollectionLeagueButtons.Named(assets.GetCollectionLeagueMapButton, kind ?? CollectionLeagueKind.Collection)
    )
{
    protected override void Refresh(CollectionLeagueMapButton button) =>
        button.UpdateVisuals(
            Tiers.CurrentTier,
            MetaData as CollectionLeagueMetaData,
            QualifyingGoal,
            NewestRank.Get() is > 0 and var rank ? rank : shownProgress.LastShownLeaderboardRank
        );

    protected override IEnumerator BringStandingsUpToDate(EnumeratorResult<ITournamentStateRequest> result) =>
        updater.SyncLeaderboard(result);
}
