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
) : LeagueInfoButtonControllerBase<CollectionLeagueInfoButton>(activation)
{
    protected override IEnumerator RunMapView() =>
        controllerFactory.BuildMapViewController(viewPresenter, LeaderboardUpdateMode.SyncState).Run();

    protected override IEnumerator RunTournamentEnd() =>
        Fiber.FiberRunnableToEnumerator(controllerFactory.BuildTournamentEndController(viewPresenter));

    protected override IEnumerator ShowTournamentInfo()
    {
        var view = assets.CreateCollectionLeagueTournamentInfoView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(textProvider, tiers);
        return state.WaitForClose();
    }

    protected override IEnumerator ShowQualificationInfo()
    {
        var view = assets.CreateCollectionLeagueQualificationInfoView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(activation.GetMetaData());
        return state.WaitForClose();
    }
}
