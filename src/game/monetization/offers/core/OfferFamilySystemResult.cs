namespace CorvaneModules.SpecialOffers;

/// <summary>What the map's offer buttons and the wardrobe take of an offer family, whichever family it is.</summary>
public abstract class OfferFamilySystemResult(
    IAvailableSpecialOffers availableSpecialOffers,
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    ISpecialOfferPopupController popupController
)
{
    public readonly IAvailableSpecialOffers availableSpecialOffers = availableSpecialOffers;
    public readonly ISpecialOfferControllerFactory specialOfferControllerFactory = specialOfferControllerFactory;
    public readonly ISpecialOfferPopupController popupController = popupController;
}
