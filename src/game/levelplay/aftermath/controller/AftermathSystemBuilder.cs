using CorvaneModules.GameCore.AftermathForRureze.Assets;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Builds the aftermath module, with the coin aftermath registered first.</summary>
public static class AftermathSystemBuilder
{
    public static IAftermathRunner Build(
        IPlayFlowEvents playFlowEvents,
        ILevelCompletedSequenceFactory? levelCompletedSequenceFactory,
        IUIController uiController,
        IVisualInventory visualInventory,
        IAftermathExecutorFactory executorFactory,
        IFeaturedPlacementWidgetControllerFactory? featuredPlacementWidgetControllerFactory,
        ICoinAftermathRules coinRules,
        IRewardExtractor<ItemAmount> rewardExtractor,
        IInventoryManager inventoryManager
    )
    {
        var assets = new AssetsModel();
        var featureVisuals = new AftermathCompletedFeatureVisualsControllers();
        var transactions = new InventoryTransactionFactory(inventoryManager, visualInventory);
        var coinFactory = new CoinAftermathControllerFactory(
            levelCompletedSequenceFactory,
            uiController,
            executorFactory,
            visualInventory,
            assets,
            coinRules,
            featuredPlacementWidgetControllerFactory,
            featureVisuals,
            rewardExtractor,
            transactions
        );
        var runner = new AftermathRunner(playFlowEvents, featureVisuals);
        runner.RegisterControllerFactory(coinFactory);
        return runner;
    }
}
