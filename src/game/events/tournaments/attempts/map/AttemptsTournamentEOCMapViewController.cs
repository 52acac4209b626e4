using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content map view: the board without tiers, and Play, which leaves the view for the next
/// tournament level.</summary>
public sealed class AttemptsTournamentEOCMapViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentAssets assetFactory,
    IAttemptsTournamentEOCLevelPlayer levelPlayer,
    IAttemptsTournamentControllerFactory controllerFactory,
    IAttemptsTournamentProgression progression
) : IAttemptsTournamentMapViewController
{
    private bool didBreakFlow;
    private IAttemptsTournamentMapView? view;
    private bool closeClicked;
    private bool infoClicked;

    public IEnumerator ShowView(EnumeratorResult<bool> breakFlow)
    {
        progression.UpdateCurrentLevelValues();
        if (assetFactory.CreateAttemptsTournamentMapView() is not { } created)
            yield break;
        view = created;
        view.CloseClicked += Close;
        view.InfoClicked += () => infoClicked = true;
        view.PlayClicked += Play;
        viewMediator.ShowViewInstance(view);
        view.StatusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
        // Neither leaves the view before the board has loaded, or failed to.
        view.SetCloseButtonVisible(false);
        view.SetPlayButtonVisible(false);
        yield return controllerFactory
            .CreateLeaderboardController()
            .ShowLeaderboard(
                view.LeaderboardDisplay,
                view.StatusDisplay,
                view.GroupGoalDisplay,
                new EnumeratorResult<ITournamentStateRequest>()
            );
        view.SetCloseButtonVisible(true);
        view.SetPlayButtonVisible(true);
        yield return AttemptsTournamentMapViewWaiting.WaitForClose(
            () => closeClicked || view.IsClosing,
            () => infoClicked,
            () => infoClicked = false,
            () => controllerFactory.CreateInfoViewController(viewMediator)
        );
        breakFlow.value = didBreakFlow;
    }

    private void Close()
    {
        if (closeClicked)
            return;
        closeClicked = true;
        view?.Close(0);
    }

    private void Play()
    {
        if (closeClicked)
            return;
        didBreakFlow = true;
        Close();
        levelPlayer.StartNextLevel();
    }
}
