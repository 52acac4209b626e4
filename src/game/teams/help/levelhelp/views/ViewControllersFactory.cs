/*
 * Picks a controller by the interface that a help view implements. LifecycleHandlerBase calls it
 * as a view's object is made, sets the controller up and keeps it until teardown. The controller
 * for missing assets is made on request instead, as it takes a view provider rather than a view.
 */
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>Makes the controllers of the help's views.</summary>
public interface IViewControllersFactory
{
    IViewController? CreateViewControllerForView(ILevelHelpsView? view);

    IMissingAssetsViewController CreateMissingAssetsViewController();
}

/// <inheritdoc/>
public sealed class ViewControllersFactory(
    ILevelHelpsAssetAvailability availability,
    IViewProvider viewProvider,
    IUserImagesUpdater userImagesUpdater,
    ILevelHelpState levelHelpState,
    IInventoryManager inventoryManager
) : IViewControllersFactory
{
    /// <summary>
    /// The arms are tried from the top, so a view with two of these interfaces would get the first
    /// match. LifecycleHandlerBase takes null as nothing to set up or tear down.
    /// </summary>
    public IViewController? CreateViewControllerForView(ILevelHelpsView? view) =>
        view switch
        {
            null => null,
            ILevelDialogFrame frame => new LevelDialogFrameController(
                frame,
                levelHelpState,
                userImagesUpdater,
                inventoryManager
            ),
            IGameBoardTopBanner banner => new GameBoardTopBannerController(banner, levelHelpState, userImagesUpdater),
            IAftermathView aftermath => new AftermathViewController(aftermath, levelHelpState, userImagesUpdater),
            ILevelHelpsAbandonLevelView abandon => new LevelHelpsAbandonLevelViewController(abandon, levelHelpState),
            _ => null,
        };

    public IMissingAssetsViewController CreateMissingAssetsViewController() =>
        new MissingAssetsViewController(viewProvider, availability);
}
