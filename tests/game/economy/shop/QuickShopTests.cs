/*
 * Checks which offer QuickShopDataFactory picks for a location and what QuickShopWidgetController
 * does once its button is pressed. The factory joins a location entry from the config with
 * purchase data from Requests, and the resulting offer goes to the controller. The controller runs
 * as a fiber: it listens to the fake widget, buys through the fake shop, and ends when the widget
 * is disabled. The fakes count their calls, and the rig's analytics keeps the logged events.
 */
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShop.Purchases;
using CorvaneModules.ShopItemPurchasing;
using Moravel.QuickShop;

namespace Orvelind.Game.Tests;

/// <summary>The quick shop offers a location's enabled item, and reports and animates only what was bought.</summary>
public sealed class QuickShopTests : IDisposable
{
    private readonly EconomyRig game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstEnabledEntryOfALocationIsOfferedAndDescribed()
    {
        var config = new QuickShopConfig
        {
            QuickShopLocationConfigs =
            [
                new()
                {
                    // Each of the first two entries fails for one reason: this one matches the
                    // location but is disabled, and the next is enabled but differs in letter
                    // case. Only the third passes both checks.
                    Location = "OutOfMoves",
                    ShopItemIdentifier = "Off",
                    Enabled = false,
                },
                new()
                {
                    Location = "outofmoves",
                    ShopItemIdentifier = "Case",
                    Enabled = true,
                },
                new()
                {
                    Location = "OutOfMoves",
                    ShopItemIdentifier = "Pack",
                    Enabled = true,
                },
            ],
        };
        var factory = new QuickShopDataFactory(new Fixed<QuickShopConfig>(config), new Requests());

        var offer = factory.GetDataForLocation(QuickShopLocation.OutOfMoves)!;

        Assert.Equal("Pack", offer.GetShopItemIdentifier());
        // The reward list is written as amount, "x" and item id, in the order the purchase data
        // gives them.
        Assert.Equal("500xCoin,2xBoosterBomb", offer.GetCommaSeparatedRewardList());
        // The data carries a coin price and no store product, so there is no store identifier and
        // the formatter writes the 900 with its coin mark.
        Assert.Null(offer.GetFullIAPIdentifier());
        Assert.Equal(
            "[C] 900",
            new PriceFormatter(EconomyRig.Idle<CorvaneModules.InAppPurchase.IProducts>()).GetPrice(offer)
        );
        // A location without an entry gives null rather than an exception, so callers have to
        // check for it.
        Assert.Null(factory.GetDataForLocation("TasksBrowser"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OnlyABoughtOfferIsLoggedAnimatedAndReported(bool succeeds, int reported)
    {
        var shop = new Answering(succeeds);
        var animations = new Animations();
        var widget = new Widget();
        var callbacks = 0;
        var data = new QuickShopDataFactory(new Fixed<QuickShopConfig>(OneOffer()), new Requests()).GetDataForLocation(
            "OutOfMoves"
        )!;
        var controller = new QuickShopWidgetController(
            widget,
            data,
            () => callbacks++,
            new ShopPurchaser(shop),
            animations,
            new AnalyticsReporter(game.Analytics),
            new PriceFormatter(EconomyRig.Idle<CorvaneModules.InAppPurchase.IProducts>())
        );
        // The controller subscribes to the widget only once its fiber runs, so it must be started
        // and stepped before Buy raises the click.
        var fiber = new Fiber();
        fiber.Start(controller);
        SceneLoop.Step(0.1f);

        widget.Buy(data);
        SceneLoop.Step(0.1f);
        SceneLoop.Step(0.1f);

        Assert.Equal("[C] 900", widget.Price);
        // Completed purchases are distributed once whether or not the purchase succeeded, and the
        // started event is logged in both cases. Only the animation, the callback and the
        // purchased event depend on success.
        Assert.Equal(1, shop.Distributed);
        Assert.Equal(reported, animations.Runs);
        Assert.Equal(reported, callbacks);
        Assert.Equal(reported, game.Analytics.Events.OfType<QuickShopBuyPurchasedEvent>().Count());
        Assert.Single(game.Analytics.Events.OfType<QuickShopBuyStartedEvent>());
        // Disabling the widget is what ends the controller's routine; until then it stays alive
        // after a purchase.
        widget.Disable();
        SceneLoop.Step(0.1f);
        Assert.True(fiber.IsTerminated);
    }

    [Fact]
    public void LocationsCompareByExactText()
    {
        Assert.Equal(QuickShopLocation.OutOfMoves, (QuickShopLocation)"OutOfMoves");
        Assert.NotEqual(QuickShopLocation.OutOfMoves, (QuickShopLocation)"outofmoves");
        // A default location holds no text, so hashing it must give 0 instead of failing on null.
        Assert.Equal(0, default(QuickShopLocation).GetHashCode());
        Assert.Equal("TasksBrowser", QuickShopLocation.TasksBrowser.ToString());
    }

    private static QuickShopConfig OneOffer() =>
        new()
        {
            QuickShopLocationConfigs =
            [
                new()
                {
                    Location = "OutOfMoves",
                    ShopItemIdentifier = "Pack",
                    Enabled = true,
                },
            ],
        };

    private sealed class Fixed<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }

    /// <summary>
    /// Answers every identifier with the same data, a price of 900 coins for 500 coins and 2 bombs,
    /// so the identifier can only be checked through the offer itself.
    /// </summary>
    private sealed class Requests : IShopItemPurchaseDataProvider
    {
        public PurchaseDTO? GetShopItemPurchaseDataFromIdentifier(string shopItemIdentifier) =>
            new(
                "",
                900,
                null,
                [
                    new()
                    {
                        ItemType = GameItem.InventoryType,
                        ItemId = "Coin",
                        Amount = 500,
                    },
                    new()
                    {
                        ItemType = GameItem.InventoryType,
                        ItemId = "BoosterBomb",
                        Amount = 2,
                    },
                ]
            );
    }

    private sealed class Answering(bool succeeds) : IShop
    {
        public int Distributed { get; private set; }
        public bool IsPurchasing => false;

        public void Purchase(PurchaseDTO purchaseDTO, string tag, Action done) => done();

        /// <summary>
        /// The answer comes within the call, so the purchase needs no frames of its own; the steps
        /// after Buy are for the controller's work.
        /// </summary>
        public void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done) => done(succeeds);

        public void DistributeCompletedPurchases() => Distributed++;
    }

    private sealed class Animations : IRewardsAnimator
    {
        public int Runs { get; private set; }

        public IEnumerator RunRewardsAnimation(List<GameItem> rewards)
        {
            // Being inside an iterator, the count rises only when the controller really runs the
            // animation, not when it merely asks for it.
            Runs++;
            yield break;
        }
    }

    private sealed class Widget : IQuickShopWidget
    {
        public string? Price { get; private set; }
        /// <summary>
        /// The empty starting handler lets Buy raise the event even when nothing has subscribed;
        /// OnDisabled works the same way.
        /// </summary>
        public event Action<IQuickShopData> OnPurchaseButtonClicked = delegate { };
        public event Action OnDisabled = delegate { };

        public void Initialize(IQuickShopData data) { }

        public void Disable() => OnDisabled();

        public void SetPrice(string? price) => Price = price;

        public void Buy(IQuickShopData data) => OnPurchaseButtonClicked(data);
    }
}
