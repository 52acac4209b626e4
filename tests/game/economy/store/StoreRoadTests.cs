using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.LocalStore;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.LiveConfiguration;
using Orvelind.Platform.Billing;

namespace Orvelind.Game.Tests;

/// <summary>The purchase road over the local store, killed and restarted at each step of a purchase.</summary>
public sealed class StoreRoadTests : IDisposable
{
    private readonly EconomyFixture game = new();
    private readonly string folder = Directory.CreateTempSubdirectory("store").FullName;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AKilledPurchaseIsGrantedAtTheNextStartOnlyIfItWasPaid(bool confirmed, int expectedGrants)
    {
        var road = new Road(game, folder, answer: confirmed);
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
    }

    [Fact]
    public void AnAnsweredPurchaseIsHandedToItsCallerAndConsumedOnlyOnceSettled()
    {
        var road = new Road(game, folder, answer: true);
        road.Boot();
        var result = road.StartPurchase();
        road.Step(5);

        Assert.Equal(PurchaseStatus.Succeeded, result.value.Status);
        Assert.Single(road.Ledger.Purchases);
        Assert.Equal(0, road.Delivered);

        road.Scheduler.Settle(road.Product.Identifier);
        road.Step(5);
        Assert.Empty(road.Ledger.Purchases);
        Assert.Equal(0, road.Delivered);
    }

    [Fact]
    public void AResumeBeforeTheStoreAnswersKeepsThePurchasePendingAndItsLateSuccessIsDelivered()
    {
        var road = new Road(game, folder, answer: true, delay: 6);
        road.Boot();
        road.Step(15);
        var result = road.StartPurchase();
        road.Step(2);
        game.LifeCycle.AppWillEnterForeground();
        road.Step(2);
        Assert.Equal(PurchaseStatus.Deferred, result.value.Status);

        road.Step(80);
        Assert.Equal(1, road.Delivered);
        Assert.Empty(road.Ledger.Purchases);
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
    public void ATransactionDumpHoldsNeitherTokenNorSignature()
    {
        var purchase = new LocalBillingLedger(folder).Record("pack", "session");
        var info = new LocalStoreTransactionData(purchase).Info;
        Assert.DoesNotContain(purchase.Token, info);
        Assert.DoesNotContain(purchase.Signature, info);
    }

    /// <summary>One start of the purchase road, with an observer that counts what it delivers.</summary>
    private sealed class Road : IDeferredPurchaseObserver, IBillingConfirmation, IConfigGetter<IAPConfig>
    {
        private readonly bool answer;
        private readonly LocalBilling billing;
        private readonly Store store;

        public Road(EconomyFixture game, string folder, bool answer, float delay = 0.3f, int deliveriesBefore = 0)
        {
            (this.answer, Delivered) = (answer, deliveriesBefore);
            var active = new ActivePurchases();
            var tokens = new HashSet<string>();
            var products = new Products(this);
            var reporter = new PurchaseAnalyticsReporter(game.Analytics);
            var queue = new ConsumptionQueue(active);
            Scheduler = new DeferredPurchaseScheduler(active, tokens, products, reporter, game.LifeCycle);
            Ledger = new LocalBillingLedger(folder);
            billing = new LocalBilling(Ledger, new LocalBillingOptions { AnswerDelay = delay });
            var adapter = new LocalStoreAdapter(billing, queue, Scheduler, game.LifeCycle, tokens);
            store = new Store(adapter, adapter, products, active, [Scheduler], reporter);
            Scheduler.Connect(store, queue, adapter);
            Scheduler.Register(this);
            Product = products.GetConfigDefinedProducts()[0];
            billing.Init([new(Product.Identifier, "Pack", "", 1.99m, "EUR", "€1.99")], this);
            Lifecycle = game.LifeCycle;
        }

        public LocalBillingLedger Ledger { get; }
        public DeferredPurchaseScheduler Scheduler { get; }
        public InAppProduct Product { get; }
        public int Delivered { get; private set; }
        private ApplicationLifeCycleEvents Lifecycle { get; }

        public IAPConfig Get() =>
            new()
            {
                InAppProducts =
                [
                    new()
                    {
                        Identifier = "coins_small",
                        Title = "Pack",
                        Price = 1.99,
                        ProductType = "Consumable",
                    },
                ],
            };

        public void Boot()
        {
            new Fiber(store.UpdateStoreProducts(new()));
            Lifecycle.BootWasCompleted();
        }

        public EnumeratorResult<IPurchaseResult> StartPurchase()
        {
            var result = new EnumeratorResult<IPurchaseResult>();
            if (!Product.Identifier.Equals(Product.StoreInfo?.ProductIdentifier))
                Product.AddStoreInfo(new(Product.Identifier, "Pack", "", "1.99", "", "EUR", "€1.99"));
            new Fiber(store.Purchase(Product, result));
            return result;
        }

        public void Step(int seconds)
        {
            for (var frame = 0; frame < seconds * 10; frame++)
            {
                billing.Pump(0.1f);
                SceneLoop.Step(0.1f);
            }
        }

        public void Confirm(BillingProduct product, Action<bool> answered) => answered(answer);

        public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) => true;

        public void GivePurchaseRewards(PurchaseEventData purchase)
        {
            Delivered++;
            Scheduler.Settle(purchase.ProductIdentifier);
        }

        public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) => null;
    }
}
