/*
 * Checks purchases whose success arrives outside a running purchase, from the store's report to
 * the rewards. A success goes to the scheduler, which holds it until boot is completed; the
 * notifier then picks a relevant observer, has it give the rewards and saves a record for the
 * popup. The constructor wires these pieces and a Store around one shared ActivePurchases and one
 * catalogue, so a product must be made active before its success counts as ours. Observers must be
 * registered before BootWasCompleted, which throws without one. Time and frames move only when a
 * test advances the rig.
 */
using CorvaneModules.Analytics;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Analytics.Events;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.InAppPurchase.DevelopmentStore;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.InAppPurchase.UDP;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserSettings;

namespace Orvelind.Game.Tests;

/// <summary>Purchases that complete outside a running purchase, over the development store's pieces.</summary>
public sealed class DeferredPurchaseTests : IDisposable
{
    private readonly EconomyRig game = new();
    private readonly Products products = new();
    private readonly ActivePurchases active = new();
    private readonly DevelopmentStoreEventListener listener = new();
    private readonly Purchaser purchaser;
    private readonly DeferredPurchaseScheduler scheduler;
    private readonly DeferredPurchaseNotifier notifier;
    /// <summary>
    /// Kept in memory, so records do not pass from one test to another.
    /// </summary>
    private readonly PersistedCompletedDeferredPurchases saved = new(new MemoryStorage());
    /// <summary>
    /// Held in a field because a test sets the status that the simulated purchase returns.
    /// </summary>
    private readonly DevelopmentPurchaseRequest purchases = new(new IAPLogger());

    /// <summary>
    /// The pieces must share their parts: the purchaser and the updater use the same request
    /// factory, and the scheduler, the settlement, the queue and the store use the same active
    /// purchases. With separate instances, a purchase settled in one place would still look active
    /// in another.
    /// </summary>
    public DeferredPurchaseTests()
    {
        products.UpdateFromConfig(
            new()
            {
                InAppProducts =
                [
                    new()
                    {
                        Identifier = "pack",
                        Title = "Pack",
                        Price = 1.99,
                    },
                ],
            }
        );
        var requests = new DevelopmentRequestFactory(new DevelopmentProductsRequest(products), purchases);
        var reporter = new CorvaneModules.InAppPurchase.Analytics.AnalyticsReporter(
            "development",
            game.Analytics,
            products,
            new ExternalAnalytics(),
            new SystemInfo(),
            new CurrencyCodeAndPrice()
        );
        purchaser = new Purchaser(requests, reporter);
        var completion = new ActivePurchaseCompletedNotifier();
        scheduler = new DeferredPurchaseScheduler(purchaser, listener, reporter, game.LifeCycle, completion, active);
        var processor = new ConsumableQueueProcessor(new ConsumableQueue(active));
        notifier = new DeferredPurchaseNotifier(
            scheduler,
            game.LifeCycle,
            saved,
            new PurchaseSettlement(active, processor),
            reporter,
            new IAPLogger()
        );
        Store = new Store(
            new DevelopmentStoreInitializer(),
            purchaser,
            new ProductUpdater(
                requests,
                products,
                new CorvaneModules.InAppPurchase.Utils.Timeout(new CorvaneDateTime()),
                new IAPLogger()
            ),
            products,
            new User(UserSettingsManager.Instance),
            reporter,
            active,
            completion,
            new ActiveSessionId()
        );
    }

    private Store Store { get; }

    /// <summary>
    /// Tests take the identifier from the product rather than writing "pack", because the catalogue
    /// may prefix the configured name.
    /// </summary>
    private InAppProduct Pack => products.GetConfigDefinedProducts()[0];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The token tells transactions apart: the same token is the same purchase reported again, and
    /// a new one is another purchase of the product.
    /// </summary>
    private static PurchaseEventData Success(string productId, string token) =>
        new(productId, "session", new Token(token), PurchaseStatus.Succeeded);

    [Fact]
    public void ASuccessIsHeldUntilBootIsGivenOnceByTheLastRelevantObserverAndIgnoredWhenNotOurs()
    {
        var (coinShop, entry) = (new Observer(), new Observer());
        notifier.Register(coinShop);
        notifier.Register(entry);
        // Registering twice counts once, as the two observers reported in the analytics event
        // show.
        notifier.Register(entry);

        // The first report comes while the pack is inactive and is dropped. The next two carry the
        // same token and are held as one, so a single transaction event is logged and nothing is
        // given before boot.
        scheduler.PurchaseSucceeded(Success(Pack.Identifier, "a"));
        active.Add(Pack.Identifier);
        scheduler.PurchaseSucceeded(Success(Pack.Identifier, "a"));
        scheduler.PurchaseSucceeded(Success(Pack.Identifier, "a"));
        Assert.Equal((0, 0), (coinShop.Given, entry.Given));
        Assert.Single(game.Analytics.Events.OfType<UnvalidatedTransactionEvent>());

        game.LifeCycle.BootWasCompleted();
        // Both observers find the purchase relevant, but the one registered last gets it, and the
        // other gets nothing. Were both to give, the player would be rewarded twice.
        Assert.Equal((0, 1), (coinShop.Given, entry.Given));
        var deferred = Assert.Single(game.Analytics.Events.OfType<PurchaseDeferredEvent>());
        Assert.Equal(2, deferred.NumObservers.GetValue());

        // Reported again later, by a product query: already handed out, so not again.
        scheduler.PurchaseSucceeded(Success(Pack.Identifier, "a"));
        Assert.Equal(1, entry.Given);
    }

