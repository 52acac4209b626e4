/*
 * Wires the purchase system in two stages. Compose creates the shared state, the store adapter,
 * the purchaser, the handling of deferred purchases and the store, and takes the choice of
 * platform and the view controllers as arguments. Build calls it with the game's own services,
 * then attaches logging and the configuration updater, and starts the first product query. The
 * order matters: the catalogue is filled before the adapter is created, and the deferred purchase
 * handling is wired before the query starts.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.InAppPurchase.LocalStore;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserSettings;

namespace CorvaneModules.InAppPurchase;

public sealed record InAppPurchaseSystem(
    IStore Store,
    IPersistedCompletedDeferredPurchases PersistedCompletedDeferredPurchases,
    IDeferredPurchaseNotifier DeferredPurchaseNotifier,
    IProducts Products,
    IPurchaseFlowFactory PurchaseFlowFactory,
    IUser User,
    IPurchaseSettlement PurchaseSettlement
) : ISystem;

/// <summary>Puts the purchase road together, fills the catalogue and starts the store's first product update.</summary>
public sealed class InAppPurchaseSystemBuilder(
    IConfigurationManager configuration,
    IUserSettings userSettings,
    IAnalytics analytics,
    IUIViewManager viewManager,
    IApplicationLifeCycleEvents lifeCycle,
    IExternalAnalytics externalAnalytics,
    ISystemInfo systemInfo
) : SystemBuilder<InAppPurchaseSystem>
{
    public override InAppPurchaseSystem Build()
    {
        // The view controllers and the platform's billing are given this same confirmation object,
        // so both sides work with one instance.
        var confirmation = new LocalStoreConfirmation(viewManager);
        var built = Compose(
            configuration.GetConfig<IAPConfig>(),
            userSettings,
            analytics,
            lifeCycle,
            externalAnalytics,
            systemInfo,
            new ViewControllerFactory(new AssetModel(), viewManager, confirmation),
            parts => PlatformSpecificsFactory.CreateSpecifics(parts, confirmation)
        );
        // Attached before the first query, so the purchase events that it brings are written to
        // the log too.
        analytics.EventLogged += LogPurchaseEvent;
        _ = new ConfigProductUpdater(
            configuration,
            built.Store,
            built.Products,
            new Utils.Timeout(new CorvaneDateTime())
        );
        // The first query brings the store's prices, and the purchases that were paid while the game was not listening.
        FiberCtrl.Pool.Run(built.Store.UpdateStoreProducts(new()));
        return built;
    }

    /// <summary>The events of the purchase road, named in the game's log as they are logged, to follow a purchase by.</summary>
    public static readonly HashSet<string> PurchaseEvents =
    [
        "purchaseStarted",
        "purchaseFailed",
        "purchaseCancelled",
        "purchaseSucceeded",
        "purchaseDeferred",
        "purchaseSuccessfulUnknownIdentifier",
        "unvalidatedTransaction",
        "shopPurchaseStarted",
        "shopPurchaseCompleted",
        "coinsReceived",
    ];

    /// <summary>
    /// Writes only the event's name; the definition and the record stay out of the game's log. The
    /// text is built in a lambda, which leaves it to the logger whether to build it.
    /// </summary>
    private static void LogPurchaseEvent(string name, EventDefinition definition, Hashtable record)
    {
        if (PurchaseEvents.Contains(name))
            CorvaneModules.CorvaneLogger.Log.Info(IAPLogger.InAppPurchaseCategory, () => "Analytics: " + name);
    }

    /// <summary>Every piece of the road, in the order that fixes the order of the completion observers.</summary>
    public static InAppPurchaseSystem Compose(
        IAPConfig config,
        IUserSettings userSettings,
        IAnalytics analytics,
        IApplicationLifeCycleEvents lifeCycle,
        IExternalAnalytics externalAnalytics,
        ISystemInfo systemInfo,
        IViewControllerFactory viewControllers,
        Func<StoreParts, IPlatformSpecifics> createSpecifics
    )
    {
        // One instance goes to the unhandled purchases notifier, the queue, the adapter's parts,
        // the scheduler, the settlement and the store, so that they agree on which purchases are
        // running.
        var activePurchases = new ActivePurchases();
        var completedDeferred = new PersistedCompletedDeferredPurchases(
            LocalStorageJSONObject.Signed<CompletedDeferredPurchases>(
                PersistedCompletedDeferredPurchases.Domain,
                PersistedCompletedDeferredPurchases.Key
            )
        );

        var logger = new IAPLogger();
        var products = new Products();
        var user = new User(userSettings);
        // The marks are made over two places, this device's preferences and the account's user
        // settings. The scheduler and the settlement share them.
        var given = new GivenPurchasesMarks(DeviceGivenPurchases.InPreferences(), new GivenPurchases(userSettings));
        var unhandled = new UnhandledPurchasesNotifier(activePurchases);
        // ConsumeOnPurchaseCompleted receives this notifier before the scheduler and the store do;
        // moving those constructions can change who hears of a completed purchase first.
        var completion = new ActivePurchaseCompletedNotifier();
        // The queue and the settlement must hold the same instance, so that what one records the
        // other can see.
        var unsaved = new UnsavedSettlements();
        var queue = new ConsumableQueue(activePurchases, unsaved);
        var processor = new ConsumableQueueProcessor(queue);
        var consumeOnCompleted = new ConsumeOnPurchaseCompleted(completion, queue, processor, logger);
        var sessionId = new ActiveSessionId();

        // The catalogue is filled first: the local store sells what it names.
        products.UpdateFromConfig(config);
        // The adapter comes from a delegate, so Compose does not depend on a particular store.
        // What it returns supplies the analytics id, request factory, event listener and
        // initializer used below.
        var specifics = createSpecifics(
            new(logger, products, queue, processor, consumeOnCompleted, unhandled, sessionId, activePurchases)
        );

        var reporter = new Analytics.AnalyticsReporter(
            specifics.AnalyticsId,
            analytics,
            products,
            externalAnalytics,
            systemInfo,
            new CurrencyCodeAndPrice()
        );
        // The scheduler and the store both get this purchaser, so it is created before either.
        var purchaser = new Purchaser(specifics.StoreRequestFactory, reporter);
        var productUpdater = new ProductUpdater(
            specifics.StoreRequestFactory,
            products,
            new Utils.Timeout(new CorvaneDateTime()),
            logger
        );

        var scheduler = new DeferredPurchaseScheduler(
            purchaser,
            specifics.StoreEventListener,
            reporter,
            lifeCycle,
            completion,
            activePurchases,
            given
        );
        // A purchase that completes outside a running one, as after a kill or a late answer, is paid all the same: the
        // player is a paying one, which support and the ads read.
        scheduler.DeferredPurchaseReady += _ =>
        {
            // Leaves a user who already counts as paying unmarked, since this runs for each
            // deferred purchase that becomes ready.
            if (!user.IsPayingUser)
                user.MarkAsPayingUser();
        };
        // The notifier and the users of the returned system settle through this one instance,
        // which shares its marks with the scheduler.
        var settlement = new PurchaseSettlement(activePurchases, processor, given, unsaved);
        var notifier = new DeferredPurchaseNotifier(
            scheduler,
            lifeCycle,
            completedDeferred,
            settlement,
            reporter,
            logger
        );
        // The reference is dropped, so what it does has to start from its constructor; it needs
        // the scheduler and is created after it.
        _ = new UnhandledPurchasesObserver(unhandled, scheduler);

        var store = new Store(
            specifics.StoreInitializer,
            purchaser,
            productUpdater,
            products,
            user,
            reporter,
            activePurchases,
            completion,
            sessionId
        );
        return new(
            store,
            completedDeferred,
            notifier,
            products,
            new PurchaseFlowFactory(store, viewControllers),
            user,
            settlement
        );
    }
}
