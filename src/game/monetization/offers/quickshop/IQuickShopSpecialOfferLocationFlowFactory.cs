using CorvaneModules.QuickShop;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>
/// Makes the flow that shows a location's quick-shop special offer in a widget: it hands out what deferred offer
/// purchases gave, ends expired offers, and shows the offer picked for the location until the widget is disabled, or
/// else disables the widget at once. A purchase calls back once its rewards have been shown.
/// </summary>
public interface IQuickShopSpecialOfferLocationFlowFactory
{
    IQuickShopLocationFlow CreateOfferFlow(
        string location,
        IQuickShopSpecialOfferWidget quickShopWidget,
        Action purchaseCompletedCallback
    );
}

public sealed class QuickShopSpecialOfferLocationFlowFactory(
    IQuickShopSpecialOffersControllerFactory controllersFactory,
    ISpecialOfferSelector offerSelector,
    IDeferredPurchases deferredPurchases,
    IOfferActivation offerActivation
) : IQuickShopSpecialOfferLocationFlowFactory
{
    public IQuickShopLocationFlow CreateOfferFlow(
        string location,
        IQuickShopSpecialOfferWidget quickShopWidget,
        Action purchaseCompletedCallback
    ) =>
        new QuickShopSpecialOfferLocationFlow(
            controllersFactory,
            offerSelector,
            deferredPurchases,
            offerActivation,
            location,
            quickShopWidget,
            purchaseCompletedCallback
        );
}

/// <summary>One location's offer, for as long as its widget is shown.</summary>
public sealed class QuickShopSpecialOfferLocationFlow(
    IQuickShopSpecialOffersControllerFactory controllersFactory,
    ISpecialOfferSelector offerSelector,
    IDeferredPurchases deferredPurchases,
    IOfferActivation offerActivation,
    string location,
    IQuickShopSpecialOfferWidget quickShopWidget,
    Action purchaseCompletedCallback
) : IQuickShopLocationFlow
{
    public IEnumerator Run()
    {
        deferredPurchases.HandleDeferredPurchases();
        offerActivation.DeactivateExpiredOffers();
        if (offerSelector.GetOfferForLocation(location) is not IQuickShopSpecialOffer offer)
        {
            quickShopWidget.Disable();
            yield break;
        }
        yield return controllersFactory.CreateQuickShopSpecialOfferWidgetController(
            quickShopWidget,
            offer,
            purchaseCompletedCallback
        );
    }
}
