using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>What the default reward flows offer to other modules.</summary>
public sealed record RewardsFactorySystem(Assets.IAssetModel AssetModel, IRewardsFactory RewardsFactory) : ISystem;

/// <summary>Builds the rewards factory of the default reward flows over their templates.</summary>
public sealed class RewardsFactorySystemBuilder(IUIController uiController, IInventoryManager inventoryManager)
    : SystemBuilder<RewardsFactorySystem>
{
    public override RewardsFactorySystem Build()
    {
        var assetModel = new Assets.AssetModel();
        var giftRewardFlowFactory = new GiftRewardFlowFactory(assetModel);
        var rewardsFactory = new RewardsFactory(uiController, giftRewardFlowFactory, assetModel, inventoryManager);
        return new RewardsFactorySystem(assetModel, rewardsFactory);
    }
}
