/*
 * Tests quick-shop special offers from their metadata to a finished purchase. World keeps the
 * metadata and the pending purchases, and its fake feature manager hands out those same objects,
 * so a test can change them after the offer is built. The purchase test drives the widget
 * controller's enumerator by hand, while the reward animation advances with the engine's fiber
 * updates. Its fakes write to one shared list, and the joined text of that list proves the order
 * of the steps.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShop.Purchases;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.SpecialOffers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>
/// The quick-shop offers: what one sells and costs, how old metadata is read, and the purchase, whose extras and end
/// must come before the animation that the player may quit.
/// </summary>
public sealed class QuickShopOfferTests
{
    /// <summary>
    /// Runs before each test case, so localization is ready before any text is asked for.
    /// </summary>
    public QuickShopOfferTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    private sealed class Getter<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }

    /// <summary>
    /// Shared by all the tests; the fake feature takes its type from this handler, so the two
    /// always agree.
    /// </summary>
    private static readonly IQuickShopSpecialOfferHandler Handler = new QuickShopSpecialOfferHandler(
        new Getter<SpecialOffersConfig>(new())
    );

    private sealed class World
    {
        public QuickShopSpecialOfferMetaData Meta { get; } =
            new()
            {
                Overview = new() { Location = "OutOfMoves", SpecialOfferType = SpecialOfferTypeEnum.IAP },
                NewPrice = new() { IapPriceNow = "quick_offer", CoinPriceNow = "" },
                Rewards = new() { Reward = [new("Coin", 1000), new("BoosterRocket", 1), new("BoosterBomb", 2)] },
            };

        public SpecialOfferCustomData TypeData { get; } = new();

        /// <summary>
        /// Each read builds another fake, but all of them return the same Meta and TypeData, so
        /// offers of one World share their state.
        /// </summary>
        public IFeatureManager Features =>
            Fake<IFeatureManager>.Of(
                new()
                {
                    ["GetFeature"] = _ => new FeatureData { Id = "q1", Type = Handler.FeatureType },
                    ["GetFeatureInstanceMetaData"] = _ => Meta,
                    ["GetFeatureTypeCustomData"] = _ => TypeData,
                }
            );

        /// <summary>
        /// The id "q1" must match the fake feature's id and the entries in the pending purchases,
        /// or the offer would not find its own.
        /// </summary>
        public QuickShopSpecialOffer Offer(ISpecialOfferValidator? validator = null) =>
            new(Features, Handler, validator ?? Fake<ISpecialOfferValidator>.Of(new()), "q1");
    }

    [Fact]
    public void AnOfferSellsItsItemsAndAMarkerAtItsLocationForItsStoreProduct()
    {
        var world = new World();
        var offer = world.Offer();
        var items = offer.GetRewards();
        // Three configured rewards plus the marker make four. The marker has amount 0 and carries
        // the offer's id, so it appears as "0xq1" in the reward list.
        Assert.Equal(4, items.Count);
        Assert.Equal(("quick-shop-special-offer", "q1", 0), (items[3].ItemType, items[3].ItemId, items[3].Amount));
        Assert.Equal("1000xCoin,1xBoosterRocket,2xBoosterBomb,0xq1", offer.GetCommaSeparatedRewardList());
        Assert.Equal(InAppProductCorvaneInfo.IdentifierPrefix + "quick_offer", offer.GetFullIAPIdentifier());
        Assert.Equal(("OutOfMoves", "quick-shop-special-offer"), (offer.GetLocation(), offer.GetPurchaseTag()));

        world.Meta.NewPrice.IapPriceNow = "";
        Assert.Equal("", offer.GetFullIAPIdentifier());
        // The same id may be pending more than once. Consuming removes a single entry, so a second
        // purchase of the same offer is still there to be given.
        world.TypeData.PendingPurchases = ["other", "q1", "q1"];
        Assert.True(offer.PendingPurchaseExists());
        offer.ConsumePendingPurchase();
        Assert.Equal(["other", "q1"], world.TypeData.PendingPurchases);
    }

    /// <summary>
    /// The text "2.5" gives price 0 for both kinds of offer, so the price alone does not reveal the
    /// mistake. Only the coin offer becomes invalid, because the IAP offer is sold at its store
    /// price and does not depend on the coin text.
    /// </summary>
    [Theory]
    [InlineData(SpecialOfferTypeEnum.Coins, "250", 250, true)]
    [InlineData(SpecialOfferTypeEnum.Coins, "", 0, true)]
    [InlineData(SpecialOfferTypeEnum.Coins, "2.5", 0, false)]
    [InlineData(SpecialOfferTypeEnum.IAP, "2.5", 0, true)]
    public void ACoinPriceThatIsNotAWholeNumberMakesACoinOfferInvalid(
        SpecialOfferTypeEnum type,
        string coins,
        int price,
        bool valid
    )
    {
        var world = new World();
        world.Meta.Overview.SpecialOfferType = type;
        world.Meta.NewPrice.CoinPriceNow = coins;
        // The shared checks give the same answer in every case, so a difference in validity can
        // come only from the quick shop's own check of the coin price.
        var shared = Fake<IOfferValidator>.Of(new() { ["ValidatePrice"] = _ => "", ["ValidateRewardTypes"] = _ => "" });
        var offer = world.Offer(new QuickShopSpecialOfferValidator(new ValidationResultsFormatter(), shared));
        Assert.Equal(price, offer.GetCurrencyPrice());
        Assert.Equal(valid, offer.IsValid());
    }

    [Fact]
    public void VersionTwoReadsTheOldRewardKeysAndOtherStepsAreRefused()
    {
        var rewards = new Hashtable { ["AutomaticRewardLayout"] = false, ["OfferEntryRewardConfig"] = new ArrayList() };
        // The upgrade from 1 to 2 adds the new key names beside the old ones: the reward list is
        // the same object, not a copy, and the old layout key stays.
        var upgraded = Handler.UpgradeMetaData(new Hashtable { ["rewards"] = rewards }, 1, 2)!;
        var table = (Hashtable)upgraded["rewards"]!;
        Assert.Equal(false, table["automaticRewardLayout"]);
        Assert.Same(rewards["OfferEntryRewardConfig"], table["reward"]);
        Assert.True(table.ContainsKey("AutomaticRewardLayout"));
        // Without a "rewards" table there is nothing to upgrade and the result is null, whereas a
        // step other than 1 to 2, here 2 to 3, throws.
        Assert.Null(Handler.UpgradeMetaData(new Hashtable(), 1, 2));
        Assert.Throws<NotSupportedException>(() => Handler.UpgradeMetaData(new Hashtable(), 2, 3));
    }

    /// <summary>
    /// Minutes are dropped once there is a whole hour, so 2 h 59 min reads as 2 hours. Days are
    /// folded into hours, so 1 day and 30 minutes reads as 24 hours, and minutes appear only below
    /// one hour.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 59, "2 hours")]
    [InlineData(1, 0, 30, "24 hours")]
    [InlineData(0, 0, 40, "40 minutes")]
    public void ExpiryTextsCountWholeHours(int days, int hours, int minutes, string expected) =>
        Assert.Equal(expected, SpecialOffersHandler.ExpiryTime(new TimeSpan(days, hours, minutes, 0)));

    /// <summary>
    /// Stands in for the offer's window. The setters ignore what they get, and both events start
    /// with an empty delegate so that raising them needs no null check.
    /// </summary>
    private sealed class Widget : IQuickShopSpecialOfferWidget
    {
        public event Action<IQuickShopData> OnPurchaseButtonClicked = delegate { };
        public event Action OnDisabled = delegate { };

        public IQuickShopData? Data { get; private set; }

        /// <summary>
        /// Sends back the data received in Initialize, so the controller must have initialized the
        /// widget before a test clicks.
        /// </summary>
        public void Click() => OnPurchaseButtonClicked(Data!);

        public void Initialize(IQuickShopData data) => Data = data;

        public void Disable() => OnDisabled();

        public void SetPrice(string? price) { }

        public void SetRewardContent(List<ItemAmount> rewards, IRewardInformationProvider provider, bool automatic) { }

        public void SetTexture(Orvelind.Engine.Graphics.Texture? texture) { }

        public void SetTimeLeft(string time) { }

        public void SetupNewPrice(LabelConfigDTO labelConfig) { }

        public void SetupReductionLabels(LabelConfigDTO label1Config, LabelConfigDTO label2Config) { }

        public void SetupTimer(LabelConfigDTO labelConfig) { }

        public void SetupAditionalRewardsLabel(LabelConfigDTO labelConfig) { }

        public SceneObject GetSceneObject() => new("Widget");
    }

    /// <summary>
    /// The cases are a purchase made now, one already pending when the offer opens, and one that
    /// fails. The logged flag is True only for the pending one; there bought is false because the
    /// purchaser is never asked.
    /// </summary>
    [Theory]
    [InlineData(true, false, "purchased:IAP:False,extras,end:RewardGiven,animate,callback")]
    [InlineData(false, true, "purchased:IAP:True,extras,end:RewardGiven,animate,callback")]
    [InlineData(false, false, "aborted:IAP")]
    public void ABoughtOfferGivesItsExtrasAndEndsBeforeItsRewardsAnimate(
        bool bought,
        bool pendingAtOpen,
        string expected
    )
    {
        var world = new World();
        if (pendingAtOpen)
            world.TypeData.PendingPurchases = ["q1"];
        List<string> events = [];
        var purchaser = Fake<IQuickShopPurchaser>.Of(
            new()
            {
                ["Purchase"] = args =>
                {
                    // The purchase is recorded as pending before the callback reports success, so
                    // the controller already finds the entry it has to consume.
                    if (bought)
                        world.TypeData.AddPendingPurchase("q1");
                    ((Action<bool>)args![1]!)(bought);
                    return null;
                },
            }
        );
        var reporter = Fake<CorvaneModules.SpecialOffers.IAnalyticsReporter>.Of(
            new()
            {
                ["LogSpecialOfferBuyPurchased"] = args =>
                {
                    events.Add($"purchased:{args![2]}:{args[6]}");
                    return null;
                },
                ["LogSpecialOfferBuyAborted"] = args =>
                {
                    events.Add($"aborted:{args![2]}");
                    return null;
                },
            }
        );
        var activation = Fake<IOfferActivation>.Of(
            new()
            {
                ["DeactivateOffer"] = args =>
                {
                    events.Add($"end:{args![1]}");
                    return null;
                },
            }
        );
        var extras = Fake<IAdditionalRewardsForLocationProvider>.Of(
            new()
            {
                ["GetTargetLocation"] = _ => "OutOfMoves",
                ["GiveAditionalRewards"] = _ =>
                {
                    events.Add("extras");
                    return null;
                },
            }
        );
        var registry = new AdditionalRewardsForLocationProvidersRegistry();
        registry.Register(extras);
        var animator = Fake<IRewardsAnimator>.Of(new() { ["RunRewardsAnimation"] = _ => Animate(events) });
        var widget = new Widget();
        var controller = new QuickShopSpecialOfferWidgetController(
            widget,
            purchaser,
            world.Offer(),
            activation,
            Fake<IRewardInformationProvider>.Of(new()),
            reporter,
            registry,
            () => events.Add("callback"),
            animator,
            new CorvaneModules.SpecialOffers.PriceFormatter(Fake<IProducts>.Of(new()))
        );

        var run = controller.Run();
        // The first step sets up the widget and must leave the run waiting. Only then can the
        // click below reach a subscribed controller.
        Assert.True(run.MoveNext());
        if (!pendingAtOpen)
            widget.Click();
        // The animation runs in the controller's own fiber, stepped by the engine's frames.
        for (var frame = 0; frame < 5; frame++)
            FiberCtrl.ForceUpdate();
        // Closing the widget is what lets the run end, so the next step returns false whether or
        // not anything was bought.
        widget.Disable();
        Assert.False(run.MoveNext());
        Assert.Equal(expected, string.Join(",", events));
        // Holds in all three cases: a bought or earlier pending entry has been consumed, and a
        // failed purchase never added one.
        Assert.Empty(world.TypeData.PendingPurchases);
    }

    /// <summary>
    /// An iterator's body starts only at its first step, so "animate" is logged when the fiber runs
    /// the animation, not when the controller asks for it.
    /// </summary>
    private static IEnumerator Animate(List<string> events)
    {
        events.Add("animate");
        yield break;
    }
}
