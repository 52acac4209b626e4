using CorvaneModules.Analytics;
using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Analytics.Events;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.InAppPurchase.InAppBillingAndroid;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserSettings;
using Orvelind.Engine.Storage;
using Orvelind.Platform.Billing;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace Orvelind.Game.Tests;

/// <summary>The purchase road over the local store, as the game puts it together, killed and restarted at each step.</summary>
public sealed class StoreRoadTests : IDisposable
{
    private readonly EconomyRig game = new();
    private readonly string folder = Directory.CreateTempSubdirectory("store").FullName;

    public void Dispose()
    {
        PreferenceStore.Current.Flush();
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AKilledPurchaseIsGrantedAtTheNextStartOnlyIfItWasPaid(bool confirmed, int expectedGrants)
    {
        var road = new Road(game, folder, answer: confirmed);
        road.Boot();
        road.StartPurchase();
        road.Step(3);
        Assert.Equal(confirmed ? 1 : 0, road.Ledger.Purchases.Count);

        // A kill: the memory is gone, the preferences and the store's ledger are what was written.
        for (var start = 0; start < 3; start++)
        {
            game.Restart();
            road = new Road(game, folder, answer: true, deliveriesBefore: road.Delivered);
            road.Boot();
            road.Step(10);
        }

        Assert.Equal(expectedGrants, road.Delivered);
        Assert.Empty(road.Ledger.Purchases);
        Assert.Equal(expectedGrants, game.Analytics.Events.OfType<PurchaseDeferredEvent>().Count());
    }

    [Fact]
    public void AnAnsweredPurchaseIsHandedToItsCallerValidatedAndConsumedOnlyOnceSettled()
    {
        var road = new Road(game, folder, answer: true);
        road.Boot();
        road.Step(1);
        var result = road.StartPurchase();
        road.Step(5);

        Assert.Equal(PurchaseStatus.Succeeded, result.value.Status);
        Assert.Single(road.Ledger.Purchases);
        Assert.Equal(0, road.Delivered);
        Assert.True(road.System.User.IsPayingUser);
        Assert.Single(game.Analytics.Events.OfType<UnvalidatedTransactionEvent>());
        Assert.Single(game.Analytics.Events.OfType<PurchaseSucceededEvent>());

        // A product query before the purchase is handed out must not hand it out a second time.
        road.Query();
        road.Step(3);
        Assert.Equal(0, road.Delivered);

        road.System.PurchaseSettlement.Settle(road.Product.Identifier);
        road.Step(5);
        Assert.Empty(road.Ledger.Purchases);
        Assert.Equal(0, road.Delivered);
    }

    // Killed after the purchase was handed out and settled, before the store consumed it, with the record of active
    // purchases taken back to the value before, as a damaged save restored from the copy before it does; switched:
    // another player's progress, without the first one's marks, is chosen on the device at the next start.
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 1)]
    public void APurchaseHandedOutIsNotHandedOutAgainWhenASaveTakesItsActiveRecordBack(
        bool marked,
        bool switched,
        int grants
    )
    {
        var road = new Road(game, folder, answer: true);
        road.Boot();
        road.Step(1);
        var result = road.StartPurchase();
        road.Step(5);
        Assert.Equal(PurchaseStatus.Succeeded, result.value.Status);
        road.System.PurchaseSettlement.Settle(road.Product.Identifier, marked ? result.value.TransactionData.Id : null);
        new ActivePurchases().Add(road.Product.Identifier);
        Assert.Single(road.Ledger.Purchases);

        game.Restart();
        if (switched)
            UserSettingsManager.Instance.GetSettings<PersistableState>().Given = [];
        road = new Road(game, folder, answer: true);
        road.Boot();
        road.Step(10);

        Assert.Equal(grants, road.Delivered);
        Assert.Empty(road.Ledger.Purchases);
        Assert.False(new ActivePurchases().HasActivePurchase(road.Product.Identifier));
    }

    [Fact]
    public void AResumeBeforeTheStoreAnswersKeepsThePurchasePendingAndItsLateSuccessIsDeliveredOnce()
    {
        var road = new Road(game, folder, answer: true, delay: 6);
        road.Boot();
        road.Step(15);
        var result = road.StartPurchase();
        road.Step(2);
        road.Wrapper.RaiseResumeNeverIgnored();
        road.Step(2);
        Assert.Equal(PurchaseStatus.Deferred, result.value.Status);

        road.Step(80);
        Assert.Equal(1, road.Delivered);
        Assert.Empty(road.Ledger.Purchases);
        Assert.Single(road.System.PersistedCompletedDeferredPurchases.GetCompletedDeferredPurchases());
        // Paid all the same: the player is a paying one from then on.
        Assert.True(road.System.User.IsPayingUser);
    }

    [Fact]
    public void ARecordLeftByAKillBeforeTheDialogWasAnsweredIsNeverGrantedForALaterAttemptsLateAnswer()
    {
        var road = new Road(game, folder, answer: null);
        road.Boot();
        road.Step(1);
        var given = new List<string>();
        new Entry(road, given).Buy(700 - 600, "killed");
        road.Step(3);
        Assert.True(road.Asked);

        game.Restart();
        road = new Road(game, folder, answer: true, delay: 6);
        road.Boot();
        road.Step(15);
        new Entry(road, given).Buy(700, "late");
        road.Step(2);
        road.Wrapper.RaiseResumeNeverIgnored();
        road.Step(80);
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            road = new Road(game, folder, answer: true);
            _ = new Entry(road, given);
            road.Boot();
            road.Step(10);
        }

        Assert.Equal(["Coin700"], given);
        Assert.Equal(0, road.Delivered);
        Assert.Empty(road.Ledger.Purchases);
    }

    /// <summary>
    /// Ada pays and the game is killed before the store answers; Bea's progress is on the device at the next starts,
    /// where her own attempt at the same pack is cancelled, or paid. Ada's purchase is the device's: it goes to Bea,
    /// who plays, once, and Bea's own purchase besides.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnsettledPurchaseGoesOnceToWhoeverPlaysBesidesTheirOwnAttemptAtTheSameProduct(bool beaPays)
    {
        var given = new List<string>();
        var road = new Road(game, folder, answer: true, delay: 6);
        road.Boot();
        road.Step(15);
        new Entry(road, given).Buy(500, "ada's");
        road.Step(2);
        Assert.Single(road.Ledger.Purchases);

        game.Restart();
        road = new Road(game, folder, answer: beaPays);
        var entry = new Entry(road, given);
        road.Boot();
        road.Step(10);
        entry.Buy(700, "bea's");
        road.Step(10);
        Assert.Equal(beaPays ? ["Coin500", "Coin700"] : ["Coin500"], given);
        Assert.Empty(road.Ledger.Purchases);

        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            road = new Road(game, folder, answer: true);
            _ = new Entry(road, given);
            road.Boot();
            road.Step(10);
        }
        Assert.Equal(beaPays ? ["Coin500", "Coin700"] : ["Coin500"], given);
        Assert.Empty(road.Ledger.Purchases);
    }

    /// <summary>
    /// A pack is paid and the store's answer is slow; the same pack bought again is answered and handed out first. The
    /// first answer, which comes after, is handed out as well, once, and the store consumes neither purchase before
    /// its items are out.
    /// </summary>
    [Fact]
    public void ALateAnswerOfAPurchaseIsHandedOutAfterALaterPurchaseOfTheSameProductSettledFirst()
    {
        var given = new List<string>();
        var road = new Road(game, folder, answer: true, delay: 6);
        var entry = new Entry(road, given);
        road.Boot();
        road.Step(15);
        entry.Buy(500, "slow");
        road.Step(2);
        road.Wrapper.RaiseResumeNeverIgnored();
        road.Step(1);
        road.Options.AnswerDelay = 0.3f;
        entry.Buy(700, "quick");
        road.Step(3);
        Assert.Equal(["Coin700"], given);
        Assert.Equal(2, road.Ledger.Purchases.Count);

        road.Step(10);
        Assert.Equal(["Coin700", "Coin500"], given);
        Assert.Empty(road.Ledger.Purchases);

        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            road = new Road(game, folder, answer: true);
            _ = new Entry(road, given);
            road.Boot();
            road.Step(10);
        }
        Assert.Equal(["Coin700", "Coin500"], given);
        Assert.Empty(road.Ledger.Purchases);
    }

    /// <summary>
    /// A purchase killed before it was handed out is handed out at the next start, whose disk refuses the settlement:
    /// the store keeps it, the query that reported it included. Once the disk takes saves again, the store's next
    /// report in the same run consumes it without handing it out again; or the game is killed first, and the start
    /// after hands it out once, since no copy of the save knew of it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void APurchaseWhoseSettlementTheDiskRefusedIsLeftToTheStoresNextReportAndHandedOutOnce(
        bool killed,
        int deliveries
    )
    {
        var saves = Path.Combine(folder, "preferences.json");
        var refusing = false;
        PreferenceStore.Current = new(new PreferenceFile(saves, Disk));
        var road = new Road(game, folder, answer: true);
        road.Boot();
        road.StartPurchase();
        road.Step(3);
        Assert.Single(road.Ledger.Purchases);

        road = Restart(road.Delivered);
        refusing = true;
        road.Boot();
        road.Step(10);
        Assert.Equal(1, road.Delivered);
        Assert.Single(road.Ledger.Purchases);
        road.Query();
        road.Step(3);
        Assert.Single(road.Ledger.Purchases);

        refusing = false;
        if (killed)
        {
            road = Restart(road.Delivered);
            road.Boot();
        }
        else
            road.Query();
        road.Step(10);
        Assert.Equal(deliveries, road.Delivered);
        Assert.Empty(road.Ledger.Purchases);
        road = Restart(road.Delivered);
        road.Boot();
        road.Step(10);
        Assert.Equal(deliveries, road.Delivered);

        // A kill: what was handed to the disk is there, and the memory is gone.
        Road Restart(int delivered)
        {
            PreferenceStore.Current.Flush();
            PreferenceStore.Current = new(new PreferenceFile(saves, Disk));
            game.Restart();
            return new Road(game, folder, answer: true, deliveriesBefore: delivered);
        }

        void Disk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            if (refusing)
                throw new IOException("No space left on device");
            AtomicFile.Write(path, content, previousPath);
        }
    }

    /// <summary>
    /// A purchase asked for while the disk refuses saves, or does not answer, is not handed to the store, which would
    /// take the payment while no copy of the save knows the purchase for the game's own: a kill then would let the next
    /// start use it up without handing it out. Once the disk takes saves again, the same purchase goes through.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseIsNotAskedOfTheStoreWhileTheDiskCannotKeepItsRecord(bool silent)
    {
        var saves = Path.Combine(folder, "preferences.json");
        var failing = false;
        using var answer = new SemaphoreSlim(0);
        PreferenceStore.ExitPatience = TimeSpan.FromMilliseconds(300);
        PreferenceStore.Current = new(new PreferenceFile(saves, Disk));
        var road = new Road(game, folder, answer: true);
        road.Boot();
        road.Step(10);

        Volatile.Write(ref failing, true);
        try
        {
            var refused = road.StartPurchase();
            road.Step(3);
            Assert.Equal(PurchaseStatus.Failed, refused.value.Status);
            Assert.Equal(Store.UnsavedError, refused.value.Error);
            Assert.False(road.Asked);
            Assert.Empty(road.Ledger.Purchases);
        }
        finally
        {
            // The disk answers again, the write that it held included.
            Volatile.Write(ref failing, false);
            answer.Release(10);
        }
        PreferenceStore.Current.Flush();
        var bought = road.StartPurchase();
        road.Step(3);
        Assert.Equal(PurchaseStatus.Succeeded, bought.value.Status);
        Assert.Single(road.Ledger.Purchases);

        void Disk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            if (Volatile.Read(ref failing) && !silent)
                throw new IOException("No space left on device");
            if (Volatile.Read(ref failing))
                Assert.True(answer.Wait(TimeSpan.FromSeconds(30)));
            AtomicFile.Write(path, content, previousPath);
        }
    }

    /// <summary>
    /// A pack is handed out while the disk refuses its settlement, so that the store keeps it; the disk takes saves
    /// again, and the same pack is bought once more, the store reporting what the player owns while the second purchase
    /// is on its way. Each purchase is handed out once, and the store forgets both once the second is settled.
    /// </summary>
    [Fact]
    public void ASecondPurchaseOfAPackWhoseSettlementTheDiskRefusedHandsOutEachOnce()
    {
        var saves = Path.Combine(folder, "preferences.json");
        var refusing = false;
        PreferenceStore.Current = new(new PreferenceFile(saves, Disk));
        var given = new List<string>();
        var road = new Road(game, folder, answer: true, delay: 1);
        var entry = new Entry(road, given);
        road.Boot();
        road.Step(15);

        // The disk refuses from the hand-out on: a purchase asked for while it refuses is not handed to the store.
        var thread = System.Environment.CurrentManagedThreadId;
        void Given(string step)
        {
            if (step == Corvane.CrashSteps.PurchaseGiven && System.Environment.CurrentManagedThreadId == thread)
                Volatile.Write(ref refusing, true);
        }
        Corvane.CrashSteps.Reached += Given;
        try
        {
            entry.Buy(500, "first");
            road.Step(4);
        }
        finally
        {
            Corvane.CrashSteps.Reached -= Given;
        }
        Assert.True(Volatile.Read(ref refusing));
        Assert.Equal(["Coin500"], given);
        Assert.Single(road.Ledger.Purchases);

        refusing = false;
        entry.Buy(700, "second");
        road.Step(0.8f);
        road.Options.AnswerDelay = 0.1f;
        Assert.True(road.System.Store.IsSessionActive);
        road.Query();
        road.Step(0.3f);
        Assert.Equal(["Coin500"], given);
        road.Step(6);
        Assert.Equal(["Coin500", "Coin700"], given);
        Assert.Equal(0, road.Delivered);
        Assert.Empty(road.Ledger.Purchases);

        for (var start = 0; start < 2; start++)
        {
            PreferenceStore.Current.Flush();
            PreferenceStore.Current = new(new PreferenceFile(saves, Disk));
            game.Restart();
            road = new Road(game, folder, answer: true);
            _ = new Entry(road, given);
            road.Boot();
            road.Step(10);
            Assert.Equal(0, road.Delivered);
        }
        Assert.Equal(["Coin500", "Coin700"], given);

        void Disk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            if (Volatile.Read(ref refusing))
                throw new IOException("No space left on device");
            AtomicFile.Write(path, content, previousPath);
        }
    }

    /// <summary>
    /// A pack is handed out in the coin shop, and the disk takes the first copy of its settlement and refuses the rest,
    /// so that the store keeps the purchase; the game is killed. The next start finds the pack in its newest save alone,
    /// and the store may forget the purchase only once that start's save stands in both copies: a start after that
    /// finds the newest copy damaged, goes on from the one before, and still has the pack.
    /// </summary>
    [Fact]
    public void APackWhoseSettlementReachedOneCopyBeforeAKillStaysWhenTheNextStartsNewestCopyIsLost()
    {
        var saves = Path.Combine(folder, "preferences.json");
        // How many more copies the disk takes before it refuses every one; all of them while negative.
        var taken = -1;
        var thread = System.Environment.CurrentManagedThreadId;
        void Given(string step)
        {
            if (step == Corvane.CrashSteps.PurchaseGiven && System.Environment.CurrentManagedThreadId == thread)
                Volatile.Write(ref taken, 1);
        }
        PreferenceStore.Current = new(new PreferenceFile(saves, Disk));
        var shop = new CoinPacks(game, folder);
        shop.Road.Step(1);
        var coins = game.Inventory.Coins;
        Corvane.CrashSteps.Reached += Given;
        try
        {
            shop.Buy(inTheCoinShop: true);
            for (var frame = 0; frame < 30 && game.Inventory.Coins == coins; frame++)
                shop.Road.Step(0.1f);
            shop.Road.Step(2);
        }
        finally
        {
            Corvane.CrashSteps.Reached -= Given;
        }
        Assert.Equal(coins + CoinPacks.Coins, game.Inventory.Coins);
        Assert.Single(shop.Road.Ledger.Purchases);

        // A kill, and a start over a disk that takes every copy.
        PreferenceStore.Current.Flush();
        Volatile.Write(ref taken, -1);
        PreferenceStore.Current = new(new PreferenceFile(saves, Disk));
        shop = new CoinPacks(game, folder);
        shop.Road.Step(10);
        Assert.Equal(coins + CoinPacks.Coins, game.Inventory.Coins);
        Assert.Empty(shop.Road.Ledger.Purchases);

        // A kill, and then the newest copy cannot be read.
        PreferenceStore.Current.Flush();
        File.WriteAllText(saves, File.ReadAllText(saves)[..100]);
        PreferenceStore.Current = new(new PreferenceFile(saves));
        Assert.Contains("copy before", PreferenceStore.Current.LoadWarning ?? "", StringComparison.Ordinal);
        shop = new CoinPacks(game, folder);
        shop.Road.Step(10);
        Assert.Equal(coins + CoinPacks.Coins, game.Inventory.Coins);
        Assert.Empty(shop.Road.Ledger.Purchases);

        void Disk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            if (Volatile.Read(ref taken) == 0)
                throw new IOException("No space left on device");
            if (Volatile.Read(ref taken) > 0)
                Interlocked.Decrement(ref taken);
            AtomicFile.Write(path, content, previousPath);
        }
    }

    /// <summary>
    /// A coin pack bought in the coin shop, or through the purchase entry, is handed out and settled; the store consumes
    /// it, or the game is killed before it could. The newest save then cannot be read, and the next start goes on from
    /// the copy before it: the coins are there once, and stay once at the starts after, whatever the store reports.
    /// </summary>
    [Theory]
    [InlineData("coin shop", true)]
    [InlineData("coin shop", false)]
    [InlineData("purchase entry", true)]
    [InlineData("purchase entry", false)]
    public void APackHandedOutStaysOnceWhenTheNewestSaveCannotBeRead(string bought, bool consumed)
    {
        var saves = Path.Combine(folder, "preferences.json");
        PreferenceStore.Current = new(new PreferenceFile(saves));
        var shop = new CoinPacks(game, folder);
        shop.Road.Step(1);
        var coins = game.Inventory.Coins;
        shop.Buy(bought == "coin shop");
        for (var frame = 0; frame < 30 && game.Inventory.Coins == coins; frame++)
            shop.Road.Step(0.1f);
        Assert.Equal(coins + CoinPacks.Coins, game.Inventory.Coins);
        if (consumed)
            shop.Road.Step(2);
        Assert.Equal(consumed ? 0 : 1, shop.Road.Ledger.Purchases.Count);

        // A kill: what was handed to the disk is there, and then the newest copy is damaged.
        PreferenceStore.Current.Flush();
        File.WriteAllText(saves, File.ReadAllText(saves)[..100]);
        for (var start = 0; start < 3; start++)
        {
            PreferenceStore.Current = new(new PreferenceFile(saves));
            if (start == 0)
                Assert.Contains("copy before", PreferenceStore.Current.LoadWarning ?? "", StringComparison.Ordinal);
            shop = new CoinPacks(game, folder);
            shop.Road.Step(10);
            Assert.Equal(coins + CoinPacks.Coins, game.Inventory.Coins);
            Assert.Empty(shop.Road.Ledger.Purchases);
            PreferenceStore.Current.Flush();
        }
    }

    /// <summary>One start of the game with a coin pack on sale in the coin shop and through the purchase entry.</summary>
    private sealed class CoinPacks : IConfigGetter<ShopConfig>
    {
        public const int Coins = 1200;

        private readonly ShopManager manager;
        private readonly Shop shop;

        public CoinPacks(EconomyRig game, string folder)
        {
            game.Restart();
            Road = new Road(game, folder, answer: true);
            var system = Road.System;
            manager = ShopManager.CreateInstance(
                EconomyRig.Idle<ShopManager.IShopManagerInterface>(),
                UserSettingsManager.Instance,
                game.Inventory,
                system.Products,
                system.DeferredPurchaseNotifier,
                system.PurchaseSettlement,
                this
            );
            var pending = new PersistedPendingIapPurchases();
            var completed = new CompletedPurchases();
            var reporter = new CorvaneModules.ShopItemPurchasing.Analytics.AnalyticsReporter(game.Analytics);
            var registry = new SupportedGameItemsRegistry(game.Analytics);
            registry.RegisterSupportedGameItems(new InventorySupportedGameItems(manager));
            shop = new Shop(
                EconomyRig.Idle<ICoinPurchase>(),
                new IAPPurchase(system.Products, system.PurchaseFlowFactory, pending, completed, reporter),
                completed,
                pending,
                system.PurchaseSettlement,
                registry,
                UserSettingsManager.Instance,
                reporter,
                new Fiber()
            );
            system.DeferredPurchaseNotifier.Register(
                new DeferredIapPurchases(pending, completed, reporter, shop.DistributeCompletedPurchases)
            );
            Road.Boot();
        }

        public Road Road { get; }

        public ShopConfig Get() =>
            new()
            {
                ShopItems =
                [
                    new()
                    {
                        Type = "ShopItemCoinsSmall",
                        IAPIdentifier = "coins_small",
                        Rewards = [new(InventoryItem.Coin, Coins)],
                    },
                ],
            };

        public void Buy(bool inTheCoinShop)
        {
            if (inTheCoinShop)
                _ = new Fiber(BuyInTheCoinShop());
            else
                shop.Purchase(
                    new PurchaseDTO(
                        Road.Product.Identifier,
                        [
                            new()
                            {
                                ItemType = GameItem.InventoryType,
                                ItemId = InventoryItem.Coin,
                                Amount = Coins,
                            },
                        ]
                    ),
                    "specialOffer",
                    (bool _) => shop.DistributeCompletedPurchases()
                );
        }

        // As the coin shop's view buys a pack.
        private IEnumerator BuyInTheCoinShop()
        {
            var result = new EnumeratorResult<IPurchaseResult>();
            yield return Road.System.PurchaseFlowFactory.CreatePurchaseFlow().DoPurchase(Road.Product, result);
            if (result.value.Status == PurchaseStatus.Succeeded)
                manager.HandleIapSuccess(Road.Product, result.value);
        }
    }

    /// <summary>"Please wait..." that nobody sees.</summary>
    private sealed class NoViews : IViewControllerFactory, IProgressViewController
    {
        public IProgressViewController CreateProgressViewController() => this;

        public void ShowView() { }

        public void CloseView() { }
    }

    /// <summary>The purchase entry over one start of the road, with a registry that writes down what it gives.</summary>
    private sealed class Entry
    {
        private readonly Shop shop;
        private readonly Road road;

        public Entry(Road road, List<string> given)
        {
            this.road = road;
            var pending = new PersistedPendingIapPurchases();
            var completed = new CompletedPurchases();
            var reporter = new CorvaneModules.ShopItemPurchasing.Analytics.AnalyticsReporter(
                EconomyRig.Idle<CorvaneModules.Analytics.Interfaces.IAnalytics>()
            );
            shop = new Shop(
                EconomyRig.Idle<ICoinPurchase>(),
                new IAPPurchase(road.System.Products, road.System.PurchaseFlowFactory, pending, completed, reporter),
                completed,
                pending,
                road.System.PurchaseSettlement,
                new Registry(given),
                EconomyRig.Idle<IUserSettings>(),
                reporter,
                new Fiber()
            );
            road.System.DeferredPurchaseNotifier.Register(
                new DeferredIapPurchases(pending, completed, reporter, shop.DistributeCompletedPurchases)
            );
        }

        public void Buy(int coins, string tag) =>
            shop.Purchase(
                new PurchaseDTO(
                    road.Product.Identifier,
                    [
                        new()
                        {
                            ItemType = "Inventory",
                            ItemId = "Coin",
                            Amount = coins,
                        },
                    ]
                ),
                tag,
                (bool _) => shop.DistributeCompletedPurchases()
            );

        private sealed class Registry(List<string> given) : ISupportedGameItemsRegistry
        {
            public void RegisterSupportedGameItems(ISupportedGameItems supportedGameItems) { }

            public void GiveItems(List<GameItem> items, PurchaseInfoDto? info) =>
                given.AddRange(items.Select(item => item.ItemId + item.Amount));
        }
    }

    [Theory]
    [InlineData(false, PurchaseStatus.Cancelled, typeof(PurchaseCancelledEvent))]
    [InlineData(true, PurchaseStatus.Failed, typeof(PurchaseFailedEvent))]
    public void ARefusedPurchaseIsReportedAndLeavesNothingActive(bool storeRefuses, PurchaseStatus status, Type logged)
    {
        var road = new Road(game, folder, answer: storeRefuses, refuse: storeRefuses);
        road.Boot();
        road.Step(1);
        var result = road.StartPurchase();
        road.Step(5);

        Assert.Equal(status, result.value.Status);
        Assert.Single(game.Analytics.Events, logged.IsInstanceOfType);
        Assert.Empty(road.Ledger.Purchases);
        Assert.False(new ActivePurchases().HasActivePurchase(road.Product.Identifier));
        Assert.False(road.System.User.IsPayingUser);
    }

    [Fact]
    public void TheLedgerSurvivesARestartAndDropsAPurchaseWhoseSignatureDoesNotHold()
    {
        var ledger = new LocalBillingLedger(folder);
        var kept = ledger.Record("pack", "session");
        var path = Path.Combine(folder, "ledger.json");
        var forged = File.ReadAllText(path).Replace(kept.Token, new string('0', kept.Token.Length));
        Assert.Single(new LocalBillingLedger(folder).Purchases);

        File.WriteAllText(path, forged);
        Assert.Empty(new LocalBillingLedger(folder).Purchases);
    }

    [Fact]
    public void ATransactionDumpHoldsNeitherTokenNorSignatureAndAMissingOrderIdIsASandboxOrder()
    {
        var purchase = new LocalBillingLedger(folder).Record("pack", "session");
        var info = new PlayStoreTransactionData(purchase).Info;
        Assert.DoesNotContain(purchase.Token, info);
        Assert.DoesNotContain(purchase.Signature, info);

        var sandbox = new PlayStoreTransactionData(purchase with { OrderId = "" });
        Assert.StartsWith(PlayStoreTransactionData.SandboxOrderPrefix, sandbox.OrderId);
        Assert.NotEqual(sandbox.OrderId, sandbox.OrderId);
    }

    /// <summary>One start of the game's purchase road, with an observer that counts what it delivers.</summary>
    private sealed class Road : IDeferredPurchaseObserver, IBillingConfirmation
    {
        private readonly bool? answer;
        private readonly LocalBilling billing;

        public Road(
            EconomyRig game,
            string folder,
            bool? answer,
            float delay = 0.3f,
            int deliveriesBefore = 0,
            bool refuse = false
        )
        {
            (this.answer, Delivered) = (answer, deliveriesBefore);
            Ledger = new LocalBillingLedger(folder);
            billing = new LocalBilling(Ledger, new LocalBillingOptions { AnswerDelay = delay, FailPurchases = refuse });
            GoogleIABWrapper? wrapper = null;
            System = InAppPurchaseSystemBuilder.Compose(
                Config(),
                UserSettingsManager.Instance,
                game.Analytics,
                game.LifeCycle,
                new ExternalAnalytics(),
                new SystemInfo(),
                new NoViews(),
                parts => PlatformSpecificsFactory.CreateLocalStoreSpecifics(parts, billing, this, out wrapper)
            );
            Wrapper = wrapper!;
            System.DeferredPurchaseNotifier.Register(this);
            Product = System.Products.GetConfigDefinedProducts()[0];
            Lifecycle = game.LifeCycle;
        }

        public LocalBillingLedger Ledger { get; }
        public LocalBillingOptions Options => billing.Options;
        public InAppPurchaseSystem System { get; }
        public GoogleIABWrapper Wrapper { get; }
        public InAppProduct Product { get; }
        public int Delivered { get; private set; }
        private ApplicationLifeCycleEvents Lifecycle { get; }

        private static IAPConfig Config() =>
            new()
            {
                InAppProducts =
                [
                    new()
                    {
                        Identifier = "coins_small",
                        Title = "Pack",
                        Price = 1.99,
                        CurrencyCode = "EUR",
                        FormattedPrice = "€1.99",
                        ProductType = "Consumable",
                    },
                ],
            };

        public void Boot()
        {
            Query();
            Lifecycle.BootWasCompleted();
        }

        public void Query() => _ = new Fiber(System.Store.UpdateStoreProducts(new()));

        public EnumeratorResult<IPurchaseResult> StartPurchase()
        {
            var result = new EnumeratorResult<IPurchaseResult>();
            _ = new Fiber(System.Store.Purchase(Product, result));
            return result;
        }

        public void Step(float seconds)
        {
            for (var frame = 0; frame < Math.Round(seconds * 10); frame++)
            {
                billing.Pump(0.1f);
                SceneLoop.Step(0.1f);
            }
        }

        /// <summary>Whether the store's dialog was shown.</summary>
        public bool Asked { get; private set; }

        /// <summary>Without an answer the dialog stays open, as it is when the game is killed over it.</summary>
        public void Confirm(BillingProduct product, Action<bool> answered)
        {
            Asked = true;
            if (answer is { } confirmed)
                answered(confirmed);
        }

        public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) => true;

        public void GivePurchaseRewards(PurchaseEventData purchase)
        {
            Delivered++;
            System.PurchaseSettlement.Settle(purchase.ProductIdentifier, attemptId: purchase.SessionId);
        }

        public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) =>
            new(purchase.ProductIdentifier, "Pack", [new("Coin", 1200)], "");
    }
}
