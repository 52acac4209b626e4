using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.InAppPurchase;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Gacha;

/// <summary>
/// The services that the gacha's home view works with, held by the view controllers' factory and handed whole to the
/// home view's controller.
/// </summary>
public sealed record GachaViewServices(
    IGachaSystemAssetFactory GachaSystemAssetFactory,
    IGachaSystemFeatureDataProvider FeatureDataProvider,
    IGachaSystemProgression Progression,
    IGachaMachineCooldownController CooldownController,
    IInventoryManager InventoryManager,
    IGachaSystemTransactionController TransactionController,
    IGachaSystemFeatureHandler FeatureHandler,
    IGachaFlowController FlowController,
    IFlowStack FlowStack,
    IShopViewFlowFactory CoinShop,
    IGachaSystemCompletionRewardController CompletionRewardController,
    IGachaTooltipController TooltipController,
    IGachaMainViewMachinesProgressPersister MainViewMachinesProgressPersister,
    IFeatureManager FeatureManager,
    IVisualInventory VisualInventory,
    IProducts IapProducts
);
