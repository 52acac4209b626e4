using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Serves every info button of the league: the tier list once the player is in the competition, else the
/// qualifying goal's explanation, or the board (the end once the time is up) for a button set so. One opening of each
/// kind at a time, across all the buttons.</summary>
public sealed class OneLifeLeagueInfoButtonController(
    IAssetModel assetModel,
    IOneLifeLeagueActivation activation,
    IViewPresenter viewPresenter,
    ILeagueTextProvider textProvider,
    ITournamentLeagueTiers leagueTiers,
    IOneLifeLeagueControllerFactory controllerFactory
) : ComponentLifecycleHandler<OneLifeLeagueInfoButton>
{
    private readonly Fiber infoViewFiber = new();
    private readonly Fiber mapViewFiber = new();

    protected override void InitializeComponent(OneLifeLeagueInfoButton component) =>
        component.Clicked += () =>
        {
            if (component.ShowMapView)
                ShowMapView();
            else
                ShowInfoView();
        };

    private void ShowMapView()
    {
        if (!mapViewFiber.IsTerminated || !activation.HasActiveFeature())
            return;
        if (activation.TournamentShouldEnd)
            mapViewFiber.Start(controllerFactory.BuildTournamentEndController(viewPresenter));
        else
            mapViewFiber.Start(controllerFactory.BuildMapViewController(viewPresenter).Run());
    }

    private void ShowInfoView()
    {
        if (!infoViewFiber.IsTerminated)
            return;
        if (activation.HasJoinedTournament())
        {
            var view = assetModel.CreateOneLifeLeagueTournamentInfoView();
            var state = viewPresenter.ShowViewInstance(view);
            view.Initialize(textProvider, leagueTiers);
            infoViewFiber.Start(state.WaitForClose());
        }
        else
        {
            // Not counted as a showing of the explanation that the league's start gives by itself.
            var view = assetModel.CreateOneLifeLeagueQualificationInfoView();
            var state = viewPresenter.ShowViewInstance(view);
            view.Initialize(activation.GetMetaData());
            infoViewFiber.Start(state.WaitForClose());
        }
    }
}
