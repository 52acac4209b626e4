namespace CorvaneModules.ThemedStoryEvent.Offers.Availability;

/// <summary>Whether a tier of a storyline's offers can be bought now.</summary>
public interface IThemedStoryOfferAvailabilityModel
{
    bool IsOfferAvailable(int tierIndex, string featureStorylineId);

    IOfferUnavailableReason? GetOfferUnavailableReason(int tierIndex, string featureStorylineId);
}

/// <summary>Tier 0 is always offered; any later tier once the one before it is owned.</summary>
public sealed class ThemedStoryOfferAvailabilityModel(IThemedStoryOfferPurchaseModel offerPurchaseModel)
    : IThemedStoryOfferAvailabilityModel
{
    public bool IsOfferAvailable(int tierIndex, string featureStorylineId) =>
        GetOfferUnavailableReason(tierIndex, featureStorylineId) is null;

    public IOfferUnavailableReason? GetOfferUnavailableReason(int tierIndex, string featureStorylineId) =>
        tierIndex < 1 || offerPurchaseModel.IsOfferTierPurchased(featureStorylineId, tierIndex - 1)
            ? null
            : new OfferRequiresEarlierOffer();
}
