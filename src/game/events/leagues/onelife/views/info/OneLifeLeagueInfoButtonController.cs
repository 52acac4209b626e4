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
) : LeagueInfoButtonControllerBase<OneLifeLeagueInfoButton>(activation)
{
    protected override IEnumerator RunMapView() => controllerFactory.BuildMapViewController(viewPresenter).Run();

    protected override IEnumerator RunTournamentEnd() =>
        Fiber.FiberRunnableToEnumerator(controllerFactory.BuildTournamentEndController(viewPresenter));

    protected override IEnumerator ShowTournamentInfo()
    {
        var view = assetModel.CreateOneLifeLeagueTournamentInfoView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(textProvider, leagueTiers);
        return state.WaitForClose();
    }

    protected override IEnumerator ShowQualificationInfo()
    {
        var view = assetModel.CreateOneLifeLeagueQualificationInfoView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(activation.GetMetaData());
        return state.WaitForClose();
    }
}
