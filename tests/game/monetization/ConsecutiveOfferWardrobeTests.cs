using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.SpecialOffers;
using Moravel.Wardrobes;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>The wardrobe sells a chain's outfit prize through the chain, and only that outfit.</summary>
public sealed class ConsecutiveOfferWardrobeTests
{
    public ConsecutiveOfferWardrobeTests() =>
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    private static IConsecutiveOffer Chain(string id, string? prize, bool finalPrize = true) =>
        Fake<IConsecutiveOffer>.Of(
            new()
            {
                ["get_FeatureInstanceId"] = _ => id,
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
        List<ISpecialOfferBase> offers =
        [
            Chain("no-prize", "Wardrobe.Barnaby.MossCap", finalPrize: false),
            Chain("pet-trail", "Wardrobe.Barnaby.StarryCloak"),
            Chain("empty", null),
        ];
        var available = Fake<IAvailableSpecialOffers>.Of(new() { ["GetValidOffers"] = _ => offers });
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
}
