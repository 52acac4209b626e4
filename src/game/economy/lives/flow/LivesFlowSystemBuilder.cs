/*
 * Assembles the parts of the lives flow: Build creates the helper, puts it with the injected
 * services into one LivesFlowFactory, and gives that factory to both the button handler and the
 * returned system. Flows opened by the button and flows created through the system therefore share
 * the same services.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives.Assets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

/// <summary>
/// Offers the factory by its interface, which lets a holder create flows without seeing the
/// services inside.
/// </summary>
public sealed record LivesFlowSystem(ILivesFlowFactory LivesFlowFactory) : ISystem;

/// <summary>Builds the lives flow's factory and registers the lives button.</summary>
public sealed class LivesFlowSystemBuilder(
    ILivesManager livesManager,
    IFlowStack flowStack,
    IButtonAreaModel buttonAreas,
    IUIController uiController,
    IVisualInventory visualInventory,
    IShopManager shopManager,
    IUnlimitedLivesStateController unlimitedLives,
    IFreeLivesFlow freeLivesFlow,
    IInventoryManager inventory,
    IFreeLivesFlowAvailability availability,
    IAnalytics analytics
) : SystemBuilder<LivesFlowSystem>
{
    public override LivesFlowSystem Build()
    {
        var helper = new LivesFlowHelper(freeLivesFlow, inventory, livesManager, availability);
        var factory = new LivesFlowFactory(
            uiController,
            new AssetModel(),
            livesManager,
            unlimitedLives,
            visualInventory,
            shopManager,
            flowStack,
            freeLivesFlow,
            inventory,
            helper
        );
        // Constructing the handler is what registers the button. The result can be dropped, since
        // the registered callbacks refer to it.
        _ = new LivesButtonHandler(buttonAreas, factory, analytics);
        return new(factory);
    }
}
