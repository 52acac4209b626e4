using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.SpecialOffers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>The checks every offer family shares, and the merge that must never lose a purchase made on another device.</summary>
public sealed class OfferModelTests
{
    private static readonly IRewardInformationProvider Items = Fake<IRewardInformationProvider>.Of(
        new() { ["IsItemSupported"] = args => ((ItemAmount)args![0]!).ItemId is "Coin" or "BoosterBomb" }
    );

    private static readonly IProducts Products = Fake<IProducts>.Of(
        new()
        {
            ["GetProductFromIdentifier"] = args =>
                (string?)args![0] == "shop.iap.chest" ? new InAppProduct(new InAppProductCorvaneInfo()) : null,
        }
    );

    [Theory]
    [InlineData("", "No rewards")]
    [InlineData("Coin:0", "Amount should be greater than zero")]
    [InlineData("Coin:5,Coin:0", "Only one entry pr reward type is allowed")]
    [InlineData("Coin:5,Ruby:1", "Not supported reward itemType=(Ruby)")]
    [InlineData("Coin:5,BoosterBomb:2", "")]
    public void RewardsAreCheckedInOrderAndTheFirstProblemIsTheAnswer(string rewards, string expected)
    {
        var list = rewards
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(':'))
            .Select(parts => new ItemAmount(
                parts[0],
                int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)
            ))
            .ToList();
        Assert.Equal(expected, new OfferValidator(Items, Products).ValidateRewardTypes(list));
    }

    [Theory]
    [InlineData(SpecialOfferTypeEnum.IAP, "", 0, "Price is null")]
    [InlineData(SpecialOfferTypeEnum.IAP, null, 0, "Price is null")]
    [InlineData(SpecialOfferTypeEnum.IAP, "shop.iap.gone", 0, "Invalid iapIdentifier")]
    [InlineData(SpecialOfferTypeEnum.IAP, "shop.iap.chest", 0, "")]
    [InlineData(SpecialOfferTypeEnum.Coins, "", -1, "Coin price should not be negative")]
    [InlineData(SpecialOfferTypeEnum.Coins, "", 0, "")]
    [InlineData(SpecialOfferTypeEnum.Free, "shop.iap.gone", -5, "")]
    public void PricesAreCheckedByTheOffersType(SpecialOfferTypeEnum type, string? id, int coins, string expected) =>
        Assert.Equal(expected, new OfferValidator(Items, Products).ValidatePrice(id, coins, type));

    [Fact]
    public void TheFormatterJoinsOnlyTheProblemsFound()
    {
        var formatter = new ValidationResultsFormatter();
        Assert.Equal("Price is null , No rewards", formatter.FormatResults(["", "Price is null", null, "No rewards"]));
        Assert.Equal("", formatter.FormatResults(["", ""]));
    }

    [Theory]
    [InlineData("a", "b", "a,b")]
    [InlineData("a,b", "b", "a,b")]
    [InlineData("a", "a,a", "a,a")]
    [InlineData("", "c,d", "c,d")]
    [InlineData("a,c", "", "a,c")]
    public void AMergeKeepsEveryPendingPurchaseOfBothCopies(string local, string cloud, string expected)
    {
        static SpecialOfferCustomData Of(string ids, int cooldown) =>
            new()
            {
                PendingPurchases = [.. ids.Split(',', StringSplitOptions.RemoveEmptyEntries)],
                GlobalCooldownTimestamp = cooldown,
            };
        var merged = new SpecialOfferCustomData();
        SpecialOfferCustomData.Merge(merged, Of(local, 10), Of(cloud, 30));
        Assert.Equal(expected, string.Join(",", merged.PendingPurchases));
        Assert.Equal(30, merged.GlobalCooldownTimestamp);
    }
}
