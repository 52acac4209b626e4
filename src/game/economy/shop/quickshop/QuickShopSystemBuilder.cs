/*
 * Assembles the quick shop from the game's services and the two parts the game supplies, the
 * purchase request provider and the rewards animation. Only the location flow factory is handed
 * out; a flow from it finds its offer through the data factory and gets its controller from the
 * controller factory.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.QuickShop.Purchases;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.QuickShop;

public sealed record QuickShopSystem(IQuickShopLocationFlowFactory quickShopLocationFlowFactory) : ISystem;

/// <summary>The quick shop's core, over the game's purchase requests and rewards animation.</summary>
public sealed class QuickShopSystemBuilder(
    IAnalytics analytics,
    IShop shop,
    IShopViewFlowFactory shopViewFlowFactory,
    IFlowStack flowStack,
    IConfigurationGetterFactory configuration,
    IProducts products,
    IQuickShopInitialization initialization
) : SystemBuilder<QuickShopSystem>
{
    public override QuickShopSystem Build()
    {
        var priceFormatter = new PriceFormatter(products);
        var reporter = new AnalyticsReporter(analytics);
        var dataFactory = new QuickShopDataFactory(
            configuration.GetConfiguration<QuickShopConfig>(),
            initialization.ShopItemPurchaseDataProvider
        );
        var purchaser = new ShopPurchaser(shop);
        // One purchaser, reporter and price formatter serve the controllers of every widget, while
        // each controller keeps its own shown state and reward fiber.
        var controllers = new QuickShopControllerFactory(
            purchaser,
            initialization.RewardsAnimator,
            reporter,
            priceFormatter
        );
        _ = new ShopButtonController(flowStack, shopViewFlowFactory);
        return new(new QuickShopLocationFlowFactory(dataFactory, controllers));
    }
}
