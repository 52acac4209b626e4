/*
 * Wires the reward presentation together and exposes only its controller factory, which makes a
 * new controller for each request from one shared set of parts.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.InAppPurchase;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.ShopItemPurchasing;

namespace Moravel.CustomRewardFlows;

public sealed record CustomRewardFlowsSystem(ICustomRewardControllerFactory customRewardControllerFactory) : ISystem;

/// <summary>The game's own reward presentation, shared by every feature that makes a <see cref="BasicRewardFlowFactory"/>.</summary>
public sealed class CustomRewardFlowsSystemBuilder(
    IUIViewManager viewManager,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory,
    IUnlimitedItems unlimitedItems,
    IShop shop,
    IProducts products
) : SystemBuilder<CustomRewardFlowsSystem>
{
    public override CustomRewardFlowsSystem Build()
    {
        // The view parts and the resolver factory must get the same visual inventory: the resolver
        // factory may pause its counters, and the controllers resume them on teardown.
        var parts = new CustomRewardParts(
            new ViewFactory(new CorvaneModules.CustomRewardFlows.Assets.AssetModel(), viewManager),
            inventoryManager,
            visualInventory,
            new RewardsSorter(RewardsSorter.GameOrder),
            new RewardSpriteAnimatorFactory(unlimitedItems),
            new TransactionResolverFactory(visualInventory, inventoryManager)
        );
        // One purchaser serves all gift controllers, so each must remove its handlers when done,
        // or it would react to another's purchase.
        var purchaser = new DoubleUpRewardsPurchaser(shop, products);
        return new(new CustomRewardControllerFactory(parts, purchaser));
    }
}
