/*
 * Holds an offer's rewards for its view, and separately decides whether an outfit's wardrobe
 * condition holds by looking for its store product among the valid offers.
 */
using CorvaneModules.SpecialOffers;
using Moravel.Wardrobes;

namespace Moravel.SpecialOffers;

/// <summary>The game's extension of an offer's reward view: it keeps the rewards, which nothing reads yet.</summary>
public sealed class SpecialOfferRewardViewExtension : Component, ISpecialOfferRewardViewExtention
{
    private List<ItemAmount> rewards = [];

    public IReadOnlyList<ItemAmount> Rewards => rewards;

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later changes to it show through Rewards.
    /// </summary>
    public void Initialize(List<ItemAmount> rewards) => this.rewards = rewards;
}

/// <inheritdoc cref="HideOutfitWhenSpecialOfferActiveCondition"/>
public sealed class HideOutfitWhenSpecialOfferActiveLogic(IAvailableSpecialOffers availableSpecialOffers)
    : WardrobeConditionLogic<HideOutfitWhenSpecialOfferActiveCondition>
{
    /// <summary>
    /// True while no valid offer sells the product. Offers without metadata or with an empty store
    /// id are skipped, so a condition with an empty identifier stays active.
    /// </summary>
    protected override bool IsActive(HideOutfitWhenSpecialOfferActiveCondition condition) =>
        !availableSpecialOffers
            .GetValidOffers()
            .OfType<ISpecialOffer>()
            .Select(offer => offer.GetMetaData()?.NewPrice.IapPriceNow)
            .Any(id => !string.IsNullOrEmpty(id) && id == condition.IapIdentifier);
}
