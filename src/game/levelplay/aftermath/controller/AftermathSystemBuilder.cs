using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AftermathForRureze.Assets;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>What follows a won level.</summary>
public sealed record AftermathSystem(IAftermathRunner Runner) : ISystem;

/// <summary>Builds the aftermath module, with the coin aftermath registered first.</summary>
public sealed class AftermathSystemBuilder(
    IPlayFlowEvents playFlowEvents,
    ILevelCompletedSequenceFactory? levelCompletedSequenceFactory,
    IUIController uiController,
    IVisualInventory visualInventory,
    IAftermathExecutorFactory executorFactory,
    IFeaturedPlacementWidgetControllerFactory? featuredPlacementWidgetControllerFactory,
    ICoinAftermathRules coinRules,
    IRewardExtractor<ItemAmount> rewardExtractor,
    IInventoryManager inventoryManager
) : SystemBuilder<AftermathSystem>
{
    public override AftermathSystem Build()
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
        return new(runner);
    }
}
