/*
 * Checks that the outfit activator and the wardrobe's purchase provider agree on whether an outfit
 * belongs to the running season. Both share one finder, which reads the season's rewards and the
 * feature's state from fakes. Each case asks availability, purchase flow and price text of the
 * same outfit, and all three must follow the one expected answer.
 */
using CorvaneModules.SeasonPass;
using Moravel.Wardrobes;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>The wardrobe sells an outfit through the season pass while the running season gives it.</summary>
public sealed class SeasonPassWardrobeTests : FreshStaticState
{
    /// <summary>
    /// The test compares finished display text, so localization is built before each case runs.
    /// </summary>
    public SeasonPassWardrobeTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    /// <summary>
    /// An outfit is matched by the last part of the reward's id, as Festival in
    /// Wardrobe.Wren.Festival, in premium and free rewards alike. Both the enabled and active flags
    /// must hold, and an empty outfit id matches nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Festival", true)]
    [InlineData(true, true, "Lantern", true)]
    [InlineData(true, true, "Picnic", false)]
    [InlineData(true, false, "Festival", false)]
    [InlineData(false, true, "Festival", false)]
    [InlineData(true, true, "", false)]
    public void ASeasonOutfitIsSoldThroughThePassWhileItsSeasonRuns(bool enabled, bool active, string outfit, bool sold)
    {
        var metadata = new SeasonPassMetadata
        {
            Rewards =
            [
                new()
                {
                    Stage = 1,
                    FreeRewards = [new() { ItemId = "Coin", Amount = 100 }],
                    PremiumRewards = [new() { SpecialItemId = "Wardrobe.Wren.Festival", Amount = 1 }],
                },
                new() { Stage = 2, FreeRewards = [new() { SpecialItemId = "Wardrobe.Tobin.Lantern", Amount = 1 }] },
            ],
        };
        var finder = new SeasonPassOutfitFinder(
            Fake<ISeasonPassFeatureDataProvider>.Of(new() { ["SeasonPassMetadata"] = _ => metadata }),
            Fake<ISeasonPassActivation>.Of(
                new() { ["FeatureEnabled"] = _ => enabled, ["HasActiveFeature"] = _ => active }
            )
        );
        var provider = new SeasonPassWardrobeCustomPurchaseProvider(finder, Fake<ISeasonPassFlow>.Of([]));
        var wardrobe = new Wardrobe();
        var item = new Outfit { Id = outfit };

        Assert.Equal(sold, new SeasonPassOutfitActivator(finder).ShouldOutfitBeAvailable(wardrobe, item));
        Assert.Equal(sold, provider.CreatePurchaseFlow(wardrobe, item) is SeasonPassWardrobePurchaseFlow);
        Assert.Equal(sold ? "Season Pass" : null, provider.GetCustomPriceText(wardrobe, item));
        // The unlock view stays enabled whether or not the pass sells the outfit.
        Assert.False(provider.DisableUnlockView(wardrobe, item));
    }
}
