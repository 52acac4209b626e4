using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.SpecialOffers;
using CorvaneModules.VisualTransactions;
using Moravel.CustomRewardFlows;

namespace Moravel.SpecialOffers;

/// <summary>
/// The game's side of every offer family: the one object that knows the items, and the receiver that grants the
/// inventory items of every purchase (no other place may register one, or each purchase would grant twice).
/// </summary>
public sealed class SpecialOffersClientSystemBuilder(
    IInventoryManager inventoryManager,
    IShopManager shopManager,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IVisualInventory visualInventory,
    ICustomRewardControllerFactory customRewardControllerFactory
) : SystemBuilder<SpecialOffersClientSystemBuilder.SpecialOffersClientSystem>
{
    public sealed record SpecialOffersClientSystem(
        IRewardInformationProvider rewardInformationProvider,
        IRewardAnimator rewardAnimator
    ) : ISystem;

    public override SpecialOffersClientSystem Build()
    {
        var provider = new SpecialOfferRewardInformationProvider(
            inventoryManager,
            new VisualInventoryDeltaValuesTransactionFactory(visualInventory),
            new BasicRewardFlowFactory(customRewardControllerFactory)
        );
        supportedGameItemsRegistry.RegisterSupportedGameItems(new InventorySupportedGameItems(shopManager));
        return new(provider, provider);
    }
}
