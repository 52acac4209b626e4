/*
 * Checks how the wardrobe treats outfits that offers also sell, running the real activator,
 * purchase provider and hiding logic against faked offers. Each test puts its offers in a list
 * that a fake IAvailableSpecialOffers returns from GetValidOffers, builds the classes under test
 * over that fake and passes them one outfit or condition per data row. The chain test also
 * captures the offer that reaches the flow factory, so it can tell which chain sold the outfit.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.SpecialOffers;
using Moravel.SpecialOffers;
using Moravel.Wardrobes;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>The wardrobe sells a chain's outfit prize through the chain, and only that outfit.</summary>
public sealed class ConsecutiveOfferWardrobeTests : FreshStaticState
{
    /// <summary>
    /// xUnit makes a new instance for each data row, so localization is built again before each
    /// one; GetCustomPriceText is later expected to return the text "Offer".
    /// </summary>
    public ConsecutiveOfferWardrobeTests() =>
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    private static IConsecutiveOffer Chain(string id, string? prize, bool finalPrize = true) =>
        Fake<IConsecutiveOffer>.Of(
            new()
            {
                ["FeatureInstanceId"] = _ => id,
                ["GetPrizeIdentifier"] = _ => prize,
                ["DoesTemplateHaveFinalPrize"] = _ => finalPrize,
            }
        );

    [Theory]
    [InlineData("StarryCloak", "pet-trail", true)]
    [InlineData("Hedgehog", null, false)]
    [InlineData("MossCap", null, false)]
    [InlineData("", null, false)]
    public void OnlyAnOutfitNamedByAValidChainsFinalPrizeIsShownAndSoldThroughIt(
        string outfitId,
        string? chainId,
        bool sold
    )
    {
        // Only pet-trail has both a final prize and a prize identifier, and StarryCloak matches
        // the last part of that identifier. MossCap is named by a chain without a final prize, so
        // it must stay unsold.
        List<ISpecialOfferBase> offers =
        [
            Chain("no-prize", "Wardrobe.Barnaby.MossCap", finalPrize: false),
            Chain("pet-trail", "Wardrobe.Barnaby.StarryCloak"),
            Chain("empty", null),
        ];
        var available = Fake<IAvailableSpecialOffers>.Of(new() { ["GetValidOffers"] = _ => offers });
        // Stays null unless the provider asks the factory for a flow, which is why it can be
        // compared with a null chainId below.
        ISpecialOfferBase? opened = null;
        var flows = Fake<IConsecutiveOfferWardrobeFlowFactory>.Of(
            new()
            {
                ["CreateConsecutiveOfferWardrobeFlow"] = args =>
                {
                    opened = (ISpecialOfferBase)args![0]!;
                    return Fake<IPurchaseOutfitFlow>.Of(new());
                },
            }
        );
        var provider = new ConsecutiveOfferWardrobeCustomPurchaseProvider(available, flows);
        var outfit = new Outfit { Id = outfitId };

        Assert.Equal(sold, new ConsecutiveOfferOutfitActivator(available).ShouldOutfitBeAvailable(null!, outfit));
        Assert.Equal(sold, provider.CreatePurchaseFlow(null!, outfit) is not null);
        Assert.Equal(chainId, opened?.FeatureInstanceId);
        Assert.Equal(sold ? "Offer" : null, provider.GetCustomPriceText(null!, outfit));
        Assert.Equal(sold, provider.DisableUnlockView(null!, outfit));
    }

    /// <summary>
    /// An outfit that names the special-offer condition is hidden while a valid popup offer sells its product; a
    /// condition of another kind is left to the other logics, and an offer without a store price hides nothing.
    /// </summary>
    [Theory]
    [InlineData("outfit_wren_festival", false)]
    [InlineData("outfit_barnaby_starry", true)]
    [InlineData("", true)]
    public void TheSpecialOfferConditionIsActiveUnlessAValidPopupOfferSellsItsProduct(string product, bool active)
    {
        static ISpecialOffer Popup(string iap) =>
            Fake<ISpecialOffer>.Of(
                new() { ["GetMetaData"] = _ => new SpecialOfferMetaData { NewPrice = { IapPriceNow = iap } } }
            );
        // Valid offers can mix popups and chains, so the list holds both. No popup sells
        // outfit_barnaby_starry, so that row expects an active condition.
        List<ISpecialOfferBase> offers =
        [
            Popup(""),
            Popup("outfit_wren_festival"),
            Chain("chain", "Wardrobe.Wren.Festival"),
        ];
        var logic = new HideOutfitWhenSpecialOfferActiveLogic(
            Fake<IAvailableSpecialOffers>.Of(new() { ["GetValidOffers"] = _ => offers })
        );
        var conditions = new SceneObject("WardrobeConditionDatabase");
        var condition = conditions.Add<HideOutfitWhenSpecialOfferActiveCondition>();
        (condition.id, condition.iapIdentifier) = ("OfferSale", product);

        // True here says only that the logic handles this condition; the verdict on the outfit is
        // in isActive.
        Assert.True(logic.TryGetIsActive(condition, out var isActive));
        Assert.Equal(active, isActive);
        Assert.False(logic.TryGetIsActive(conditions.Add<HideOutfitUntilUnlockedCondition>(), out _));
    }
}
