using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the map view for one showing and ends when it has closed, with any rules opened from it.</summary>
public interface IAttemptsTournamentMapViewController
{
    /// <param name="breakFlow">Set when the player left the view to play a level.</param>
    IEnumerator ShowView(EnumeratorResult<bool> breakFlow);
}

/// <summary>The main-progression map view: the board of the player's tier, with the league's badge.</summary>
public sealed class AttemptsTournamentMPMapViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentAssets assetFactory,
    IAttemptsTournamentControllerFactory controllerFactory,
    ITournamentLeagueTiers tournamentLeagueTiers,
    IAttemptsTournamentTextProvider textProvider,
    IAttemptsTournamentProgression progression
) : IAttemptsTournamentMapViewController
{
    private IAttemptsTournamentMapView? view;
    private bool closeClicked;
    private bool infoClicked;

    public IEnumerator ShowView(EnumeratorResult<bool> breakFlow)
    {
        // The points display below the board shows what the next level is worth now.
        progression.UpdateCurrentLevelValues();
        if (assetFactory.CreateAttemptsTournamenMapViewWithTiers() is not { } created)
            yield break;
        view = created;
        view.Initialize(tournamentLeagueTiers.CurrentTier, textProvider);
        view.CloseClicked += Close;
        view.InfoClicked += () => infoClicked = true;
        viewMediator.ShowViewInstance(view);
        view.StatusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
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
        yield return AttemptsTournamentMapViewWaiting.WaitForClose(
            () => closeClicked || view.IsClosing,
            () => infoClicked,
            () => infoClicked = false,
            () => controllerFactory.CreateInfoViewController(viewMediator)
        );
        breakFlow.value = false;
    }

    private void Close()
    {
        if (closeClicked)
            return;
        closeClicked = true;
        view?.Close(0);
    }
}

/// <summary>How both map views wait: until closed, opening the rules over themselves whenever asked.</summary>
public static class AttemptsTournamentMapViewWaiting
{
    public static IEnumerator WaitForClose(
        Func<bool> closed,
        Func<bool> infoAsked,
        Action clearInfo,
        Func<IAttemptsTournamentInfoViewController> createInfo
    )
    {
        while (true)
        {
            if (closed())
                yield break;
            if (infoAsked())
            {
                clearInfo();
                yield return createInfo().ShowView();
                continue;
            }
            yield return null;
        }
    }
}
