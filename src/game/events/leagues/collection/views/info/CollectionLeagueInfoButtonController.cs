using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc cref="LeagueInfoButtonControllerBase{TButton}"/>
public sealed class CollectionLeagueInfoButtonController(
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    LeagueParts parts,
    IViewPresenter viewPresenter,
    ICollectionLeagueControllerFactory controllerFactory
) : LeagueInfoButtonControllerBase<CollectionLeagueInfoButton>(parts, viewPresenter, controllerFactory)
{
    protected override LeagueTournamentInfoViewBase CreateTournamentInfoView() =>
        assets.CreateCollectionLeagueTournamentInfoView();

    protected override IEnumerator ShowQualificationInfo() =>
        assets.CreateCollectionLeagueQualificationInfoView().Show(ViewPresenter, activation.GetMetaData());
}
