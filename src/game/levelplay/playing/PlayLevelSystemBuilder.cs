/*
 * Creates the objects behind level playing and wires them together. The quit consequences and
 * closing reasons go into the view controller factory, which in turn goes into the play-level
 * factory along with the asset model. The same instances are returned in PlayLevelSystem, so what
 * other systems do to them reaches the dialogs.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PlayLevel.Analytics;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using IAssetModel = CorvaneModules.GameCore.PlayLevel.Assets.IAssetModel;

namespace CorvaneModules.GameCore.PlayLevel;

public sealed record PlayLevelSystem(
    IPlayLevelFactory PlayLevelFactory,
    IQuitConsequencesController QuitConsequencesController,
    IAssetModel AssetModel,
    IOutOfMovesViewAdditionalClosingReasonsHandler OutOfMovesViewAditionalClosingReasonsHandler
) : ISystem;

/// <summary>Builds what puts a level on screen.</summary>
public sealed class PlayLevelSystemBuilder(
    IUIController uiController,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IShopManager shopManager,
    ILivesFlowFactory livesFlowFactory,
    IFlowStack flowStack,
    ILivesManager livesManager,
    IPlayLevelProvider provider
) : SystemBuilder<PlayLevelSystem>
{
    /// <summary>
    /// Each call makes a separate set of objects; two results would share only the services given
    /// to the constructor.
    /// </summary>
    public override PlayLevelSystem Build()
    {
        var assetModel = new Assets.AssetModel();
        // The dialogs and the returned system must hold this same instance, or consequences
        // registered through the system would not reach the dialogs.
        var consequences = new QuitConsequencesController();
        var closingReasons = new OutOfMovesViewAdditionalClosingReasonsHandler();
        var controllers = new PlayLevelViewControllerFactory(
            uiController,
            visualInventory,
            inventoryManager,
            consequences,
            shopManager,
            new PlayLevelAnalytics(),
            livesManager,
            closingReasons
        );
        var factory = new PlayLevelFactory(
            uiController,
            assetModel,
            controllers,
            livesFlowFactory,
            flowStack,
            provider
        );
        return new(factory, consequences, assetModel, closingReasons);
    }
}
