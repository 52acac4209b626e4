/*
 * Connects the gacha to the wardrobe by registering an activator that lets its outfits be shown
 * and a purchase provider that opens the gacha's main view for them.
 */
using CorvaneModules.Foundation;
using CorvaneModules.Gacha;

namespace Moravel.Wardrobes;

public sealed record GachaWardrobeSystem : ISystem;

/// <summary>Lets the wardrobe show and sell the outfits that the running gacha gives.</summary>
public sealed class GachaWardrobeSystemBuilder(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemAssetFactory assetFactory,
    IGachaFlowController gachaFlowController,
    IOutfitActivatorsRegistry outfitActivatorRegistry,
    ICustomPurchaseProviderRegistry customPurchaseProviderRegistry
) : SystemBuilder<GachaWardrobeSystem>
{
    public override GachaWardrobeSystem Build()
    {
        // Shared by both registrations, so showing and selling follow the same test; it reads the
        // gacha's state at each query, not here.
        var finder = new GachaOutfitFinder(featureDataProvider, assetFactory);
        outfitActivatorRegistry.RegisterOutfitActivator(new GachaSystemOutfitActivator(finder));
        customPurchaseProviderRegistry.AddProvider(
            new GachaWardrobeCustomPurchaseProvider(finder, gachaFlowController)
        );
        return new();
    }
}
