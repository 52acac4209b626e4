/*
 * Exercises the purchase entry without a store: a test writes a pending record, reports the
 * store's answer to it as a PurchaseEventData, and checks what is handed out, settled and still
 * stored. Create wires a Shop and a DeferredIapPurchases over the same pending records and
 * completed purchases, so an answer taken by the second is distributed by the first. Registry and
 * Settlement write down in call order what reaches them. A new PersistedPendingIapPurchases, or a
 * second Create, sees only what was stored, which is how the tests look at a restart.
 */
using CorvaneModules.CorvanePrefs;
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
    private readonly EconomyRig game = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so these lists start empty and need
    /// no clearing.
    /// </summary>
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
        // The last argument is the attempt id. The answer below must carry the same "s", since the
        // product alone does not pick the record.
        new PersistedPendingIapPurchases().Add("pack", Coins(500), "QuickShop", "s");
        var (shop, deferred) = Create();
        var late = new PurchaseEventData("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded);

        Assert.True(deferred.IsPurchaseRelevantForObserver(late));
        // Create was called without distributeAtOnce, so this only takes the purchase as
        // completed. Nothing reaches the registry until DistributeCompletedPurchases is called,
        // which leaves room to check the state in between.
        deferred.GivePurchaseRewards(late);
        // Once taken, the record is not taken a second time, but it stays stored until it is handed out.
        Assert.False(deferred.IsPurchaseRelevantForObserver(late));
        Assert.NotNull(new PersistedPendingIapPurchases().Get("pack", "s"));

        shop.DistributeCompletedPurchases();
        Assert.Equal(["Coin500"], given);
        Assert.Equal(["pack"], settled);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack", "s"));
        Assert.Equal("Coinx500", AnalyticsReporter.RewardText(Coins(500)));
        var completed = Assert.Single(game.Analytics.Events.OfType<ShopPurchaseCompletedEvent>());
        Assert.Equal(true, completed.DeferredPurchase.GetValue());
    }

    [Fact]
    public void ADeferredPurchaseIsHandedOutAtOnceSinceTheFeatureThatBoughtItIsGone()
    {
        new PersistedPendingIapPurchases().Add("pack", Coins(300), "QuickShop", "s");
        // The shop's own distribution is now the callback, so GivePurchaseRewards alone must bring
        // the purchase through hand-out, settlement and removal of its record.
        var (_, deferred) = Create(distributeAtOnce: true);
        deferred.GivePurchaseRewards(new("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded));

        Assert.Equal(["Coin300"], given);
        Assert.Equal(["pack"], settled);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack", "s"));
    }

    [Fact]
    public void TwoRecordsOfOneProductAreEachSettledByTheirOwnAttemptAndDistributionIsInCompletionOrder()
    {
        // The same product twice with different amounts, so that the entries in given tell which
        // record was used.
        new PersistedPendingIapPurchases().Add("pack", Coins(100), "first", "a1");
        new PersistedPendingIapPurchases().Add("pack", Coins(200), "second", "a2");
        var (shop, deferred) = Create();
        deferred.GivePurchaseRewards(Late("a2"));
        // The repeated answer must not complete the attempt again; if it did, Coin200 would be
        // listed twice below.
        deferred.GivePurchaseRewards(Late("a2"));
        deferred.GivePurchaseRewards(Late("a1"));

        shop.DistributeCompletedPurchases();
        // The order is that of the answers, a2 before a1, and not that in which the records were
        // stored.
        Assert.Equal(["Coin200", "Coin100"], given);
        // The first distribution used up the completed purchases, so a second one adds nothing and
        // the count stays at 2.
        shop.DistributeCompletedPurchases();
        Assert.Equal(2, given.Count);
    }

    [Fact]
    public void ARecordIsNeverSettledByTheAnswerOfAnotherAttemptAndOldRecordsOnlyByAnswersOfOldAttempts()
    {
        // An old record as earlier versions wrote it, without an id, and one left by a kill before its payment.
        new PlayerPrefsSignedString(PersistedPendingIapPurchases.Domain, PersistedPendingIapPurchases.Key).Save(
            """
            {"pendingIapPurchases": [
              {"tag": "old", "iapIdentifier": "pack", "gameItems": [{"itemType": "Inventory", "itemId": "Coin", "amount": 700}]},
              {"tag": "killed", "iapIdentifier": "pack", "attemptId": "%", "gameItems": [{"itemType": "Inventory", "itemId": "Coin", "amount": 100}]}
            ]}
            """.Replace("%", PurchaseSession.NewId())
        );
        // Both stored records are for "pack", so only the attempt id can tell whether an answer
        // belongs to one of them.
        var (shop, deferred) = Create();

        // A later attempt of this version that nobody stored, such as the coin shop's: no record is its.
        Assert.False(deferred.IsPurchaseRelevantForObserver(Late(PurchaseSession.NewId())));
        // An attempt of an earlier version, paid before the game was updated, settles the old record.
        var old = Late(Guid.NewGuid().ToString("D"));
        Assert.True(deferred.IsPurchaseRelevantForObserver(old));
        deferred.GivePurchaseRewards(old);
        // The old record is taken by now. The killed one is still stored for the same product, but
        // it has an id of its own, so a further old-style answer must not fall back on it.
        Assert.False(deferred.IsPurchaseRelevantForObserver(Late(Guid.NewGuid().ToString("D"))));

        shop.DistributeCompletedPurchases();
        Assert.Equal(["Coin700"], given);
    }

    [Fact]
    public void AStoredRecordOfAnyVersionGoesToWhoeverPlaysOnceWhicheverAccountPaid()
    {
        // One written while Ada's progress was on the device, which names her, and one as an earlier version wrote
        // it, which names nobody; another player's progress is on the device now.
        new PlayerPrefsSignedString(PersistedPendingIapPurchases.Domain, PersistedPendingIapPurchases.Key).Save(
            """
            {"pendingIapPurchases": [
              {"tag": "ada's", "iapIdentifier": "pack", "attemptId": "a1", "account": "ada", "gameItems": [{"itemType": "Inventory", "itemId": "Coin", "amount": 500}]},
              {"tag": "old", "iapIdentifier": "pack", "attemptId": "a2", "gameItems": [{"itemType": "Inventory", "itemId": "Coin", "amount": 200}]}
            ]}
            """
        );
        // Distribution runs inside each GivePurchaseRewards, so given follows the order of the
        // answers, and neither the stored account name nor its absence holds a record back.
        var (_, deferred) = Create(distributeAtOnce: true);
        Assert.True(deferred.IsPurchaseRelevantForObserver(Late("a1")));
        deferred.GivePurchaseRewards(Late("a1"));
        deferred.GivePurchaseRewards(Late("a2"));
        Assert.Equal(["Coin500", "Coin200"], given);
        Assert.Equal(["pack", "pack"], settled);

        // The store answering again, in this run or the next, gives nothing more.
        deferred.GivePurchaseRewards(Late("a1"));
        (_, deferred) = Create(distributeAtOnce: true);
        // This entry starts with an empty CompletedPurchases, so the refusal can only come from
        // the record being gone from storage, not from a mark kept in memory.
        Assert.False(deferred.IsPurchaseRelevantForObserver(Late("a1")));
        deferred.GivePurchaseRewards(Late("a1"));
        deferred.GivePurchaseRewards(Late("a2"));
        Assert.Equal(["Coin500", "Coin200"], given);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack", "a1"));
    }

    /// <summary>
    /// A successful answer for "pack" in which only the attempt id varies, which makes that id the
    /// one thing that decides the match.
    /// </summary>
    private static PurchaseEventData Late(string attempt) =>
        new("pack", attempt, EmptyTransactionData.Instance, PurchaseStatus.Succeeded);

    [Fact]
    public void AStoreRequestForAnUnknownProductLogsOnlyItsStartAndReportsFalse()
    {
        var (shop, _) = Create();
        // Nullable so that a callback that never ran shows: Assert.False fails on null as well as
        // on true. The check follows the call directly, so the answer has to come before Purchase
        // returns.
        bool? answered = null;
        shop.Purchase(new PurchaseDTO("unknown", Coins(5)), "specialOffer", success => answered = success);

        Assert.False(answered);
        Assert.Single(game.Analytics.Events.OfType<ShopPurchaseStartedEvent>());
        Assert.Empty(game.Analytics.Events.OfType<ShopPurchaseCompletedEvent>());
        Assert.Null(new PersistedPendingIapPurchases().Get("unknown", "s"));
    }

    [Fact]
    public void ADeferredPurchaseOfInventoryItemsAloneIsToldOfAndOneThatAFeatureShowsIsNot()
    {
        var pending = new PersistedPendingIapPurchases();
        pending.Add("pack", Coins(500), "QuickShop", "s");
        // Coins alone would be told of, as for "pack"; the single SpecialOffer item beside them is
        // enough to leave the whole purchase without a notice.
        pending.Add(
            "offer",
            [
                .. Coins(200),
                new()
                {
                    ItemType = "SpecialOffer",
                    ItemId = "o1",
                    Amount = 1,
                },
            ],
            "offer",
            "t"
        );
        var deferred = new DeferredIapPurchases(
            pending,
            new CompletedPurchases(),
            new AnalyticsReporter(game.Analytics),
            () => { },
            new Products()
        );

        // Asked without GivePurchaseRewards before it, so the notice is made from the pending
        // record and does not depend on the purchase having been taken.
        var notice = deferred.GetCompletedPurchaseInfo(
            new("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded)
        );
        var coins = Assert.Single(notice!.RewardsGiven);
        Assert.Equal(("pack", "Coin", 500), (notice.IAPIdentifier, coins.ItemId, coins.Amount));
        Assert.Null(
            deferred.GetCompletedPurchaseInfo(
                new("offer", "t", EmptyTransactionData.Instance, PurchaseStatus.Succeeded)
            )
        );
    }

    private (Shop, DeferredIapPurchases) Create(bool distributeAtOnce = false)
    {
        var pending = new PersistedPendingIapPurchases();
        // This one instance has to go to the IAPPurchase, the Shop and the DeferredIapPurchases
        // alike. With separate ones, the shop would find nothing to distribute after a deferred
        // answer.
        var completed = new CompletedPurchases();
        var reporter = new AnalyticsReporter(game.Analytics);
        var shop = new Shop(
            EconomyRig.Idle<ICoinPurchase>(),
            new IAPPurchase(new Products(), EconomyRig.Idle<IPurchaseFlowFactory>(), pending, completed, reporter),
            completed,
            pending,
            new Settlement(this),
            new Registry(given),
            EconomyRig.Idle<IUserSettings>(),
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
        // The attempt id has to be "s" here, because Settlement looks for the record under that
        // id.
        new PersistedPendingIapPurchases().Add("pack", Coins(500), "QuickShop", "s");
        var (shop, deferred) = Create();
        deferred.GivePurchaseRewards(new("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded));
        shop.DistributeCompletedPurchases();

        // What a kill at the moment of settlement would find on disk at the next start: the items given and the record.
        Assert.Equal(["pack given, record stored"], settledWith);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack", "s"));
    }

    /// <summary>A kill loop that checks each hand-out item by item learns, at the moment of the hand-out, what it gives.</summary>
    [Fact]
    public void TheHandOutNamesWhatItGivesAtItsMoment()
    {
        new PersistedPendingIapPurchases().Add("pack", Coins(500), "QuickShop", "s");
        var (shop, deferred) = Create();
        deferred.GivePurchaseRewards(new("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded));
        List<string> named = [];
        // CrashSteps.Reached is static, so work on other threads may raise it too; the handler
        // keeps only the steps of this test's thread.
        var thread = Environment.CurrentManagedThreadId;
        void Reached(string step)
        {
            // Giving has to be read inside the handler: it is filled at the moment of the hand-out
            // and empty again once distribution returns, as the last check shows.
            if (Environment.CurrentManagedThreadId == thread && step == Corvane.CrashSteps.PurchaseGiven)
                named.AddRange(Corvane.CrashSteps.Giving.Select(item => $"{item.Type} {item.Id} {item.Amount}"));
        }
        Corvane.CrashSteps.Reached += Reached;
        try
        {
            shop.DistributeCompletedPurchases();
        }
        finally
        {
            // A static event would keep the handler, and through it this test's list, after the
            // test ends, even a failed one.
            Corvane.CrashSteps.Reached -= Reached;
        }
        Assert.Equal(["Inventory Coin 500"], named);
        Assert.Empty(Corvane.CrashSteps.Giving);
    }

    private readonly List<string> settledWith = [];

    private sealed class Settlement(ShopEntryTests test) : IPurchaseSettlement
    {
        public void Settle(string productId, string? givenToken = null, string? attemptId = null)
        {
            test.settled.Add(productId);
            // Looked up during the call, so the entry shows the state at the moment of settlement.
            // With Coin500 given and the record still there it reads "pack given, record stored".
            // The id is fixed to "s", so for purchases under other ids the record part says
            // nothing.
            var stored = new PersistedPendingIapPurchases().Get(productId, "s") is not null;
            test.settledWith.Add(
                $"{productId} {(test.given.Count > 0 ? "given" : "not given")}, record {(stored ? "stored" : "gone")}"
            );
        }
    }

    private sealed class Registry(List<string> given) : ISupportedGameItemsRegistry
    {
        public void RegisterSupportedGameItems(ISupportedGameItems supportedGameItems) { }

        /// <summary>
        /// Adds one entry per item, not per purchase, made of id and amount: "Coin" and 500 become
        /// "Coin500".
        /// </summary>
        public void GiveItems(List<GameItem> items, PurchaseInfoDto? info) =>
            given.AddRange(items.Select(item => item.ItemId + item.Amount));
    }
}
