using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.SpecialOffers;
using Orvelind.Game.Tests.LiveOps;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>Which popup offer a family shows, how old metadata is upgraded, and which offers validation turns away.</summary>
public sealed class PopupOfferTests
{
    private sealed class Offer(string id, int priority = 0, int level = 0) : ISpecialOfferBase
    {
        public bool Activated { get; set; }
        public bool Activatable { get; set; } = true;
        public bool Pending { get; set; }
        public int Shown { get; set; }

        public string FeatureInstanceId => id;

        public string GetSpecialOfferType() => "special-offer";

        public void Initialize() { }

        public void Activate() => Activated = true;

        public bool IsActivated() => Activated;

        public bool CanActivate() => Activatable;

        public int GetLastShowingTimeStamp() => Shown;

        public string GetTimeLeft() => "";

        public bool IsValid() => true;

        public string GetValidationInfo() => "";

        public string GetAnalyticsId() => id;

        public void SetLastShowingTimeStamp() { }

        public Orvelind.Engine.Graphics.Texture? LoadTexture() => null;

        public Orvelind.Engine.Graphics.Texture? LoadButtonTexture() => null;

        public bool PendingPurchaseExists() => Pending;

        public void ConsumePendingPurchase() => Pending = false;

        public List<CorvaneModules.GameItems.GameItem> GetRewardsAsGameItems() => [];

        public string GetLocation() => "MapIdle";

        public bool IsFree() => false;

        public int GetPriority() => priority;

        public int GetLevelRequired() => level;
    }

