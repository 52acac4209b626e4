/*
 * Connects the season pass to the wardrobe by registering a purchase provider that opens the pass
 * for its outfits and an activator that lets those outfits be shown.
 */
using CorvaneModules.Foundation;
using CorvaneModules.SeasonPass;

namespace Moravel.Wardrobes;

public sealed record SeasonPassWardrobeSystem : ISystem;

/// <summary>Lets the wardrobe show and sell the outfits that the running season gives.</summary>
public sealed class SeasonPassWardrobeSystemBuilder(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassFlow seasonPassFlow,
    ICustomPurchaseProviderRegistry customPurchaseProviderRegistry,
    IOutfitActivatorsRegistry outfitActivatorsRegistry
) : SystemBuilder<SeasonPassWardrobeSystem>
{
    public override SeasonPassWardrobeSystem Build()
    {
        // One finder serves both, so an outfit shown for the season is also one the provider
        // sells; whether a season is active is checked at each query, not during Build.
        var finder = new SeasonPassOutfitFinder(seasonPassFeatureDataProvider, seasonPassActivation);
        customPurchaseProviderRegistry.AddProvider(
            new SeasonPassWardrobeCustomPurchaseProvider(finder, seasonPassFlow)
        );
        outfitActivatorsRegistry.RegisterOutfitActivator(new SeasonPassOutfitActivator(finder));
        return new();
    }
}
