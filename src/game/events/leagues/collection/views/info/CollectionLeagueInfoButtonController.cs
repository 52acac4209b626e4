using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc cref="LeagueInfoButtonControllerBase{TButton}"/>
public sealed class CollectionLeagueInfoButtonController(
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    IViewPresenter viewPresenter,
    ILeagueTextProvider textProvider,
    ITournamentLeagueTiers tiers,
    ICollectionLeagueControllerFactory controllerFactory
)
    : LeagueInfoButtonControllerBase<CollectionLeagueInfoButton>(
        activation,
        viewPresenter,
        textProvider,
        tiers,
        controllerFactory
    )
{
    protected override LeagueTournamentInfoViewBase CreateTournamentInfoView() =>
        assets.CreateCollectionLeagueTournamentInfoView();

    protected override IEnumerator ShowQualificationInfo() =>
        assets.CreateCollectionLeagueQualificationInfoView().Show(ViewPresenter, activation.GetMetaData());
}
