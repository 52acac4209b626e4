using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.ShopItemPurchasing.Analytics;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace Orvelind.Game.Tests;

/// <summary>The purchase entry keeps a store purchase stored until its items are handed out.</summary>
public sealed class ShopEntryTests : IDisposable
{
    private readonly EconomyFixture game = new();
    private readonly List<string> given = [];
    private readonly List<string> settled = [];

    public void Dispose() => game.Dispose();

    private static List<GameItem> Coins(int amount) =>
        [
            new()
            {
                ItemType = "Inventory",
                ItemId = "Coin",
                Amount = amount,
            },
        ];

    [Fact]
    public void ADeferredPurchaseKeepsItsRecordUntilHandedOutAndSurvivesARestartBeforeThat()
    {
        new PersistedPendingIapPurchases().Add("pack", Coins(500), "QuickShop");
        var (shop, deferred) = Create();
        var late = new PurchaseEventData("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded);

        Assert.True(deferred.IsPurchaseRelevantForObserver(late));
        deferred.GivePurchaseRewards(late);
        // Once taken, the record is not taken a second time, but it stays stored until it is handed out.
        Assert.False(deferred.IsPurchaseRelevantForObserver(late));
        Assert.NotNull(new PersistedPendingIapPurchases().Get("pack"));

        shop.DistributeCompletedPurchases();
        Assert.Equal(["Coin500"], given);
        Assert.Equal(["pack"], settled);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack"));
        Assert.Equal("Coinx500", AnalyticsReporter.RewardText(Coins(500)));
        var completed = Assert.Single(game.Analytics.Events.OfType<ShopPurchaseCompletedEvent>());
        Assert.Equal(true, completed.DeferredPurchase.GetValue());
    }

    [Fact]
    public void ADeferredPurchaseIsHandedOutAtOnceSinceTheFeatureThatBoughtItIsGone()
    {
        new PersistedPendingIapPurchases().Add("pack", Coins(300), "QuickShop");
        var (_, deferred) = Create(distributeAtOnce: true);
        deferred.GivePurchaseRewards(new("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded));

        Assert.Equal(["Coin300"], given);
        Assert.Equal(["pack"], settled);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack"));
    }

    [Fact]
    public void TwoRecordsOfOneProductAreSettledOldestFirstAndDistributionIsInCompletionOrder()
    {
        new PersistedPendingIapPurchases().Add("pack", Coins(100), "first");
        new PersistedPendingIapPurchases().Add("pack", Coins(200), "second");
        var (shop, deferred) = Create();
        var late = new PurchaseEventData("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded);
        deferred.GivePurchaseRewards(late);
        deferred.GivePurchaseRewards(late);

        shop.DistributeCompletedPurchases();
        Assert.Equal(["Coin100", "Coin200"], given);
        shop.DistributeCompletedPurchases();
        Assert.Equal(2, given.Count);
    }

    [Fact]
    public void AStoreRequestForAnUnknownProductLogsOnlyItsStartAndReportsFalse()
    {
        var (shop, _) = Create();
        bool? answered = null;
        shop.Purchase(new PurchaseDTO("unknown", Coins(5)), "specialOffer", success => answered = success);

        Assert.False(answered);
        Assert.Single(game.Analytics.Events.OfType<ShopPurchaseStartedEvent>());
        Assert.Empty(game.Analytics.Events.OfType<ShopPurchaseCompletedEvent>());
        Assert.Null(new PersistedPendingIapPurchases().Get("unknown"));
    }

    private (Shop, DeferredIapPurchases) Create(bool distributeAtOnce = false)
    {
        var pending = new PersistedPendingIapPurchases();
        var completed = new CompletedPurchases();
        var reporter = new AnalyticsReporter(game.Analytics);
        var shop = new Shop(
            EconomyFixture.Idle<ICoinPurchase>(),
            new IAPPurchase(new Products(), EconomyFixture.Idle<IPurchaseFlowFactory>(), pending, completed, reporter),
            completed,
            pending,
            new Settlement(this),
            new Registry(given),
            EconomyFixture.Idle<IUserSettings>(),
            reporter,
            new Fiber()
        );
        return (
            shop,
            new DeferredIapPurchases(
                pending,
                completed,
                reporter,
                distributeAtOnce ? shop.DistributeCompletedPurchases : () => { }
            )
        );
    }

    [Fact]
    public void AHandedOutPurchaseIsSettledBeforeItsRecordGoesSoThatAKillBetweenNeverHandsItOutTwice()
    {
        new PersistedPendingIapPurchases().Add("pack", Coins(500), "QuickShop");
        var (shop, deferred) = Create();
        deferred.GivePurchaseRewards(new("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded));
        shop.DistributeCompletedPurchases();

        // What a kill at the moment of settlement would find on disk at the next start: the items given and the record.
        Assert.Equal(["pack given, record stored"], settledWith);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack"));
    }

    private readonly List<string> settledWith = [];

    private sealed class Settlement(ShopEntryTests test) : IPurchaseSettlement
    {
        public void Settle(string productId)
        {
            test.settled.Add(productId);
            var stored = new PersistedPendingIapPurchases().Get(productId) is not null;
            test.settledWith.Add(
                $"{productId} {(test.given.Count > 0 ? "given" : "not given")}, record {(stored ? "stored" : "gone")}"
            );
        }
    }

    private sealed class Registry(List<string> given) : ISupportedGameItemsRegistry
    {
        public void RegisterSupportedGameItems(ISupportedGameItems supportedGameItems) { }

        public void GiveItems(List<GameItem> items, PurchaseInfoDto? info) =>
            given.AddRange(items.Select(item => item.ItemId + item.Amount));
    }
}
