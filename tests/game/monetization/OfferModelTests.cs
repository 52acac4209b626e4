/*
 * Exercises offer validation, the price text on an offer, and the merging of two copies of an
 * offer's saved data. The validator tests share two static fakes, which decide what item ids and
 * product identifiers count as known, and compare the returned message, empty when nothing is
 * wrong. The price test first installs a formatter behind the static localisation entry point,
 * since the method it calls takes nothing but the price. The merge tests fill a fresh target from
 * a local and a cloud copy, the last of them sending the cloud copy through the JSON serialiser on
 * the way.
 */
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.SpecialOffers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>The checks every offer family shares, and the merge that must never lose a purchase made on another device.</summary>
public sealed class OfferModelTests
{
    /// <summary>
    /// Supports two ids, matched with their exact case, so "Ruby" below reaches the answer for an
    /// unsupported item.
    /// </summary>
    private static readonly IRewardInformationProvider Items = Fake<IRewardInformationProvider>.Of(
        new() { ["IsItemSupported"] = args => ((ItemAmount)args![0]!).ItemId is "Coin" or "BoosterBomb" }
    );

    /// <summary>
    /// Answers null for any identifier but one, and that null is what turns "shop.iap.gone" into
    /// "Invalid iapIdentifier".
    /// </summary>
    private static readonly IProducts Products = Fake<IProducts>.Of(
        new()
        {
            ["GetProductFromIdentifier"] = args =>
                (string?)args![0] == "shop.iap.chest" ? new InAppProduct(new InAppProductCorvaneInfo()) : null,
        }
    );

    /// <summary>
    /// "Coin:5,Coin:0" has two problems, a repeated type and a zero amount, and the repeated type
    /// must be the one reported.
    /// </summary>
    [Theory]
    [InlineData("", "No rewards")]
    [InlineData("Coin:0", "Amount should be greater than zero")]
    [InlineData("Coin:5,Coin:0", "Only one entry pr reward type is allowed")]
    [InlineData("Coin:5,Ruby:1", "Not supported reward itemType=(Ruby)")]
    [InlineData("Coin:5,BoosterBomb:2", "")]
    public void RewardsAreCheckedInOrderAndTheFirstProblemIsTheAnswer(string rewards, string expected)
    {
        // Removing empty entries makes "" an empty list; otherwise it would give one blank part,
        // and reading parts[1] would throw.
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

    /// <summary>
    /// For IAP a null and an empty identifier get the same answer, and an unknown one gets another.
    /// For Coins zero is allowed and -1 is not, while Free passes even with an unknown identifier
    /// and -5 together.
    /// </summary>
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

    [Theory]
    [InlineData("900", "900")]
    [InlineData("1800", "1 800")]
    [InlineData("12000", "12 000")]
    [InlineData("€5.99", "€5.99")]
    [InlineData("", "")]
    [InlineData("-5", "-5")]
    public void ACoinPriceShowsGroupedAsOtherAmountsAndAStorePriceAsItStands(string price, string shown)
    {
        var formatter = new CorvaneModules.Localization.StringFormatter();
        formatter.SetCulture(System.Globalization.CultureInfo.InvariantCulture);
        // The space passed here is the group separator, so 12000 reads "12 000"; the invariant
        // culture's own separator is a comma.
        formatter.ApplyFormatOptions(new(' '));
        CorvaneModules.Localization.L.SetRuntime(
            Fake<CorvaneModules.Localization.ILocalizationRuntime>.Of(new() { ["StringFormatter"] = _ => formatter })
        );
        Assert.Equal(shown, SpecialOfferViewController.ShownPrice(price));
    }

    [Fact]
    public void TheFormatterJoinsOnlyTheProblemsFound()
    {
        var formatter = new ValidationResultsFormatter();
        // Null and "" both mean no problem and are dropped before the join, so four entries give
        // two messages with a single separator.
        Assert.Equal("Price is null , No rewards", formatter.FormatResults(["", "Price is null", null, "No rewards"]));
        Assert.Equal("", formatter.FormatResults(["", ""]));
    }

    /// <summary>
    /// An id is kept as often as the copy that holds it more often: "a" with "a,a" gives two,
    /// neither one nor three. Local entries come first, then what only the cloud has.
    /// </summary>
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

    [Fact]
    public void APurchaseHandedOutOnOneDeviceIsHandedOutOnceWhateverTheOrderTheirSavesMeet()
    {
        // The save as it goes to the service and comes back to the account's other device.
        static SpecialOfferCustomData Saved(SpecialOfferCustomData data) =>
            Corvane.JsonSerializer.Decode<SpecialOfferCustomData>(Corvane.JsonSerializer.Encode(data))!;
        // Only the other device's copy passes through the serialiser, so the order of arguments
        // matters: first the device that takes in, then the one whose save arrives.
        static SpecialOfferCustomData Meet(SpecialOfferCustomData local, SpecialOfferCustomData cloud)
        {
            var merged = new SpecialOfferCustomData();
            SpecialOfferCustomData.Merge(merged, local, Saved(cloud));
            return merged;
        }
        var continues = 0;
        // The counter is shared by both devices, so it totals the hand-outs of the whole account.
        // An entry is found and removed by its offer id alone, though it is stored with its
        // transaction, as in "tasks #store-2".
        void HandOut(SpecialOfferCustomData data, string id)
        {
            if (!data.HasPendingPurchase(id))
                return;
            data.RemovePendingPurchase(id);
            continues++;
        }

        // Device A buys the out-of-moves offer, and its save reaches the service before the continue is handed out.
        var a = new SpecialOfferCustomData();
        a.AddPendingPurchase("quick", "store-1");
        // Device B takes it in, hands out the continue, and buys another offer that it has not yet handed out.
        var b = Meet(new(), a);
        HandOut(b, "quick");
        b.AddPendingPurchase("tasks", "store-2");
        // A, killed before its own hand-out, meets B's save; then B meets A's.
        a = Meet(a, b);
        // A still listed "quick" before the merge and B no longer did. A plain union of the two
        // lists would bring it back here and count a second continue.
        HandOut(a, "quick");
        b = Meet(b, a);
        HandOut(b, "quick");

        Assert.Equal(1, continues);
        Assert.Equal(
            ("tasks #store-2", "tasks #store-2"),
            (string.Join(",", a.PendingPurchases), string.Join(",", b.PendingPurchases))
        );
        // The store handing the same transaction over again, or an offer bought once on each device, stays as it was paid.
        a.AddPendingPurchase("quick", "store-1");
        a.AddPendingPurchase("tasks", "store-2");
        b.AddPendingPurchase("quick", "store-3");
        // Three purchases were added, but "store-1" was already handed out and "store-2" is
        // already pending, so neither adds an entry. "store-3" is a new transaction for the same
        // offer id and must stay.
        Assert.Equal(["tasks #store-2", "quick #store-3"], Meet(a, b).PendingPurchases);
    }
}
