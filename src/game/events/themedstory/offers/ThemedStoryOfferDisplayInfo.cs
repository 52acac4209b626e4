using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent.Offers;

/// <summary>What an offer display shows of one tier.</summary>
public sealed record ThemedStoryOfferDisplayInfo(
    ThemedStoryOfferSetup OfferSetup,
    string purchasePrice,
    int savePercent,
    int OfferTierIndex,
    bool Purchased
);
