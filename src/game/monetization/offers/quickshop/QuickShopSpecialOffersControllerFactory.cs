/*
 * Builds the quick-shop offers' two controllers: one drives an offer's widget, the other handles a
 * deferred purchase at a placement. The system builder hands one instance to both the location
 * flow factory and the deferred purchase placement, so controllers from either path work over the
 * same activation, analytics reporter and rewards animator. Callers pass only what differs from
 * call to call. Each call makes a new controller, and the factory keeps no reference to it.
 */
using CorvaneModules.Placements;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShop.Purchases;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

public interface IQuickShopSpecialOffersControllerFactory
{
    IQuickShopWidgetController CreateQuickShopSpecialOfferWidgetController(
        IQuickShopSpecialOfferWidget widget,
        IQuickShopSpecialOffer offer,
        Action purchaseCompleteCallback
    );

    IQuickShopSpecialOfferDeferredPurchaseController CreateQuickShopSpecialOfferDeferredPurchaseController(
        IQuickShopSpecialOffer offer,
        IPlacementViewMediator placementViewMediator
    );
}

/// <summary>Makes the module's controllers over its shared parts.</summary>
public sealed class QuickShopSpecialOffersControllerFactory(
    IQuickShopPurchaser purchaser,
    IRewardsAnimator rewardsAnimator,
    IOfferActivation offerActivation,
    SpecialOffers.IAnalyticsReporter analyticsReporter,
    IAssetModel assetModel,
    IRewardInformationProvider rewardInformationProvider,
    IAdditionalRewardsForLocationProvidersRegistry additionalRewardsProviders,
    SpecialOffers.IPriceFormatter priceFormatter
) : IQuickShopSpecialOffersControllerFactory
{
    /// <summary>
    /// The purchaser, price formatter and additional rewards registry go to this controller only,
    /// as it is the one that sells from a widget.
    /// </summary>
    public IQuickShopWidgetController CreateQuickShopSpecialOfferWidgetController(
        IQuickShopSpecialOfferWidget widget,
        IQuickShopSpecialOffer offer,
        Action purchaseCompleteCallback
    ) =>
        new QuickShopSpecialOfferWidgetController(
            widget,
            purchaser,
            offer,
            offerActivation,
            rewardInformationProvider,
            analyticsReporter,
            additionalRewardsProviders,
            purchaseCompleteCallback,
            rewardsAnimator,
            priceFormatter
        );

    /// <summary>
    /// Gets the asset model instead of a ready widget, and no purchaser.
    /// </summary>
    public IQuickShopSpecialOfferDeferredPurchaseController CreateQuickShopSpecialOfferDeferredPurchaseController(
        IQuickShopSpecialOffer offer,
        IPlacementViewMediator placementViewMediator
    ) =>
        new QuickShopSpecialOfferDeferredPurchaseController(
            assetModel,
            offer,
            rewardInformationProvider,
            rewardsAnimator,
            placementViewMediator,
            analyticsReporter,
            offerActivation
        );
}
