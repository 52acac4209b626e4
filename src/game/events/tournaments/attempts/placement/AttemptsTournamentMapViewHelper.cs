/*
 * Runs the tournament's screens in order: the start view, then the info view if the activation
 * asks for it, then the map view. The start flow hands over to one of the other two flows, and the
 * overload without parameters runs the map flow over the view manager. After the start and info
 * views a release check can end the sequence early; the map view gets the caller's breakFlow
 * itself.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Placements;
using CorvaneModules.ProfileViews;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The view sequences that the map's rest, the map buttons and the level start's badge run alike.</summary>
public interface IAttemptsTournamentMapViewHelper
{
    IEnumerator RunStartFlow(IViewPresenter viewPresenter, EnumeratorResult<bool> breakFlow);

    IEnumerator RunInfoAndMapViewFlow(IViewPresenter viewPresenter, EnumeratorResult<bool> breakFlow);

    IEnumerator RunMapViewFlow(IViewPresenter viewPresenter, EnumeratorResult<bool> breakFlow);

    /// <summary>From a button, over the view manager.</summary>
    IEnumerator RunMapViewFlow();
}

/// <inheritdoc cref="IAttemptsTournamentMapViewHelper"/>
public class AttemptsTournamentMapViewHelper(
    IUIViewManager uiViewManager,
    ITournamentInfoViewModel activation,
    IAttemptsTournamentControllerFactory controllerFactory,
    IProfileCreationTutorialRunner profileCreationTutorialRunner
) : IAttemptsTournamentMapViewHelper
{
    protected IUIViewManager UiViewManager => uiViewManager;

    public IEnumerator RunStartFlow(IViewPresenter viewPresenter, EnumeratorResult<bool> breakFlow)
    {
        var start = controllerFactory.CreateStartViewController(viewPresenter);
        yield return start.ShowView();
        // Released is read only once ShowView has finished; when the check holds, no later view is
        // created.
        if (PlacementBreak.IfReleased(start.Released, breakFlow))
            yield break;
        // Asked after the start view has closed, so a change made while it was open still counts.
        yield return activation.ShouldShowInfoView
            ? RunInfoAndMapViewFlow(viewPresenter, breakFlow)
            : RunMapViewFlow(viewPresenter, breakFlow);
    }

    public IEnumerator RunInfoAndMapViewFlow(IViewPresenter viewPresenter, EnumeratorResult<bool> breakFlow)
    {
        yield return profileCreationTutorialRunner.Run();
        var info = controllerFactory.CreateInfoViewController(viewPresenter);
        yield return info.ShowView();
        if (PlacementBreak.IfReleased(info.Released, breakFlow))
            yield break;
        // Shows the map view directly, as going through RunMapViewFlow would run the profile
        // tutorial a second time.
        yield return controllerFactory.CreateMapViewController(viewPresenter).ShowView(breakFlow);
    }

    public IEnumerator RunMapViewFlow(IViewPresenter viewPresenter, EnumeratorResult<bool> breakFlow)
    {
        yield return profileCreationTutorialRunner.Run();
        yield return controllerFactory.CreateMapViewController(viewPresenter).ShowView(breakFlow);
    }

    /// <summary>
    /// The fresh result is dropped, since this caller has no flow to break.
    /// </summary>
    public IEnumerator RunMapViewFlow() => RunMapViewFlow(uiViewManager, new EnumeratorResult<bool>());
}
