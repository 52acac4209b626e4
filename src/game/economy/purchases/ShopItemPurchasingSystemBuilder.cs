using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.ShopItemPurchasing.Analytics;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;
using IUserStore = CorvaneModules.UserSettings.IUserStore;

namespace CorvaneModules.ShopItemPurchasing;

public sealed record ShopItemPurchasingSystem(IShop Shop, ICompletedPurchases CompletedPurchases) : ISystem;

/// <summary>Builds the one entry through which features buy, and lets it take purchases that the store answered late.</summary>
public sealed class ShopItemPurchasingSystemBuilder(
    IProducts products,
    IPurchaseFlowFactory purchaseFlowFactory,
    IShopManager shopManager,
    ISupportedGameItemsRegistry registry,
    IDeferredPurchaseNotifier deferredPurchaseNotifier,
    IAnalytics analytics,
    IPurchaseSettlement settlement,
    IUserSettings userSettings,
    IUserStore userStore
) : SystemBuilder<ShopItemPurchasingSystem>
{
    public override ShopItemPurchasingSystem Build()
    {
        // A purchase belongs to the player who paid for it: the user last attached to the progress on the device,
        // whose progress another account's replaces at a switch.
        var pending = new PersistedPendingIapPurchases(() => userStore.GetAttachedUserId() ?? "");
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
            new DeferredIapPurchases(
                pending,
                completed,
                reporter,
                shop.DistributeCompletedPurchases,
                () => shop.IsPurchasing
            )
        );
        return new(shop, completed);
    }
}
