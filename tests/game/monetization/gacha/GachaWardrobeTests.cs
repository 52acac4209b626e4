/*
 * Checks, with faked gacha services, when an outfit counts as a prize of the gacha and what the
 * wardrobe then offers for it. Prizes builds the metadata and Finder joins it to the running and
 * assets-ready answers; the activator and the purchase provider share that one finder, so their
 * verdicts must agree. The last test leaves the finder out and steps the purchase flow by hand to
 * see when it opens the gacha.
 */
using CorvaneModules.Gacha;
using Moravel.Wardrobes;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>The wardrobe sells an outfit through the gacha while the running gacha gives it and its assets are ready.</summary>
public sealed class GachaWardrobeTests : FreshStaticState
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the localization is built again each
    /// time, after the base class's constructor has run.
    /// </summary>
    public GachaWardrobeTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    /// <summary>
    /// Puts one outfit in each place that can hold a prize: Festival in a pack, Lantern in a pull's
    /// exception pack, Plaid in a set's rewards and Moonlit in the completion reward. A finder that
    /// skips one of the four fails exactly one row of the theory. Consumed stands among the
    /// consumables, which must not count.
    /// </summary>
    private static GachaSystemMetaData Prizes() =>
        new()
        {
            PackList = new()
            {
                Packs =
                [
                    new()
                    {
                        Name = "Basic",
                        InventoryItems = new()
                        {
                            Consumables = [new("Wardrobe.Wren.Consumed", 1)],
                            SpecialRewards = ["Duckling"],
                        },
                    },
                    new()
                    {
                        Name = "Big",
                        InventoryItems = new() { SpecialRewards = ["Wardrobe.Wren.Festival"] },
                    },
                ],
                PackExceptions =
                [
                    new()
                    {
                        PullNumber = 3,
                        ExceptionPack = new()
                        {
                            InventoryItems = new() { SpecialRewards = ["Wardrobe.Tobin.Lantern"] },
                        },
                    },
                ],
            },
            SetList = new()
            {
                Sets =
                [
                    new()
                    {
                        Name = "Garden",
                        Rewards = new() { SpecialRewards = ["Wardrobe.Juniper.Plaid"] },
                    },
                ],
                CompletionReward = new() { SpecialRewards = ["Wardrobe.Odile.Moonlit"] },
            },
        };

    /// <summary>
    /// The flags and the metadata are captured by the fakes' answers; null metadata is allowed and
    /// stands for a gacha without any.
    /// </summary>
    private static GachaOutfitFinder Finder(bool active, bool ready, GachaSystemMetaData? metaData) =>
        new(
            Fake<IGachaSystemFeatureDataProvider>.Of(
                new() { ["IsActive"] = _ => active, ["MetaData"] = _ => metaData }
            ),
            Fake<IGachaSystemAssetFactory>.Of(new() { ["AreAssetsReady"] = _ => ready })
        );

    /// <summary>
    /// "Moon" is sold although the prize is "Wardrobe.Odile.Moonlit", so a part of the prize's id
    /// is enough to match. Picnic is in no list, and the last two rows repeat Festival, sold in the
    /// first row, with one flag off.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Festival", true)]
    [InlineData(true, true, "Lantern", true)]
    [InlineData(true, true, "Plaid", true)]
    [InlineData(true, true, "Moonlit", true)]
    [InlineData(true, true, "Moon", true)]
    [InlineData(true, true, "Consumed", false)]
    [InlineData(true, true, "Picnic", false)]
    [InlineData(true, true, "", false)]
    [InlineData(true, false, "Festival", false)]
    [InlineData(false, true, "Festival", false)]
    public void AGachaOutfitIsSoldThroughTheGachaWhileItRunsWithItsAssetsReady(
        bool active,
        bool ready,
        string outfit,
        bool sold
    )
    {
        var finder = Finder(active, ready, Prizes());
        var provider = new GachaWardrobeCustomPurchaseProvider(finder, Fake<IGachaFlowController>.Of([]));
        var wardrobe = new Wardrobe();
        var item = new Outfit { Id = outfit };

        Assert.Equal(sold, new GachaSystemOutfitActivator(finder).ShouldOutfitBeAvailable(wardrobe, item));
        // An unsold outfit may get null or any other kind of flow; what counts is that the gacha's
        // own flow is not handed out.
        Assert.Equal(sold, provider.CreatePurchaseFlow(wardrobe, item) is GachaWardrobePurchaseFlow);
        Assert.Equal(sold ? "Event" : null, provider.GetCustomPriceText(wardrobe, item));
        Assert.False(provider.DisableUnlockView(wardrobe, item));
    }

    [Fact]
    public void NoMetadataOrMissingListsOfferNothing()
    {
        // Plaid is a prize in Prizes and both flags are on here, so the refusals below come from
        // the metadata alone.
        var item = new Outfit { Id = "Plaid" };
        Assert.False(Finder(true, true, null).IsOutfitInGacha(item));
        var holes = new GachaSystemMetaData
        {
            PackList = new() { Packs = null!, PackExceptions = [new()] },
        };
        // The initializer above leaves SetList out, so these two lines rely on the metadata
        // creating its own. Each list now has a null on its path, which the search must pass over
        // without throwing.
        holes.SetList.Sets = [new() { Rewards = null! }];
        holes.SetList.CompletionReward = new() { SpecialRewards = null! };
        Assert.False(Finder(true, true, holes).IsOutfitInGacha(item));
    }

    [Fact]
    public void BuyingOpensTheGachaMainViewAndClosesTheWardrobe()
    {
        var runs = new List<(GachaSystemViewEnum View, object[]? Args)>();
        var controller = Fake<IGachaFlowController>.Of(
            new()
            {
                ["RunFlow"] = args =>
                {
                    // The fake returns null from RunFlow, so the purchase flow must cope with
                    // having nothing to wait on.
                    runs.Add(((GachaSystemViewEnum)args![0]!, (object[]?)args[1]));
                    return null;
                },
            }
        );
        var flow = new GachaWardrobePurchaseFlow(controller);

        var routine = flow.Run();
        // The first step must already have opened the gacha and then yield once; the second ends
        // the routine, and the count is checked again to show that resuming does not open the
        // gacha twice.
        Assert.True(routine.MoveNext());
        Assert.Equal(GachaSystemViewEnum.MainView, Assert.Single(runs).View);
        Assert.Empty(runs[0].Args ?? []);
        Assert.False(routine.MoveNext());
        Assert.Single(runs);
        Assert.True(flow.ShouldHideMainView());
    }
}
