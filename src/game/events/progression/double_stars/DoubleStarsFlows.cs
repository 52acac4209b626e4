/*
 * Lets the two double stars views run as flows. The factory only stores the presenter and options
 * in a flow; the flow asks for its controller when it runs, and lasts as long as that controller's
 * Run.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>The double stars view as a flow of the stack.</summary>
public sealed class DoubleStarsViewFlow(
    IDoubleStarsViewControllerFactory controllerFactory,
    IViewPresenter viewPresenter,
    bool showPlayButton
) : IFlow
{
    public IEnumerator Run()
    {
        // The controller is made here, not in the constructor, so a flow that is created but never
        // run makes none, and each run asks for its own.
        yield return controllerFactory.CreateDoubleStarsViewController(viewPresenter, showPlayButton).Run();
    }

    /// <summary>
    /// Nothing to release: the flow keeps no reference to the controller it ran.
    /// </summary>
    public void OnExit() { }
}

/// <summary>The ended view as a flow of the stack.</summary>
public sealed class DoubleStarsEndedFlow(
    IDoubleStarsViewControllerFactory controllerFactory,
    IViewPresenter viewPresenter
) : IFlow
{
    public IEnumerator Run()
    {
        yield return controllerFactory.CreateDoubleStarsEndedViewController(viewPresenter).Run();
    }

    public void OnExit() { }
}

/// <summary>Makes the double stars' flows.</summary>
public interface IDoubleStarsFlowFactory
{
    IFlow CreateDoubleStarsEndedViewFlow(IViewPresenter viewPresenter);

    IFlow CreateDoubleStarsViewFlow(IViewPresenter viewPresenter, bool showPlayButton);
}

/// <inheritdoc/>
public sealed class DoubleStarsFlowFactory(IDoubleStarsViewControllerFactory controllerFactory)
    : IDoubleStarsFlowFactory
{
    public IFlow CreateDoubleStarsEndedViewFlow(IViewPresenter viewPresenter) =>
        new DoubleStarsEndedFlow(controllerFactory, viewPresenter);

    /// <summary>
    /// The play button choice is fixed when the flow is made and passed on unchanged to the
    /// controller.
    /// </summary>
    public IFlow CreateDoubleStarsViewFlow(IViewPresenter viewPresenter, bool showPlayButton) =>
        new DoubleStarsViewFlow(controllerFactory, viewPresenter, showPlayButton);
}
