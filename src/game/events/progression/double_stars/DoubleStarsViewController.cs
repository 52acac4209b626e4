/*
 * Runs the two double stars views as fibers. Each controller creates its view, shows it, yields
 * until a button callback has set a flag, and then closes it. The callbacks only set flags, so
 * closing the view and starting a level happen inside Run. The factory holds the shared
 * dependencies and takes the presenter with each call, so every caller decides where its view
 * appears.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Shows the double stars view until a button closes it, and starts the next level when play was chosen.</summary>
public sealed class DoubleStarsViewController(
    IAssetModel assetModel,
    IMainLevelsManager mainLevelsManager,
    IViewPresenter viewPresenter,
    bool showPlayButton
) : IFiberRunnable
{
    /// <summary>
    /// Not set back after a run, so a controller serves one run: a second Run would show a new view
    /// and close it at once.
    /// </summary>
    private bool shouldClose;
    private bool playChosen;

    public IEnumerator Run()
    {
        var view = assetModel.CreateDoubleStarsView();
        viewPresenter.ShowViewInstance(view);
        view.Initialize(showPlayButton);
        // Sets both flags in one step, so the loop ends with the choice already known; a dismissal
        // leaves playChosen false and no level starts.
        view.PlayClicked += () => (shouldClose, playChosen) = (true, true);
        view.DismissClicked += () => shouldClose = true;
        while (!shouldClose)
            yield return null;
        // Closed before the next level is started, so the view is told to go before play takes
        // over.
        view.Close(0);
        if (playChosen)
            mainLevelsManager.StartNextLevel();
    }

    public void OnExit() { }
}

/// <summary>Shows the view that says the double stars have ended, until its button closes it.</summary>
public sealed class DoubleStarsEndedViewController(IAssetModel assetModel, IViewPresenter viewPresenter)
    : IFiberRunnable
{
    private bool dismissed;

    public IEnumerator Run()
    {
        var view = assetModel.CreateDoubleStarsEndedView();
        viewPresenter.ShowViewInstance(view);
        view.DismissClicked += () => dismissed = true;
        while (!dismissed)
            yield return null;
        view.Close(0);
    }

    public void OnExit() { }
}

/// <summary>Makes the controllers of the two double stars views.</summary>
public interface IDoubleStarsViewControllerFactory
{
    /// <summary>
    /// The flag picks the button: true shows play and hides continue, as the level start badge asks
    /// for; false does the reverse.
    /// </summary>
    IFiberRunnable CreateDoubleStarsViewController(IViewPresenter viewPresenter, bool allowPlayLevel);

    IFiberRunnable CreateDoubleStarsEndedViewController(IViewPresenter viewPresenter);
}

/// <inheritdoc/>
public sealed class DoubleStarsViewControllerFactory(IAssetModel assetModel, IMainLevelsManager mainLevelsManager)
    : IDoubleStarsViewControllerFactory
{
    public IFiberRunnable CreateDoubleStarsViewController(IViewPresenter viewPresenter, bool allowPlayLevel) =>
        new DoubleStarsViewController(assetModel, mainLevelsManager, viewPresenter, allowPlayLevel);

    public IFiberRunnable CreateDoubleStarsEndedViewController(IViewPresenter viewPresenter) =>
        new DoubleStarsEndedViewController(assetModel, viewPresenter);
}
