using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the map view for one showing and ends when it has closed, with any rules opened from it.</summary>
public interface IAttemptsTournamentMapViewController
{
    /// <param name="breakFlow">Set when the player left the view to play a level.</param>
    IEnumerator ShowView(EnumeratorResult<bool> breakFlow);
}

/// <summary>
/// How both variants' map views run: the points of the next level brought up to date, the board loading with the
/// buttons that leave hidden, then the view open until it closes, the rules opened over it whenever asked. A variant
/// supplies its view, what it dresses and connects on it, and whether Play shows once the board has loaded.
/// </summary>
public abstract class AttemptsTournamentMapViewControllerBase(
    IViewPresenter viewMediator,
    IAttemptsTournamentControllerFactory controllerFactory,
    IAttemptsTournamentProgression progression
) : IAttemptsTournamentMapViewController
{
    private IAttemptsTournamentMapView? view;
    private bool closeClicked;
    private bool infoClicked;
    private bool leftToPlay;

    /// <summary>A fresh copy of the variant's view; null when its assets are missing.</summary>
    protected abstract IAttemptsTournamentMapView? CreateView();

    /// <summary>Before the view shows: what the variant dresses and connects on it.</summary>
    protected virtual void Prepare(IAttemptsTournamentMapView view) { }

    /// <summary>Whether Play shows once the board has loaded.</summary>
    protected virtual bool ShowsPlay => false;

    public IEnumerator ShowView(EnumeratorResult<bool> breakFlow)
    {
        // The points display below the board shows what the next level is worth now.
        progression.UpdateCurrentLevelValues();
        if (CreateView() is not { } created)
            yield break;
        view = created;
        // Both tournaments' handlers set every points display as it is made, the one registered last winning while
        // both run: this board's counter shows its own tournament's points, not the other's.
        view.ProgressDisplay.Initialize(progression.Score, 0, false);
        Prepare(view);
        view.CloseClicked += Close;
        view.InfoClicked += () => infoClicked = true;
        var showing = viewMediator.ShowViewInstance(view);
        view.StatusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
        // Nothing leaves the view before the board has loaded, or failed to.
        view.SetCloseButtonVisible(false);
        view.SetPlayButtonVisible(false);
        // A change of the full screen closes every view, this board too, with its standings perhaps still on their
        // way: they play only while the board stands, and the showing ends with it.
        yield return FiberHelper.RunWhile(
            controllerFactory
                .CreateLeaderboardController()
                .ShowLeaderboard(
                    view.LeaderboardDisplay,
                    view.StatusDisplay,
                    view.GroupGoalDisplay,
                    new EnumeratorResult<ITournamentStateRequest>()
                ),
            () => showing.ClosingResult is null
        );
        if (showing.ClosingResult is not null)
            yield break;
        view.SetCloseButtonVisible(true);
        if (ShowsPlay)
            view.SetPlayButtonVisible(true);
        while (!closeClicked && !view.IsClosing && showing.ClosingResult is null)
        {
            if (infoClicked)
            {
                infoClicked = false;
                yield return controllerFactory.CreateInfoViewController(viewMediator).ShowView();
                continue;
            }
            yield return null;
        }
        breakFlow.value = leftToPlay;
    }

    /// <summary>Closes the view once, leaving it for the next level: the showing ends with the flow broken. False when
    /// the view was already closing.</summary>
    protected bool CloseToPlay()
    {
        if (closeClicked)
            return false;
        leftToPlay = true;
        Close();
        return true;
    }

    private void Close()
    {
        if (closeClicked)
            return;
        closeClicked = true;
        view?.Close(0);
    }
}
