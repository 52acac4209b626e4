/*
 * Hooks the final-prize outfits of offer chains into the wardrobe by registering an activator that
 * lets them be shown and a purchase provider that opens the chain, both of which search the valid
 * offers again at each query, so that nothing about the offers is fixed when Build runs.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.SpecialOffers;

namespace Moravel.Wardrobes;

public sealed record ConsecutiveOffersWardrobeSystem : ISystem;

/// <summary>Lets the wardrobe show and sell the outfits that chains of offers give as their final prize.</summary>
public sealed class ConsecutiveOffersWardrobeSystemBuilder(
    IAvailableSpecialOffers availableSpecialOffers,
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    IUIViewManager uIViewManager,
    IOutfitActivatorsRegistry outfitActivatorRegistry,
    ICustomPurchaseProviderRegistry customPurchaseProviderRegistry
) : SystemBuilder<ConsecutiveOffersWardrobeSystem>
{
    public override ConsecutiveOffersWardrobeSystem Build()
    {
        outfitActivatorRegistry.RegisterOutfitActivator(new ConsecutiveOfferOutfitActivator(availableSpecialOffers));
        // The view manager passes through the factory into the flow, which uses it as the
        // presenter for the offer.
        customPurchaseProviderRegistry.AddProvider(
            new ConsecutiveOfferWardrobeCustomPurchaseProvider(
                availableSpecialOffers,
                new ConsecutiveOfferWardrobeFlowFactory(specialOfferControllerFactory, uIViewManager)
            )
        );
        return new();
    }
}
