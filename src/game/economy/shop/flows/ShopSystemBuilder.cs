/*
 * Builds the coin shop's object graph in one Build call and returns the four parts that other
 * systems use. The manager, the item data factory and the asset model are made once and shared, so
 * the shop flows, the buy-item flows and the coin button work on the same state. The order matters
 * because the manager and its provider need each other, and because notices left by an earlier run
 * must be handed on before a new flow can add its own.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;
using Moravel.Shop;

namespace CorvaneModules.GameCore.Shop;

public sealed record ShopSystem(
    IShopManager shopManager,
    IShopViewFlowFactory shopViewFlowFactory,
    IBuyShopItemFlowFactory buyShopItemFlowFactory,
    IShopViewItemDataFactory shopViewItemDataFactory
) : ISystem;

/// <summary>Makes the shop manager, the coin shop's flows, and the coin counter on the map and the menus.</summary>
public sealed class ShopSystemBuilder(
    IFlowStack flowStack,
    IUIController uiController,
    IButtonAreaModel buttonAreaModel,
    IVisualInventory visualInventory,
    IStore store,
    IProducts products,
    IDeferredPurchaseNotifier deferredPurchaseNotifier,
    IPurchaseSettlement purchaseSettlement,
    IPurchaseFlowFactory purchaseFlowFactory,
    IConfigurationGetterFactory configuration,
    IUserSettings userSettings,
    IInventoryManager inventory,
    IShopViewPurchaseAnimation purchaseAnimation,
    IAnalytics analytics,
    IPersistedCompletedDeferredPurchases notices
) : SystemBuilder<ShopSystem>
{
    public override ShopSystem Build()
    {
        var assets = new AssetModel();
        var shopConfig = configuration.GetConfiguration<ShopConfig>();
        var livesConfig = configuration.GetConfiguration<LivesConfig>();
        // Breaks a circle: the manager needs a provider, the provider needs the flow factory, and
        // the flow factory needs the manager. The manager gets this empty proxy now, and
        // SetImplementation fills it below.
        var proxy = new ShopManagerProviderProxy();
        var manager = ShopManager.CreateInstance(
            proxy,
            userSettings,
            inventory,
            products,
            deferredPurchaseNotifier,
            purchaseSettlement,
            shopConfig
        );
        var itemData = new ShopViewItemDataFactory(
            manager,
            products,
            new InventoryDisplayHelper(inventory),
            shopConfig,
            livesConfig
        );
        // A pack killed before its coins were seen arriving is told of at this start's rest.
        var unseen = new UnseenPackNotices(Path.Combine(Application.PersistentDataPath, UnseenPackNotices.FileName));
        // Done before any flow exists, since HandTo clears the whole record: a notice kept by a
        // purchase of this run would otherwise be passed on at once, though its coins may still be
        // seen arriving.
        unseen.HandTo(notices);
        var services = new ShopViewFlowFactory(
            manager,
            uiController,
            assets,
            itemData,
            inventory,
            visualInventory,
            products,
            store,
            purchaseFlowFactory,
            purchaseAnimation,
            notices,
            unseen
        );
        // Closes the circle opened by the proxy; nothing may ask the manager for its provider's
        // work before this line.
        proxy.SetImplementation(new ShopManagerProvider(flowStack, services));
        _ = new CoinButtonHandler(buttonAreaModel, assets, flowStack, services, analytics, visualInventory);
        var buyItemFlows = new BuyShopItemFlowFactory(manager, visualInventory, inventory, uiController, assets);
        return new(manager, services, buyItemFlows, itemData);
    }
}
