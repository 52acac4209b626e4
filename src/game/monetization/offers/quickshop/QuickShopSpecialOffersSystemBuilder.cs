using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShop.Purchases;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

public sealed record QuickShopSpecialOffersSystem(
    IQuickShopSpecialOfferDataFactory dataFactory,
    IQuickShopSpecialOfferLocationFlowFactory locationFlowFactory,
    IAdditionalRewardsForLocationProvidersRegistry additionalRewardsForLocationProvidersRegistry
) : ISystem;

/// <summary>Builds the quick-shop offers ("quick-shop-special-offer") with their own set of the shared offer objects.</summary>
public sealed class QuickShopSpecialOffersSystemBuilder(
    IConfigurationGetterFactory configurationGetterFactory,
    IFeatureManager featureManager,
    IProducts products,
    IRewardInformationProvider rewardInformationProvider,
    IPlacementRunnableRegistry placementRunnableRegistry,
    ICompletedPurchases completedPurchases,
    IQuickOfferWidgetFactory widgetFactory,
    IQuickShopInitialization quickShopInitialization,
    IShop shop,
    IAnalytics analytics,
    IMainLevels mainLevels,
    ISupportedGameItemsRegistry supportedGameItemsRegistry
) : SystemBuilder<QuickShopSpecialOffersSystem>
{
    /// <summary>The quick-shop offers' row among the offer families: no button and no console command of their own, as
    /// their offers show on the out-of-moves view and the tasks browser.</summary>
    public static readonly OfferFamilyKind Kind = new(
        QuickShopSpecialOfferHandler.FEATURE_TYPE,
        ["QuickShopSpecialOfferDeferredPurchase", "ExpiredQuickShopSpecialOffers"]
    );

    /// <summary>Kept for the builder's shape; the shop hands out completed purchases.</summary>
    public ICompletedPurchases CompletedPurchases => completedPurchases;

    public override QuickShopSpecialOffersSystem Build()
    {
        var row = BuildRow();
        row.Register(placementRunnableRegistry);
        return (QuickShopSpecialOffersSystem)row.System;
    }

    /// <summary>Builds the family and gives its row, whose runnables the boot registers.</summary>
    public OfferFamilyRow BuildRow()
    {
        var config = configurationGetterFactory.GetConfiguration<SpecialOffersConfig>();
        var handler = new QuickShopSpecialOfferHandler(config);
        var validator = new QuickShopSpecialOfferValidator(
            new ValidationResultsFormatter(),
            new OfferValidator(rewardInformationProvider, products)
        );
        var factory = new QuickShopSpecialOfferFactory(featureManager, handler, validator);

        var (_, reporter, activation, available, deferred, selector) = OfferFamily.Register(
            featureManager,
            handler,
            factory,
            config,
            analytics,
            shop,
            mainLevels,
            supportedGameItemsRegistry
        );

        var dataFactory = new QuickShopSpecialOfferDataFactory(selector);
        var registry = new AdditionalRewardsForLocationProvidersRegistry();
        var controllers = new QuickShopSpecialOffersControllerFactory(
            new ShopPurchaser(shop),
            quickShopInitialization.RewardsAnimator,
            activation,
            reporter,
            new AssetModel(),
            rewardInformationProvider,
            registry,
            new SpecialOffers.PriceFormatter(products)
        );
        var flows = new QuickShopSpecialOfferLocationFlowFactory(controllers, selector, deferred, activation);

        _ = new QuickOfferWidgetLocationHandlerController(widgetFactory, flows, selector);
        // The placements' configuration puts them at the map's rest and says they may not be skipped.
        return new(
            Kind,
            new QuickShopSpecialOffersSystem(dataFactory, flows, registry),
            available,
            activation,
            [
                new QuickShopSpecialOfferDeferredPurchasePlacement(available, controllers, registry),
                new ExpiredOffersPlacementRunnable(
                    "ExpiredQuickShopSpecialOffers",
                    activation,
                    featureManager,
                    handler
                ),
            ]
        );
    }
}