    [Fact]
    public void TwoDeferredPurchasesOfOneProductLeaveOneRecordForThePopup()
    {
        var observer = new Observer();
        notifier.Register(observer);
        game.LifeCycle.BootWasCompleted();
        active.Add(Pack.Identifier);
        scheduler.PurchaseSucceeded(Success(Pack.Identifier, "a"));
        // The pack is made active again for the second purchase, since a success for an inactive
        // product is ignored.
        active.Add(Pack.Identifier);
        scheduler.PurchaseSucceeded(Success(Pack.Identifier, "b"));

        // Tokens "a" and "b" are two purchases, so rewards are given twice. The saved records keep
        // one entry for the product, and deleting it leaves none behind.
        Assert.Equal(2, observer.Given);
        var record = Assert.Single(saved.GetCompletedDeferredPurchases());
        saved.DeleteCompletedDeferredPurchase(record);
        Assert.Empty(saved.GetCompletedDeferredPurchases());
    }

    [Fact]
    public void APurchaseNobodyFindsRelevantIsNoLongerActiveAndASuccessWithUnknownProductIsLoggedAsSuch()
    {
        // This observer satisfies the check at boot but declines each purchase, so the pack has
        // nobody to give its rewards.
        notifier.Register(new Observer(relevant: false));
        game.LifeCycle.BootWasCompleted();
        active.Add(Pack.Identifier);
        active.Add("unknown");
        scheduler.PurchaseSucceeded(Success(Pack.Identifier, "a"));
        scheduler.PurchaseSucceeded(Success("unknown", "b"));

        // The pack must not stay active when no observer takes it, or its consumption would be
        // held back in the queue.
        Assert.False(active.HasActivePurchase(Pack.Identifier));
        Assert.Equal(0, Assert.Single(game.Analytics.Events.OfType<PurchaseDeferredEvent>()).NumObservers.GetValue());
        // Both successes count as unknown. No store update has run here, so the catalogue does not
        // find the configured pack either.
        Assert.Equal(2, game.Analytics.Events.OfType<PurchaseSuccessfulUnknownIdentifier>().Count());
    }

    [Fact]
    public void BootingWithoutAnyObserverIsASetUpError()
    {
        // The exception leaves BootWasCompleted itself, so a missing registration shows at start
        // and not at the first late purchase.
        var error = Assert.Throws<InvalidOperationException>(game.LifeCycle.BootWasCompleted);
        Assert.Equal(DeferredPurchaseNotifier.NoObserverError, error.Message);
    }

    /// <summary>
    /// The status set on the request decides the outcome. The store must return it unchanged in the
    /// result and log exactly one event of the matching type.
    /// </summary>
    [Theory]
    [InlineData(PurchaseStatus.Cancelled, typeof(PurchaseCancelledEvent))]
    [InlineData(PurchaseStatus.Succeeded, typeof(PurchaseSucceededEvent))]
    public void TheDevelopmentStoreEndsEveryPurchaseAsTheDeveloperChose(PurchaseStatus status, Type logged)
    {
        notifier.Register(new Observer());
        game.LifeCycle.BootWasCompleted();
        purchases.SetReturnPurchaseStatus(status);
        var result = new EnumeratorResult<IPurchaseResult>();
        _ = new Fiber(Store.Purchase(Pack, result));
        game.Pass(0, 5);

        Assert.Equal(status, result.value.Status);
        Assert.Single(game.Analytics.Events, logged.IsInstanceOfType);
        // Lookup finds only products the store has confirmed, so this shows that the purchase also
        // brought the catalogue up to date.
        Assert.NotNull(products.GetProductFromIdentifier(Pack.Identifier));
        // A simulated success outside any running purchase of an inactive product is not ours.
        active.Remove(Pack.Identifier);
        listener.TriggerPurchaseSucceededEvent(Pack);
        Assert.Empty(game.Analytics.Events.OfType<PurchaseDeferredEvent>());
    }

    /// <summary>
    /// Both updates start before a frame passes, so the second meets the first still running. Each
    /// has its own result, and both must report success.
    /// </summary>
    [Fact]
    public void AProductUpdateAskedForWhileOneRunsWaitsForItsAnswerInsteadOfFailing()
    {
        var (first, second) = (new EnumeratorResult<IResult>(), new EnumeratorResult<IResult>());
        _ = new Fiber(Store.UpdateStoreProducts(first));
        _ = new Fiber(Store.UpdateStoreProducts(second));
        game.Pass(0, 5);

        Assert.Equal((true, true), (first.value.Succeeded, second.value.Succeeded));
        Assert.True(products.HasStoreReadyProducts());
    }

