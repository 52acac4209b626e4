/*
 * Covers how tiers of a storyline's offers are bought, opened in turn and delivered by the shop.
 * The purchase model writes to in-memory settings and raises an event for each purchase; the
 * availability model only asks it what is owned. Delivery turns a tier item into a purchase on
 * that model and clears the matching pending record, which lives in a separate in-memory store.
 */
using CorvaneModules.GameItems;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.InAppPurchasing;
using CorvaneModules.ThemedStoryEvent.Offers;
using CorvaneModules.ThemedStoryEvent.Offers.Availability;
using Orvelind.Game.Tests.Marketing.CrossPromotion;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.ThemedStory;

public sealed class ThemedStoryOffersTests
{
    private readonly MemorySettings settings = new();
    private readonly FakeActivation activation = new();
    private readonly MemoryObject<PendingPurchases> pendingStore = new();
    private readonly ThemedStoryOfferPurchaseModel offers;

    public ThemedStoryOffersTests() =>
        offers = new(
            settings,
            activation,
            new ThemedStoryStateTests.Config(
                new ThemedStoryFeatureConfig
                {
                    DefaultOffers = [new() { Identifier = "free" }, new() { Identifier = "coin" }],
                }
            )
        );

    /// <summary>
    /// Each call reads the same store through a new object, which stands for a new start of the
    /// game. What one object saved is all the next one knows.
    /// </summary>
    private PersistedPendingPurchases Pending() => new(pendingStore);

    /// <summary>
    /// The flags are for tiers 0 to 3. Tier 0 is open from the start and any other when the tier
    /// just before it is owned. With 0 and 2 owned, tier 1 is open through 0, tier 2 is closed for
    /// want of 1, and tier 3 is open through 2. The highest tier stops at the first gap, so it is 0
    /// there and -1 when tier 0 is missing.
    /// </summary>
    [Theory]
    [InlineData("", 0, -1, new[] { true, false, false, false })]
    [InlineData("0", 2, 0, new[] { true, true, false, false })]
    [InlineData("0 1 2", 6, 2, new[] { true, true, true, true })]
    // A later tier owned without the one before it (granted by support) neither counts as the highest in turn nor
    // opens the one after it.
    [InlineData("1", 2, -1, new[] { true, false, true, false })]
    [InlineData("0 2", 4, 0, new[] { true, true, false, true })]
    public void TiersAreOfferedInTurnAndTheHighestOwnedCountsOnlyTiersBoughtInTurn(
        string bought,
        int saves,
        int highest,
        bool[] available
    )
    {
        // Empty parts are dropped so that the case with nothing bought skips the loop instead of
        // failing to parse. Each tier is bought twice, so "0 1 2" makes six saves.
        foreach (var tier in bought.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            offers.PurchaseOfferTier("Christmas", int.Parse(tier, System.Globalization.CultureInfo.InvariantCulture));
            offers.PurchaseOfferTier("Christmas", int.Parse(tier, System.Globalization.CultureInfo.InvariantCulture));
        }
        // Each purchase is saved and stored, even a repeated one; what is owned does not change with it.
        Assert.Equal(saves, settings.Saves);
        Assert.Equal(saves, offers.GetPurchasedOfferData().Count);
        Assert.Equal(highest, offers.GetHighestPurchasedOfferTier("Christmas"));
        var availability = new ThemedStoryOfferAvailabilityModel(offers);
        Assert.Equal(
            available,
            Enumerable.Range(0, 4).Select(t => availability.IsOfferAvailable(t, "Christmas")).ToArray()
        );
        // Ownership is kept for each storyline: whatever Christmas has, Halloween's tier 1 still
        // waits for its own tier 0.
        Assert.False(availability.IsOfferAvailable(1, "Halloween"));
        Assert.IsType<OfferRequiresEarlierOffer>(availability.GetOfferUnavailableReason(1, "Halloween"));
    }

    [Fact]
    public void WithoutOffersOfItsOwnTheInstanceSellsTheConfigurationsDefaults() =>
        Assert.Equal(["free", "coin"], offers.GetOffers().Select(o => o.Identifier));

    [Fact]
    public void TheShopHandingOutATiersItemRecordsItOwnedAndEndsItsPendingPurchaseOnly()
    {
        var pending = Pending();
        pending.SetPendingPurchase(
            new()
            {
                IAPIdentifier = "a.fair",
                StorylineId = "Christmas",
                OfferTierIndex = 2,
            }
        );
        // Same storyline, another tier. It must survive the delivery below, which shows that a
        // pending purchase is matched by its tier too.
        pending.SetPendingPurchase(
            new()
            {
                IAPIdentifier = "a.other",
                StorylineId = "Christmas",
                OfferTierIndex = 1,
            }
        );
        var heard = new List<(string, int)>();
        offers.OfferPurchased += (storyline, tier) => heard.Add((storyline, tier));
        var delivery = new ThemedStoryOfferSupportedGameItems(offers, pending);
        var coins = new GameItem
        {
            ItemType = GameItem.InventoryType,
            ItemId = "Coins",
            Amount = 900,
        };
        var tier = ThemedStoryOfferSupportedGameItems.TierItem("Christmas", 2);
        Assert.False(delivery.IsItemSupported(coins));
        Assert.True(delivery.IsItemSupported(tier));

        // The coins are not a supported item, so they are passed over without a purchase and
        // without stopping the tier that follows.
        delivery.GiveItems([coins, tier], null);

        Assert.True(offers.IsOfferTierPurchased("Christmas", 2));
        Assert.Equal([("Christmas", 2)], heard);
        // The record is saved: a new start still knows of the other purchase only.
        Assert.Equal(["a.other"], Pending().All.Select(p => p.IAPIdentifier));
    }

    /// <summary>
    /// The ids lack a tier, carry one that is not a number, or have nothing before the dash.
    /// </summary>
    [Theory]
    [InlineData("Christmas")]
    [InlineData("Christmas-two")]
    [InlineData("-1")]
    public void AnUnreadableTierItemGivesNothingAndStopsNoOtherItem(string itemId)
    {
        var delivery = new ThemedStoryOfferSupportedGameItems(offers, Pending());
        // The unreadable item comes first, so an exception or an early return would lose the
        // readable one after it.
        delivery.GiveItems(
            [
                new() { ItemType = ThemedStoryOfferSupportedGameItems.ItemType, ItemId = itemId },
                ThemedStoryOfferSupportedGameItems.TierItem("Christmas", 0),
            ],
            null
        );
        Assert.Equal([new PurchasedOfferData("Christmas", 0)], offers.GetPurchasedOfferData());
    }
}
