using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using Moravel.Shop;

namespace CorvaneModules.GameCore.Shop;

/// <summary>Makes the coin shop's flows and view controllers, and holds what they work with.</summary>
/// <param name="Notices">The notices waiting for the garden's rest; none in some tests.</param>
/// <param name="Unseen">Where a pack handed out before its coins were seen arriving is kept, to be told of at a later start; none in some tests.</param>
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
    IShopViewPurchaseAnimation PurchaseAnimation,
    IPersistedCompletedDeferredPurchases? Notices = null,
    UnseenPackNotices? Unseen = null
) : IShopViewFlowFactory, IShopViewControllerFactory
{
    public ShopViewController Create() => new(ShopManager, UIController, Assets, ItemDataFactory);

    public ShopViewFlow CreateFlow(int coinsNeeded) => new(coinsNeeded, this);
}