    private sealed class Getter<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }

    private static string? Pick(
        List<ISpecialOfferBase> offers,
        bool coolingDown = false,
        int farthestIndex = 20,
        int minimumLevel = 0,
        List<string>? reasons = null
    )
    {
        var available = Fake<IAvailableSpecialOffers>.Of(
            new() { ["GetValidOffers"] = _ => offers, ["GetAllOffers"] = _ => offers }
        );
        var cooldown = Fake<ISpecialOffersGlobalCoolDown>.Of(new() { ["IsCoolingDown"] = _ => coolingDown });
        var reporter = Fake<IAnalyticsReporter>.Of(
            new()
            {
                ["LogSpecialOfferSelectorNoOfferAvailable"] = args =>
                {
                    reasons?.Add((string)args![1]!);
                    return null;
                },
            }
        );
        var levels = Fake<IMainLevels>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => farthestIndex });
        var selector = new SpecialOfferSelector(
            available,
            cooldown,
            reporter,
            new SpecialOffersSorter(),
            levels,
            new Getter<SpecialOffersConfig>(new() { MinimumLevel = minimumLevel })
        );
        return selector.GetOffer()?.FeatureInstanceId;
    }

    [Fact]
    public void ABoughtOfferComesFirstThenTheHighestNewOneThenTheOneShownLongestAgo()
    {
        Assert.Equal("b", Pick([new Offer("a", 1), new Offer("b", 5), new Offer("c", 5)]));
        Assert.Equal(
            "p",
            Pick([new Offer("a", 9), new Offer("p", level: 99) { Pending = true, Activated = true }], coolingDown: true)
        );

        List<ISpecialOfferBase> running =
        [
            new Offer("x") { Activated = true, Shown = 100 },
            new Offer("y") { Activated = true, Shown = 50 },
        ];
        Assert.Equal("y", Pick(running));
        // A new offer passes the cooldown; one already shown waits for it.
        Assert.Equal("n", Pick([.. running, new Offer("n")], coolingDown: true));
        var reasons = new List<string>();
        Assert.Null(Pick(running, coolingDown: true, reasons: reasons));
        Assert.Equal(["coolDown,no activatableOffer,activatedOffer"], reasons);
    }

    [Theory]
    [InlineData(0, 10, 8, false)]
    [InlineData(0, 10, 9, true)]
    [InlineData(12, 0, 10, false)]
    [InlineData(12, 0, 11, true)]
    public void ALevelOfZeroDefersToTheMinimumLevel(int required, int minimum, int farthestIndex, bool shown) =>
        Assert.Equal(
            shown ? "o" : null,
            Pick([new Offer("o", level: required)], farthestIndex: farthestIndex, minimumLevel: minimum)
        );

    [Fact]
    public void VersionSixGainsTheLowerCaseKeysThreeCannotBeUpgradedAndOtherStepsAreRefused()
    {
        var handler = new SpecialOffersHandler(new Getter<SpecialOffersConfig>(new()));
        var meta = new Hashtable
        {
            ["Overview"] = new Hashtable { ["AnalyticsId"] = "old", ["SideMapButtonTextureURL"] = "https://b" },
            ["Rewards"] = new Hashtable
            {
                ["OfferEntryRewardConfig"] = new ArrayList(),
                ["AutomaticRewardLayout"] = false,
            },
        };
        var upgraded = handler.UpgradeMetaData(meta, 6, 7)!;
        var overview = (Hashtable)upgraded["Overview"]!;
        Assert.Equal(
            ("old", "old", "https://b"),
            (overview["AnalyticsId"], overview["analyticsId"], overview["buttonTextureURL"])
        );
        Assert.Equal(false, ((Hashtable)upgraded["Rewards"]!)["automaticRewardLayout"]);
        Assert.Null(handler.UpgradeMetaData(new Hashtable(), 3, 4));
        Assert.Same(meta, handler.UpgradeMetaData(meta, 5, 6));
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(meta, 7, 8));
    }

    [Fact]
    public void AnOfferThatTheServiceSendsAtAnOlderVersionIsReadUpgradedAndLeftAsSent()
    {
        using var game = new FeatureRig();
        var handler = new SpecialOffersHandler(new Getter<SpecialOffersConfig>(new()));
        game.Manager.RegisterFeatureHandlers([handler]);
        var sent = new Hashtable
        {
            ["Overview"] = new Hashtable
            {
                ["AnalyticsId"] = "old",
                ["TextureURL"] = "https://p",
                ["SpecialOfferType"] = 2,
            },
            ["Rewards"] = new Hashtable
            {
                ["AutomaticRewardLayout"] = true,
                ["OfferEntryRewardConfig"] = new ArrayList
                {
                    new Hashtable { ["Type"] = "Coin", ["Amount"] = 1234 },
                },
            },
        };
        var older = FeatureRig.Feature("old", type: SpecialOffersHandler.FEATURE_TYPE, metaVersion: 6);
        older.MetaData = sent;
        var refused = FeatureRig.Feature("three", type: SpecialOffersHandler.FEATURE_TYPE, metaVersion: 3);
        game.Offer(older, refused);
        game.At(FeatureRig.Start + 5);

        SpecialOffer Read(string id) =>
            new(
                game.Manager,
                handler,
                Fake<CorvaneModules.InAppPurchase.IProducts>.Of([]),
                Fake<ISpecialOfferValidator>.Of([]),
                id
            );
        var offer = Read("old");
        Assert.Equal(
            ("old", "1234xCoin", true),
            (offer.GetAnalyticsId(), offer.GetCommaSeparatedRewardList(), offer.IsFree())
        );
        Assert.Equal(["https://p"], handler.GetUrlsToCache(older));
        Assert.False(((Hashtable)sent["Overview"]!).ContainsKey("analyticsId"));
        // Version 3 cannot become 4: such an offer reads as having no metadata at all.
        Assert.Null(Read("three").GetMetaData());
    }

    [Fact]
    public void AMergeKeepsTheLaterShowingAndEveryPendingPurchase()
    {
        var handler = new SpecialOffersHandler(new Getter<SpecialOffersConfig>(new()));
        var instance = new SpecialOfferInstanceCustomData();
        handler.MergeFeatureInstanceStates(instance, new() { DidShowTimeStamp = 9 }, new() { DidShowTimeStamp = 4 });
        Assert.Equal(9, instance.DidShowTimeStamp);

        var type = new SpecialOfferCustomData();
        handler.MergeFeatureTypeState(
            type,
            new() { PendingPurchases = ["a", "b"] },
            new() { PendingPurchases = ["c", "d"] }
        );
        Assert.Equal(["a", "b", "c", "d"], type.PendingPurchases);
    }

    [Theory]
    [InlineData("Coin", true, RewardLayoutCreator.Layout.CoinsOnly)]
    [InlineData("Coin,BoosterBomb", true, RewardLayoutCreator.Layout.BoostersAndCoins)]
    [InlineData("BoosterBomb", true, RewardLayoutCreator.Layout.BoostersOnly)]
    [InlineData("season-pass-points", true, RewardLayoutCreator.Layout.FeatureSpecificItemsOnly)]
    [InlineData("DoubleStars", false, null)]
    public void EachMixOfRewardsHasItsLayoutAndDoubleStarsAloneHaveNone(
        string items,
        bool fits,
        RewardLayoutCreator.Layout? expected
    )
    {
        var provider = Fake<IRewardInformationProvider>.Of(
            new()
            {
                ["AnyCoinItem"] = args => ((List<ItemAmount>)args![0]!).Exists(i => i.ItemId == "Coin"),
                ["AnyBoosterItems"] = args =>
                    ((List<ItemAmount>)args![0]!).Exists(i => i.ItemId.StartsWith("Booster", StringComparison.Ordinal)),
                ["AnyFeatureSpecificItem"] = args =>
                    ((List<ItemAmount>)args![0]!).Exists(i => i.ItemId.StartsWith("season", StringComparison.Ordinal)),
            }
        );
        var rewards = items.Split(',').Select(id => new ItemAmount(id, 1)).ToList();
        var layout = RewardLayoutCreator.ChooseLayout(rewards, provider);
        Assert.Equal((fits, expected), (layout is not null, layout));
    }

    [Theory]
    [InlineData(59, "59 minutes")]
    [InlineData(90, "1 hours")]
    [InlineData(125, "2 hours")]
    [InlineData(24 * 60 + 40, "24 hours")]
    [InlineData(30 * 60, "30 hours")]
    public void AnExpiryWarningCountsWholeHoursNotTheHoursOfTheDay(int minutes, string expected)
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(
            new CorvaneModules.Localization.StringFormattingOptions(' ')
        ).Build();
        Assert.Equal(expected, SpecialOffersHandler.ExpiryTime(TimeSpan.FromMinutes(minutes)));
    }
}
