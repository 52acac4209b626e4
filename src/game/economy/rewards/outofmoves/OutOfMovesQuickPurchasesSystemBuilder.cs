/*
 * Wires up the quick purchases offered when a player runs out of moves. Build creates the
 * purchaser and the controller that dresses the view, then registers a closing reason and an extra
 * reward with the registries it was given. The parts talk through events, so they must share the
 * same instances.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.ShopItemPurchasing;

namespace Moravel.OutOfMovesQuickPurchases;

public sealed record OutOfMovesQuickPurchasesSystem(IOutOfMovesQuickShopPurchaser purchaser) : ISystem;

/// <summary>The quick purchases of the out-of-moves view: free continues, the quick refill and the quick shop's offer.</summary>
public sealed class OutOfMovesQuickPurchasesSystemBuilder(
    IShopManager shopManager,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory,
    IUIController uiController,
    IShop shop,
    ICompletedPurchases completedPurchases,
    IShopViewItemDataFactory shopViewItemDataFactory,
    IOutOfMovesViewAdditionalClosingReasonsHandler closingReasons,
    IQuickShopLocationFlowFactory quickShopLocationFlowFactory,
    IAdditionalRewardsForLocationProvidersRegistry additionalRewardsRegistry,
    IQuickShopSpecialOfferLocationFlowFactory specialOfferLocationFlowFactory
) : SystemBuilder<OutOfMovesQuickPurchasesSystem>
{
    public override OutOfMovesQuickPurchasesSystem Build()
    {
        var assets = new AssetModel();
        var viewControllers = new ViewControllerFactory(assets, uiController);
        // This one instance goes to the controller, the closing reason and the returned system; a
        // second one would raise PurchaseCompleted where nobody listens.
        var purchaser = new OutOfMovesQuickShopPurchaser(shop, visualInventory, completedPurchases);
        var controller = new OutOfMovesViewQuickShopHandlerController(
            inventoryManager,
            shopManager,
            purchaser,
            uiController,
            shopViewItemDataFactory,
            assets,
            quickShopLocationFlowFactory,
            viewControllers,
            specialOfferLocationFlowFactory
        );
        // Built after the controller, whose constructor has already subscribed to
        // PurchaseCompleted. The controller therefore refreshes the view before this reason asks
        // for it to close.
        closingReasons.Register(new OutOfMovesQuickPurchaseClosingReason(purchaser, controller));
        additionalRewardsRegistry.Register(new AdditionalRewardsForLocationProvider(inventoryManager));
        // Created for what its construction does; no reference is kept here.
        _ = new QuickShopWidgetCoinPackExtensionLifecycleHandler(new InventoryDisplayHelper(inventoryManager));
        return new(purchaser);
    }
}
