/*
 * Supplies a coin aftermath to the play flows that qualify for one. AftermathControllersFactory
 * calls IsValid on its registered factories in order and calls Create on the first that accepts.
 * The services arrive once, through the primary constructor, and go unchanged into every
 * controller made here, so controllers are separate objects over shared services.
 */
using CorvaneModules.GameCore.AftermathForRureze.Assets;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Gives the coin aftermath to the flows whose context asks for it.</summary>
public sealed class CoinAftermathControllerFactory(
    ILevelCompletedSequenceFactory? levelCompletedSequenceFactory,
    IUIController uiController,
    IAftermathExecutorFactory executorFactory,
    IVisualInventory visualInventory,
    IAssetsModel assets,
    ICoinAftermathRules rules,
    IFeaturedPlacementWidgetControllerFactory? featuredPlacementWidgetControllerFactory,
    IAftermathCompletedFeatureVisualsControllers aftermathCompletedFeatureVisualsControllers,
    IRewardExtractor<ItemAmount> rewardExtractor,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IAftermathControllerFactory
{
    /// <summary>
    /// Looks only at the context's type. A null context fails the pattern too, and the search moves
    /// on to the next registered factory.
    /// </summary>
    public bool IsValid(ICorePlayFlow corePlayFlow) => corePlayFlow.PlayFlowContext is ICoinAftermathPlayFlowContext;

    public IAftermathController Create() =>
        new CoinAftermathController(
            uiController,
            executorFactory,
            visualInventory,
            assets,
            rules,
            levelCompletedSequenceFactory,
            featuredPlacementWidgetControllerFactory,
            aftermathCompletedFeatureVisualsControllers,
            rewardExtractor,
            inventoryTransactionFactory
        );
}
