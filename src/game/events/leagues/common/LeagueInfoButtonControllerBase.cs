using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.Tournaments;

/// <summary>Serves every info button of a league: the tier list once the player is in the competition, else the
/// qualifying goal's explanation, or the board (the end once the time is up) for a button set so. One opening of each
/// kind at a time, across all the buttons. The league's controller factory makes its tier list and explains its
/// goal.</summary>
/// <typeparam name="TButton">The league's info button.</typeparam>
public abstract class LeagueInfoButtonControllerBase<TButton>(
    LeagueParts parts,
    IViewPresenter viewPresenter,
    ILeagueControllerFactory controllerFactory
) : ComponentLifecycleHandler<TButton>
    where TButton : LeagueInfoButton
{
    private readonly ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> activation =
        parts.Activation;
    private readonly ITournamentLeagueTiers leagueTiers = parts.Services.Tiers;
    private readonly Fiber infoViewFiber = new();
    private readonly Fiber mapViewFiber = new();

    protected override void InitializeComponent(TButton component) =>
        component.Clicked += () =>
        {
            if (component.ShowMapView)
                ShowMapView();
            else if (infoViewFiber.IsTerminated)
                infoViewFiber.Start(
                    activation.HasJoinedTournament()
                        ? ShowTournamentInfo()
                        : controllerFactory.ShowQualificationInfo(viewPresenter)
                );
        };

    private void ShowMapView()
    {
        if (!mapViewFiber.IsTerminated || !activation.HasActiveFeature())
            return;
        mapViewFiber.Start(
            activation.TournamentShouldEnd
                ? Fiber.FiberRunnableToEnumerator(controllerFactory.BuildTournamentEndController(viewPresenter))
                : controllerFactory.RunMapView(viewPresenter)
        );
    }

    /// <summary>Shows the tier list and waits for its close.</summary>
    private IEnumerator ShowTournamentInfo()
    {
        var view = controllerFactory.CreateTierListView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(parts.Texts, leagueTiers);
        return state.WaitForClose();
    }
}
