using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>The button carries the piece to collect beside the tier.</remarks>
public sealed class CollectionLeagueMapButtonController(
    IButtonAreaModel buttonAreaModel,
    IViewPresenter viewPresenter,
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueControllerFactory controllerFactory,
    ButtonAreaCategory category,
    ITournamentLeagueTiers tiers,
    ICollectionLeagueShownProgressInfo shownProgress
)
    : LeagueMapButtonControllerBase<CollectionLeagueMapButton>(
        buttonAreaModel,
        viewPresenter,
        activation,
        progression,
        controllerFactory,
        category,
        "CollectionLeagueButtonTemplates",
        assets.GetCollectionLeagueMapButton
    )
{
    protected override void Refresh(CollectionLeagueMapButton button) =>
        button.Show(
            tiers.CurrentTier,
            MetaData as CollectionLeagueMetaData,
            QualifyingGoal,
            shownProgress.LastShownLeaderboardRank
        );
}
