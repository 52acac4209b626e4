/*
 * Chains the profile step and the variant's end controller into one fiber, shown through the given
 * presenter or, by default, the view manager.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Runs a variant's end, after the player has had the chance to set up a profile.</summary>
public interface IAttemptsTournamentEndViewHelper
{
    IEnumerator RunEndViewFlow();

    IEnumerator RunEndViewFlow(IViewPresenter viewPresenter);
}

/// <inheritdoc cref="IAttemptsTournamentEndViewHelper"/>
public sealed class AttemptsTournamentEndViewHelper(
    IAttemptsTournamentControllerFactory attemptsTournamentControllerFactory,
    IUIViewManager uiViewManager,
    IProfileCreationTutorialRunner profileCreationTutorialRunner
) : IAttemptsTournamentEndViewHelper
{
    public IEnumerator RunEndViewFlow() => RunEndViewFlow(uiViewManager);

    public IEnumerator RunEndViewFlow(IViewPresenter viewPresenter)
    {
        yield return profileCreationTutorialRunner.Run();
        // Created only after the profile step has finished, and anew for each run, so the
        // controller reads the instance and claim state as they stand then.
        yield return attemptsTournamentControllerFactory.CreateEndController(viewPresenter).Run();
    }
}