    /// <summary>
    /// The initializer talks to an idle billing wrapper, so its answer never comes and its own time
    /// limit has to end the wait. The updater and the reporter are idle too, while the active
    /// purchases are the shared ones, which lets the test see that the failed purchase left nothing
    /// active.
    /// </summary>
    [Fact]
    public void AStoreThatNeverAnswersFailsThePurchaseWithAClearErrorAndSavesNoActiveProduct()
    {
        var silent = new PlayStoreInitializer(
            "key",
            EconomyRig.Idle<CorvaneModules.InAppPurchase.InAppBillingAndroid.IGoogleIABWrapper>(),
            new CorvaneModules.InAppPurchase.Utils.Timeout(new CorvaneDateTime()),
            new IAPLogger()
        );
        var store = new Store(
            silent,
            purchaser,
            EconomyRig.Idle<IProductUpdater>(),
            products,
            new User(UserSettingsManager.Instance),
            EconomyRig.Idle<CorvaneModules.InAppPurchase.Analytics.IAnalyticsReporter>(),
            active,
            new ActivePurchaseCompletedNotifier(),
            new ActiveSessionId()
        );
        var result = new EnumeratorResult<IPurchaseResult>();
        _ = new Fiber(store.Purchase(Pack, result));
        // Sixteen seconds outlast the initializer's wait for the billing service.
        game.Pass(16);

        Assert.Equal((PurchaseStatus.Failed, Store.NoAnswerError), (result.value.Status, result.value.Error));
        Assert.False(active.HasActivePurchase(Pack.Identifier));
        // The session must be closed after the failure as well.
        Assert.False(store.IsSessionActive);
    }

    [Fact]
    public void TheUtilitiesOfTheStoreAnswerAsTheyShould()
    {
        var timeout = new CorvaneModules.InAppPurchase.Utils.Timeout(new CorvaneDateTime());
        // A timeout that was never started counts as run out.
        Assert.True(timeout.TimedOut());
        timeout.CountDownSeconds(2.5f);
        game.Clock.Advance(2.5);
        // Exactly at 2.5 seconds the limit is not yet passed; a hundredth of a second later it is.
        Assert.False(timeout.TimedOut());
        game.Clock.Advance(0.01);
        Assert.True(timeout.TimedOut());

        var signature = new StorePurchaseSignature();
        // Before Initialize the signature is an empty string, and a key missing from the JSON also
        // gives an empty string, so callers get no null in either case.
        Assert.Equal("", signature.GetSignature());
        signature.Initialize("{\"orderId\":\"A\",\"signature\":\"c2ln\"}");
        Assert.Equal(
            ("c2ln", "A", ""),
            (signature.GetSignature(), signature.GetValue("orderId"), signature.GetValue("x"))
        );

        var notified = new List<string>();
        var unhandled = new UnhandledPurchasesNotifier(active);
        var observer = new Unhandled(notified);
        unhandled.Register(observer);
        // The repeated registration must not double the notice, and "theirs" is not active, so the
        // list ends with "mine" once.
        unhandled.Register(observer);
        active.Add("mine");
        unhandled.Notify(Success("mine", "a"));
        unhandled.Notify(Success("theirs", "b"));
        Assert.Equal(["mine"], notified);
    }

    /// <summary>
    /// Only the id varies between tokens; the other values are fixed because the tests do not tell
    /// purchases apart by them.
    /// </summary>
    private sealed class Token(string id) : ITransactionData
    {
        public string Id => id;
        public string Receipt => "{}";
        public string Signature => "sig";
        public string OrderId => "order";
        public string Info => "[Purchase]";
    }

    /// <summary>
    /// Counts the rewards it is asked to give, so a test can see both a missing and a repeated
    /// handout. The flag decides whether it claims purchases at all.
    /// </summary>
    private sealed class Observer(bool relevant = true) : IDeferredPurchaseObserver
    {
        public int Given { get; private set; }

        public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) => relevant;

        public void GivePurchaseRewards(PurchaseEventData purchase) => Given++;

        public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) =>
            new(purchase.ProductIdentifier, "Pack", [new("Coin", 100)], "");
    }

    private sealed class Unhandled(List<string> notified) : IUnhandledPurchasesObserver
    {
        public void OnUnhandledPurchase(PurchaseEventData purchase) => notified.Add(purchase.ProductIdentifier);
    }

    /// <summary>
    /// Hands back the same object that was saved, without a copy, so a change to loaded data is
    /// also a change to the stored data.
    /// </summary>
    private sealed class MemoryStorage : CorvaneModules.CorvanePrefs.ILocalStorageObject<CompletedDeferredPurchases>
    {
        private CompletedDeferredPurchases? stored;

        public void Save(CompletedDeferredPurchases? data) => stored = data;

        public bool Exists() => stored is not null;

        /// <summary>
        /// Before the first save this gives a new empty set instead of null, and does not store it,
        /// so Exists stays false.
        /// </summary>
        public CompletedDeferredPurchases Load() => stored ?? new();

        public void Delete() => stored = null;
    }
}
