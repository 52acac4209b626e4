using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.ShopItemPurchasing.Analytics;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace CorvaneModules.ShopItemPurchasing;

/// <param name="PendingPurchases">The one stored list of store purchases not yet handed out, which the features that hand
/// out a store purchase themselves read what was bought from.</param>
public sealed record ShopItemPurchasingSystem(
    IShop Shop,
    ICompletedPurchases CompletedPurchases,
    IPersistedPendingIapPurchases PendingPurchases
) : ISystem;

/// <summary>Builds the one entry through which features buy, and lets it take purchases that the store answered late.</summary>
public sealed class ShopItemPurchasingSystemBuilder(
    IProducts products,
    IPurchaseFlowFactory purchaseFlowFactory,
    IShopManager shopManager,
    ISupportedGameItemsRegistry registry,
    IDeferredPurchaseNotifier deferredPurchaseNotifier,
    IAnalytics analytics,
    IPurchaseSettlement settlement,
    IUserSettings userSettings
) : SystemBuilder<ShopItemPurchasingSystem>
{
    public override ShopItemPurchasingSystem Build()
    {
        var pending = new PersistedPendingIapPurchases();
        var completed = new CompletedPurchases();
        var reporter = new AnalyticsReporter(analytics);
        var iapPurchase = new IAPPurchase(products, purchaseFlowFactory, pending, completed, reporter);
        var coinPurchase = new CoinPurchase(shopManager, completed, reporter);
        var shop = new Shop(
            coinPurchase,
            iapPurchase,
            completed,
            pending,
            settlement,
            registry,
            userSettings,
            reporter,
            new Fiber()
        );
        deferredPurchaseNotifier.Register(
            new DeferredIapPurchases(pending, completed, reporter, shop.DistributeCompletedPurchases, products)
        );
        return new(shop, completed, pending);
    }
}
