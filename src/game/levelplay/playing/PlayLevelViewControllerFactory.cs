/*
 * Constructs the controllers for the objective, out-of-moves and abandon dialogs, combining
 * services held for the factory's lifetime with the level, board and asset selector of each call.
 * The caller yields the returned routine to run it, and reads the answer from the EnumeratorResult
 * it passed in.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PlayLevel.Analytics;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Makes the routines that run the dialogs of a level.</summary>
public interface IPlayLevelViewControllerFactory
{
    IFiberRunnable CreateLevelObjectiveViewController(
        IPlayLevelImplementation playLevelImplementation,
        IPlayLevelAssetSelector assetSelector
    );

    /// <summary>
    /// The answer comes back through outDidContinue once the routine has finished;
    /// PlayLevelImplementation then gives the board its continue if it is true.
    /// </summary>
    IFiberRunnable CreateOutOfMovesViewController(
        IPlayLevelImplementation playLevelImplementation,
        IPlayLevelAssetSelector assetSelector,
        EnumeratorResult<bool> outDidContinue,
        GameBoardBase gameBoard
    );

    /// <summary>
    /// Here true means that the player keeps playing. PlayLevelImplementation passes a result that
    /// starts false and quits on false, so a routine that ends without writing it counts as
    /// quitting.
    /// </summary>
    IFiberRunnable CreateAbandonLevelViewController(
        EnumeratorResult<bool> outDidContinue,
        IPlayLevelAssetSelector assetSelector,
        GameBoardBase gameBoard,
        IPlayLevelImplementation playLevelImplementation
    );
}

/// <summary>Hands the dialogs' controllers the services that they share.</summary>
public sealed class PlayLevelViewControllerFactory(
    IUIController uiController,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IQuitConsequencesController quitConsequencesController,
    IShopManager shopManager,
    IPlayLevelAnalytics analytics,
    ILivesManager livesManager,
    IOutOfMovesViewAdditionalClosingReasonsHandler aditionalClosingReasonsHandler
) : IPlayLevelViewControllerFactory
{
    /// <summary>
    /// One instance serves both the out-of-moves and the abandon dialogs, across all levels this
    /// factory handles, so state kept in it would outlast a single dialog.
    /// </summary>
    private readonly LevelCostAnimation costs = new(visualInventory, inventoryManager, livesManager);

    public IFiberRunnable CreateLevelObjectiveViewController(
        IPlayLevelImplementation playLevelImplementation,
        IPlayLevelAssetSelector assetSelector
    ) => new LevelObjectiveController(uiController, playLevelImplementation, assetSelector);

    /// <summary>
    /// Of the three dialogs, only this one receives the shop, the analytics and the additional
    /// closing reasons.
    /// </summary>
    public IFiberRunnable CreateOutOfMovesViewController(
        IPlayLevelImplementation playLevelImplementation,
        IPlayLevelAssetSelector assetSelector,
        EnumeratorResult<bool> outDidContinue,
        GameBoardBase gameBoard
    ) =>
        new OutOfMovesViewController(
            uiController,
            assetSelector,
            costs,
            quitConsequencesController,
            shopManager,
            outDidContinue,
            gameBoard,
            analytics,
            playLevelImplementation,
            aditionalClosingReasonsHandler
        );

    public IFiberRunnable CreateAbandonLevelViewController(
        EnumeratorResult<bool> outDidContinue,
        IPlayLevelAssetSelector assetSelector,
        GameBoardBase gameBoard,
        IPlayLevelImplementation playLevelImplementation
    ) =>
        new AbandonLevelViewController(
            uiController,
            assetSelector,
            quitConsequencesController,
            outDidContinue,
            gameBoard,
            costs,
            playLevelImplementation
        );
}
