using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc cref="LeagueInfoButtonControllerBase{TButton}"/>
public sealed class OneLifeLeagueInfoButtonController(
    IAssetModel assetModel,
    IOneLifeLeagueActivation activation,
    IViewPresenter viewPresenter,
    ILeagueTextProvider textProvider,
    ITournamentLeagueTiers leagueTiers,
    IOneLifeLeagueControllerFactory controllerFactory
)
    : LeagueInfoButtonControllerBase<OneLifeLeagueInfoButton>(
        activation,
        viewPresenter,
        textProvider,
        leagueTiers,
        controllerFactory
    )
{
    protected override LeagueTournamentInfoViewBase CreateTournamentInfoView() =>
        assetModel.CreateOneLifeLeagueTournamentInfoView();

    protected override IEnumerator ShowQualificationInfo() =>
        assetModel.CreateOneLifeLeagueQualificationInfoView().Show(ViewPresenter, activation.GetMetaData());
}
