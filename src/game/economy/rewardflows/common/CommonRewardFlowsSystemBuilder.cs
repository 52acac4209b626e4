/*
 * Wires the common reward flows together from the inventory and view services. Build goes from
 * templates to view factory to the two factories that other features use: one for controllers, one
 * for resolvers.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.CommonRewardFlows;

/// <summary>What the common reward flows offer to the features that show a reward behind a gift.</summary>
public sealed record CommonRewardFlowsSystem(
    IRewardControllerFactory RewardControllerFactory,
    IRewardTypeResolverFactory RewardTypeResolverFactory
) : ISystem;

public sealed class CommonRewardFlowsSystemBuilder(
    IVisualInventory visualInventory,
    IUIViewManager viewManager,
    IInventoryManager inventoryManager
) : SystemBuilder<CommonRewardFlowsSystem>
{
    public override CommonRewardFlowsSystem Build()
    {
        var assetModel = new Assets.AssetModel();
        // Both factories share this one view factory, which is enough because it keeps no view:
        // each create call makes and shows a new one.
        var viewFactory = new ViewFactory(assetModel, viewManager);
        var rewardControllerFactory = new RewardControllerFactory(viewFactory);
        var rewardTypeResolverFactory = new RewardTypeResolverFactory(viewFactory, visualInventory, inventoryManager);
        return new CommonRewardFlowsSystem(rewardControllerFactory, rewardTypeResolverFactory);
    }
}
