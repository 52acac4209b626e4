/*
 * Tests buying an outfit from the request to the worn result. A purchase flow asks the fake shop,
 * the shop passes the paid items to the supported-items handler, and that handler writes ownership
 * to the model. The shop holds paid items back until DistributeCompletedPurchases is called, so an
 * outfit becomes owned only if the flow sees to that call. Tests compare the shop's requests, the
 * announcements gathered in owned, and the outfit worn afterwards.
 */
using CorvaneModules.GameItems;
using CorvaneModules.ShopItemPurchasing;
using Moravel.Wardrobes;
using Moravel.Wardrobes.GameItems;
using static Orvelind.Game.Tests.Props.Wardrobes.WardrobeFakes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class WardrobePurchaseTests
{
    private readonly MemorySettings settings = new();
    private readonly WardrobeModel model;
    private readonly Outfit gala = Outfit("Gala", coins: 900);
    private readonly Wardrobe wren;
    private readonly FakeShop shop;
    private readonly List<string> owned = [];

    public WardrobePurchaseTests()
    {
        model = new WardrobeModel(settings);
        wren = Wardrobe("Wren", Outfit("Basic", isDefault: true), gala);
        var getter = new WardrobeGetter(new Catalogue(wren));
        shop = new FakeShop(new SupportedGameItems(new WardrobeIdConverter(), getter, model));
        model.OutfitBecameOwned += (_, outfit, context) => owned.Add($"{outfit.Id} {context}");
    }

    private PurchaseOutfitFlow Flow(Outfit outfit) =>
        new(wren, outfit, model, new OutfitPurchaseFlowFactory(shop, new WardrobeIdConverter()));

    [Fact]
    public void BuyingWithCoinsGrantsTheOutfitItemAndDressesTheCharacter()
    {
        Run(Flow(gala).Run());

        var request = Assert.Single(shop.Requests);
        Assert.Equal(("", 900), (request.iapIdentifier, request.coinPrice));
        var item = Assert.Single(request.gameItems);
        // The item id joins a fixed word, the wardrobe's id and the outfit's id with dots; the
        // handler has to find the outfit again from this text alone.
        Assert.Equal(("Wardrobe.Wren.Gala", 1, OutfitGameItem.ItemType), (item.ItemId, item.Amount, item.ItemType));
        Assert.Equal(["Gala Purchase"], owned);
        Assert.Same(gala, model.GetOutfit(wren));
    }

    [Fact]
    public void ARefusedPurchaseLeavesTheOutfitUnownedAndUnworn()
    {
        // The shop still records the request but answers false and keeps no paid items, so there
        // is nothing to distribute.
        shop.Succeeds = false;
        Run(Flow(gala).Run());
        Assert.Empty(owned);
        Assert.Equal("Basic", model.GetOutfit(wren)!.Id);
    }

    [Fact]
    public void ABusyShopOrAPriceInAnotherItemEndsThePurchaseWithoutAskingOrGiving()
    {
        // The flow has to check IsPurchasing first: a busy shop returns without calling back, so a
        // flow that asked anyway would wait for an answer that never comes.
        shop.Busy = true;
        Run(Flow(gala).Run());
        Assert.Empty(shop.Requests);

        shop.Busy = false;
        var stars = Outfit("Stars");
        stars.Price = new OutfitPrice { InventoryItem = "star", InventoryCost = 3 };
        wren.Outfits.Add(stars);
        Run(Flow(stars).Run());
        Assert.Empty(shop.Requests);
        Assert.Empty(owned);
    }

    [Fact]
    public void AStorePriceWinsOverCoinsAndAFreeOutfitIsACoinPurchaseOfNothing()
    {
        // Gala now has both a store identifier and its 900 coins, so the test shows which price
        // wins.
        gala.Price.IAPIdentifier = "outfit_gala";
        var free = Outfit("Free");
        wren.Outfits.Add(free);
        Run(Flow(gala).Run());
        Run(Flow(free).Run());

        // The request carries the identifier with something in front of it; these two checks
        // require a prefix without fixing its text.
        Assert.EndsWith("outfit_gala", shop.Requests[0].iapIdentifier);
        Assert.NotEqual("outfit_gala", shop.Requests[0].iapIdentifier);
        Assert.Equal(("", 0), (shop.Requests[1].iapIdentifier, shop.Requests[1].coinPrice));
    }

    [Fact]
    public void GrantedItemsOwnKnownOutfitsOnceAndLeaveEverythingElse()
    {
        var items = new SupportedGameItems(new WardrobeIdConverter(), new WardrobeGetter(new Catalogue(wren)), model);
        // In turn: a known outfit, an item of another kind, an outfit the wardrobe lacks, and the
        // known outfit again with a larger amount.
        List<GameItem> granted =
        [
            new() { ItemId = "Wardrobe.Wren.Gala", Amount = 1 },
            new()
            {
                ItemId = "Coin",
                ItemType = GameItem.InventoryType,
                Amount = 50,
            },
            new() { ItemId = "Wardrobe.Wren.Nothing", Amount = 1 },
            new() { ItemId = "Wardrobe.Wren.Gala", Amount = 3 },
        ];
        Assert.Equal([true, false, false, true], granted.Select(items.IsItemSupported));

        items.GiveItems(granted, new PurchaseInfoDto("UserSupport"));

        // The two Gala entries, with amounts 1 and 3, make one announcement, and its context is
        // the text given in the purchase info.
        Assert.Equal(["Gala UserSupport"], owned);
    }

    private static void Run(IEnumerator routine) => new Fiber(routine, FiberBucket.Manual).StepUntilTerminated();

    private sealed class FakeShop(ISupportedGameItems items) : IShop
    {
        /// <summary>
        /// Paid items waiting to be handed out. There is room for one purchase, so a second one
        /// paid before distribution would replace the first.
        /// </summary>
        private List<GameItem>? completed;

        public List<PurchaseDTO> Requests { get; } = [];
        public bool Succeeds { get; set; } = true;
        public bool Busy { get; set; }
        public bool IsPurchasing => Busy;

        public void Purchase(PurchaseDTO purchaseDTO, string tag, Action done) =>
            Purchase(purchaseDTO, tag, _ => done());

        public void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done)
        {
            if (Busy)
                return;
            Requests.Add(purchaseDTO);
            // Stored before the callback, because the callback may lead straight to distribution.
            if (Succeeds)
                completed = purchaseDTO.gameItems;
            done(Succeeds);
        }

        public void DistributeCompletedPurchases()
        {
            if (completed != null)
                items.GiveItems(completed, new PurchaseInfoDto(OutfitPurchaseFlow.Tag));
            // Forgotten after handing out, so a second call does not give the same items again.
            completed = null;
        }
    }
}
