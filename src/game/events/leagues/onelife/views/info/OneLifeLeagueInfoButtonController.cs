using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc cref="LeagueInfoButtonControllerBase{TButton}"/>
public sealed class OneLifeLeagueInfoButtonController(
    IAssetModel assetModel,
    IOneLifeLeagueActivation activation,
    LeagueParts parts,
    IViewPresenter viewPresenter,
    IOneLifeLeagueControllerFactory controllerFactory
) : LeagueInfoButtonControllerBase<OneLifeLeagueInfoButton>(parts, viewPresenter, controllerFactory)
{
    protected override LeagueTournamentInfoViewBase CreateTournamentInfoView() =>
        assetModel.CreateOneLifeLeagueTournamentInfoView();

    protected override IEnumerator ShowQualificationInfo() =>
        assetModel.CreateOneLifeLeagueQualificationInfoView().Show(ViewPresenter, activation.GetMetaData());
}
