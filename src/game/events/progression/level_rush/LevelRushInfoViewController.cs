/*
 * Shows the info view as a coroutine that lasts as long as the view is open. The factory hands the
 * same model, progression and inventory to a new controller at each Build, so a caller needs only
 * a presenter to run it.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Shows the info view through a presenter and waits until it has closed.</summary>
public interface ILevelRushInfoViewController
{
    IEnumerator Run(IViewPresenter viewPresenter);
}

/// <inheritdoc/>
public sealed class LevelRushInfoViewController(
    IAssetModelRureze assetModel,
    ILevelRushProgression progression,
    IInventoryManager inventoryManager
) : ILevelRushInfoViewController
{
    /// <summary>
    /// An iterator: nothing is created or shown until the returned enumerator is first advanced.
    /// </summary>
    public IEnumerator Run(IViewPresenter viewPresenter)
    {
        var view = assetModel.CreateLevelRushInfoView();
        var shown = viewPresenter.ShowViewInstance(view);
        view.Initialize(progression, inventoryManager);
        // Dismiss closes the view, which ends this wait and with it the run.
        yield return shown.WaitForClose();
    }
}

/// <summary>Makes the info view's controller.</summary>
public interface ILevelRushInfoViewControllerFactory
{
    ILevelRushInfoViewController Build();
}

/// <inheritdoc/>
public sealed class LevelRushInfoViewControllerFactory(
    IAssetModelRureze assetModel,
    ILevelRushProgression progression,
    IInventoryManager inventoryManager
) : ILevelRushInfoViewControllerFactory
{
    public ILevelRushInfoViewController Build() =>
        new LevelRushInfoViewController(assetModel, progression, inventoryManager);
}
