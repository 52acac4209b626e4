using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.InAppPurchase;
using Moravel.Shop;

namespace CorvaneModules.GameCore.Shop;

/// <summary>Makes the coin shop's flows and view controllers, and holds what they work with.</summary>
public sealed record ShopViewFlowFactory(
    IShopManager ShopManager,
    IUIController UIController,
    IAssetModel Assets,
    IShopViewItemDataFactory ItemDataFactory,
    IInventoryManager Inventory,
    IVisualInventory VisualInventory,
    IProducts Products,
    IStore Store,
    IPurchaseFlowFactory PurchaseFlowFactory,
    IShopViewPurchaseAnimation PurchaseAnimation
) : IShopViewFlowFactory, IShopViewControllerFactory
{
    public ShopViewController Create() => new(ShopManager, UIController, Assets, ItemDataFactory);

    public ShopViewFlow CreateFlow(int coinsNeeded) => new(coinsNeeded, this);
}
