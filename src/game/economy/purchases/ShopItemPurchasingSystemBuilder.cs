using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;

namespace CorvaneModules.ShopItemPurchasing;

public sealed record ShopItemPurchasingSystem(IShop Shop, ICompletedPurchases CompletedPurchases) : ISystem;

/// <summary>Builds the one entry through which features buy, and lets it take purchases that the store answered late.</summary>
public sealed class ShopItemPurchasingSystemBuilder(
    IProducts products,
    IPurchaseFlowFactory purchaseFlowFactory,
    IPurchaseSettlement settlement,
    IShopManager shopManager,
    ISupportedGameItemsRegistry registry,
    IDeferredPurchaseNotifier deferredPurchaseNotifier,
    IAnalytics analytics
) : SystemBuilder<ShopItemPurchasingSystem>
{
    public override ShopItemPurchasingSystem Build()
    {
        var shop = new Shop(
            shopManager,
            products,
            purchaseFlowFactory,
            settlement,
            new PersistedPendingIapPurchases(),
            registry,
            analytics
        );
        deferredPurchaseNotifier.Register(shop);
        return new(shop, shop);
    }
}
