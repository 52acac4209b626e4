using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.Localization;
using CorvaneModules.SpecialOffers;

namespace Moravel.Wardrobes;

/// <summary>The valid chain of offers whose final prize names an outfit, if one offers it.</summary>
internal static class ConsecutiveOfferOutfitSearch
{
    public static IConsecutiveOffer? Find(IAvailableSpecialOffers offers, Outfit outfit) =>
        offers
            .GetValidOffers()
            .OfType<IConsecutiveOffer>()
            .FirstOrDefault(offer =>
                offer.DoesTemplateHaveFinalPrize()
                && offer.GetPrizeIdentifier() is { } prize
                && outfit.Id.Length > 0
                && prize.Contains(outfit.Id, StringComparison.Ordinal)
            );
}

/// <summary>An outfit that a running chain of offers gives as its final prize may be shown in the wardrobe.</summary>
public sealed class ConsecutiveOfferOutfitActivator(IAvailableSpecialOffers availableSpecialOffers) : IOutfitActivator
{
    public bool ShouldOutfitBeAvailable(Wardrobe wardrobe, Outfit outfit) =>
        ConsecutiveOfferOutfitSearch.Find(availableSpecialOffers, outfit) is not null;
}

public interface IConsecutiveOfferWardrobeFlowFactory
{
    IPurchaseOutfitFlow CreateConsecutiveOfferWardrobeFlow(ISpecialOfferBase offer);
}

public sealed class ConsecutiveOfferWardrobeFlowFactory(
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    IUIViewManager uIViewManager
) : IConsecutiveOfferWardrobeFlowFactory
{
    public IPurchaseOutfitFlow CreateConsecutiveOfferWardrobeFlow(ISpecialOfferBase offer) =>
        new ConsecutiveOfferFlow(specialOfferControllerFactory, uIViewManager, offer);
}

/// <summary>Buying such an outfit in the wardrobe opens its chain of offers, in place of the wardrobe screen.</summary>
public sealed class ConsecutiveOfferFlow(
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    IViewPresenter viewPresenter,
    ISpecialOfferBase offer
) : IPurchaseOutfitFlow
{
    public IEnumerator Run()
    {
        yield return specialOfferControllerFactory.CreateFlow().Run(viewPresenter, offer, FlowStartedReason.UserClick);
    }

    public void OnExit() { }

    public bool ShouldHideMainView() => true;
}

/// <summary>Sells an outfit of a chain's final prize through the chain, labelled "Offer" in place of a price.</summary>
public sealed class ConsecutiveOfferWardrobeCustomPurchaseProvider(
    IAvailableSpecialOffers availableSpecialOffers,
    IConsecutiveOfferWardrobeFlowFactory flowFactory
) : ICustomPurchaseProvider
{
    public IPurchaseOutfitFlow? CreatePurchaseFlow(Wardrobe wardrobe, Outfit outfit) =>
        ConsecutiveOfferOutfitSearch.Find(availableSpecialOffers, outfit) is { } offer
            ? flowFactory.CreateConsecutiveOfferWardrobeFlow(offer)
            : null;

    /// <summary>
    /// Only for an outfit that a chain sells: the registry takes the first label any provider gives, so a label for
    /// every outfit would hide the price of all of them.
    /// </summary>
    public string? GetCustomPriceText(Wardrobe wardrobe, Outfit outfit) =>
        ConsecutiveOfferOutfitSearch.Find(availableSpecialOffers, outfit) is null ? null : L.Get("Offer");

    /// <summary>Likewise only for such an outfit, since the registry disables the unlock view when any provider asks.</summary>
    public bool DisableUnlockView(Wardrobe wardrobe, Outfit outfit) =>
        ConsecutiveOfferOutfitSearch.Find(availableSpecialOffers, outfit) is not null;
}
