using CorvaneModules.SpecialOffers;
using Moravel.SpecialOffers;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>The popup offers at the map's idle moment, and the wardrobe's fifth condition, which hides an outfit they sell.</summary>
    private OfferFamilyRow LoadSpecialOffers(OfferFamilyServices services)
    {
        var row = SpecialOffersSystemBuilder.Of(services).BuildRow();
        var result = (SpecialOffersSystemResult)((SpecialOffersSystem)row.System).specialOffersSystemResult;
        storyAndMap.Wardrobe.ConditionLogicRepository.AddConditionLogic(
            new HideOutfitWhenSpecialOfferActiveLogic(result.availableSpecialOffers)
        );
        return row;
    }
}
