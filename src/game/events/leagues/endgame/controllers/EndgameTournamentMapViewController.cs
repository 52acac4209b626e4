/*
 * Runs one visit to the board: it shows the view, lets the leaderboard controller load and animate
 * the standings, offers play if the instance is joined and still running, then waits for the view
 * to close. The result is left in WillPlayLevelNext, which the entry points and the play flow read
 * after yielding the controller to decide whether a level follows.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Opens the tournament's board: the standings load (joining the player at the first opening), then a play
/// button slides in while the tournament runs.</summary>
public interface IEndgameTournamentMapViewController : IFiberRunnable
{
    /// <summary>The player pressed play; read once the routine has ended.</summary>
    bool WillPlayLevelNext { get; }
}

/// <inheritdoc cref="IEndgameTournamentMapViewController"/>
public sealed class EndgameTournamentMapViewController(
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression,
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IEndgameTournamentControllerFactory controllerFactory
) : IEndgameTournamentMapViewController
{
    public bool WillPlayLevelNext { get; private set; }

    private EndgameTournamentMapView? view;
    private UIViewManager.IUIViewStateGeneric<EndgameTournamentMapView>? state;

    public void BuildAndShowView()
    {
        view = assets.CreateEndgameTournamentMapView();
        state = viewPresenter.ShowViewInstance(view);
    }

    public IEnumerator Run()
    {
        BuildAndShowView();
        var (shown, showing) = (view!, state!);
        var controller = controllerFactory.BuildLeaderboardController();
        controller.InitializeDisplay(shown.Display);
        controller.InitializeStatusDisplay(shown.StatusDisplay);
        // Hidden until the standings routine returns, so the button cannot close the board halfway
        // through a join or submit.
        shown.SetCloseButtonVisible(false);
        yield return controller.AnimateLeaderboardState(
            shown.Display,
            shown.StatusDisplay,
            new EnumeratorResult<ITournamentStateRequest>(),
            new EnumeratorResult<ITournamentLeaderboard>()
        );
        shown.SetCloseButtonVisible(true);
        // Checked only after the standings have loaded, since the first opening joins during that
        // step and the time may run out meanwhile.
        if (!activation.TournamentShouldEnd && activation.HasJoinedTournament())
        {
            // Only a calculated, empty sequence matches; a null one still gets the play button,
            // because the play flow starts the calculation itself.
            if (progression.LevelSequence is { Count: 0 })
                shown.ShowNoLevelAvailable();
            else
            {
                shown.PlayButtonClicked += () =>
                {
                    // Set before closing, so the value is in place when the wait below ends and
                    // the caller reads it.
                    WillPlayLevelNext = true;
                    shown.Close(0);
                };
                yield return shown.ShowPlayButton();
            }
        }
        yield return showing.WaitForClose();
    }

    public void OnExit() { }
}
