using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// The shared offer objects each family builds around its own handler and factory, so that every family has its own
/// cooldown, events, activation and selection rather than sharing one set.
/// </summary>
public sealed record OfferFamily(
    SpecialOffersGlobalCoolDown CoolDown,
    AnalyticsReporter Reporter,
    OfferActivation Activation,
    AvailableSpecialOffers Available,
    DeferredPurchases Deferred,
    SpecialOfferSelector Selector
)
{
    /// <summary>Builds the family's objects and registers its handler, and the items it supports, with the game.</summary>
    public static OfferFamily Register(
        IFeatureManager featureManager,
        IFeatureTypeHandler handler,
        ISpecialOfferFactory factory,
        IConfigGetter<SpecialOffersConfig> config,
        IAnalytics analytics,
        IShop shop,
        IMainLevels mainLevels,
        ISupportedGameItemsRegistry supportedGameItemsRegistry,
        Func<string, bool>? keptPastItsEnd = null
    )
    {
        var coolDown = new SpecialOffersGlobalCoolDown(featureManager, handler, config);
        var reporter = new AnalyticsReporter(analytics, featureManager, coolDown);
        var activation = new OfferActivation(featureManager, handler, reporter, keptPastItsEnd);
        var available = new AvailableSpecialOffers(featureManager, handler, factory);
        var deferred = new DeferredPurchases(shop);
        var selector = new SpecialOfferSelector(
            available,
            coolDown,
            reporter,
            new SpecialOffersSorter(),
            mainLevels,
            config
        );
        supportedGameItemsRegistry.RegisterSupportedGameItems(
            new SpecialOffersSupportedGameItems(featureManager, handler)
        );
        featureManager.RegisterFeatureHandler(handler);
        return new(coolDown, reporter, activation, available, deferred, selector);
    }
}
