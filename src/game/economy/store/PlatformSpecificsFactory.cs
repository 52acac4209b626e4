/*
 * Creates the store adapter for the purchase system. An environment variable selects one of two
 * routes: the development pieces, or local billing behind the billing wrapper, with its ledger in
 * a folder of the persistent data path. Both routes start their initializer before they return the
 * pieces as one PlatformSpecifics. The local store also needs its pump, a fiber that keeps
 * advancing it with the elapsed time.
 */
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DevelopmentStore;
using CorvaneModules.InAppPurchase.InAppBillingAndroid;
using CorvaneModules.InAppPurchase.LocalStore;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase;

/// <summary>What every store adapter is made over.</summary>
public sealed record StoreParts(
    IIAPLogger Logger,
    IProducts Products,
    IConsumableQueue Queue,
    IConsumableQueueProcessor Processor,
    IConsumeOnPurchaseCompleted ConsumeOnPurchaseCompleted,
    IUnhandledPurchasesNotifier UnhandledPurchasesNotifier,
    IActiveSessionId ActiveSessionId,
    IActivePurchases ActivePurchases
);

/// <summary>
/// Chooses the store that the purchase road talks to: the desktop's local store, behind the billing wrapper, or the
/// development store, which answers at once and bypasses consumption and recovery (ORVELIND_STORE=development).
/// </summary>
public static class PlatformSpecificsFactory
{
    public const string StoreVariable = "ORVELIND_STORE";
    public const string LedgerFolder = "store";

    public static IPlatformSpecifics CreateSpecifics(StoreParts parts, IBillingConfirmation confirmation)
    {
        // The comparison is exact and case-sensitive; an unset variable or any other value selects
        // the local store.
        if (Environment.GetEnvironmentVariable(StoreVariable) == "development")
            return CreateDevelopmentSpecifics(parts.Logger, parts.Products);
        // The command handler and the billing are given the same options object, including the
        // reachability test set next.
        var options = LocalStoreCommandHandler.Options = LocalBillingOptions.FromEnvironment();
        // A delegate rather than a stored value, so reachability is read afresh at each call.
        options.NetworkUp = () => Application.Reachability != Reachability.None;
        var billing = new LocalBilling(
            new LocalBillingLedger(Path.Combine(Application.PersistentDataPath, LedgerFolder)),
            options
        );
        _ = new Fiber(Pump(billing));
        return CreateLocalStoreSpecifics(parts, billing, confirmation, out _);
    }

    /// <summary>The billing wrapper's pieces over the local store, which starts to initialise at once.</summary>
    public static IPlatformSpecifics CreateLocalStoreSpecifics(
        StoreParts parts,
        IBilling billing,
        IBillingConfirmation confirmation,
        out GoogleIABWrapper wrapper
    )
    {
        // The list is built from the catalogue at this moment, so the catalogue must already be
        // filled; products added to it later do not enter this list.
        wrapper = new GoogleIABWrapper(
            billing,
            [.. parts.Products.GetConfigDefinedProducts().Select(ToBillingProduct)],
            confirmation
        );
        var initializer = new PlayStoreInitializer(
            Moravel.Constants.ANDROID_PUBLIC_KEY,
            wrapper,
            new Utils.Timeout(new CorvaneDateTime()),
            parts.Logger
        );
        var listener = new PlayStoreEventListener(wrapper, parts.Products, parts.Queue, parts.Logger);
        var requests = new PlayStoreRequestFactory(
            wrapper,
            parts.Queue,
            parts.Processor,
            parts.Logger,
            parts.UnhandledPurchasesNotifier,
            parts.ConsumeOnPurchaseCompleted
        );
        // Comes after the listener and the request factory are made over the wrapper, so both
        // exist before initialisation can report anything.
        initializer.Initialize();
        return new PlatformSpecifics("google", requests, listener, initializer);
    }

    private static PlatformSpecifics CreateDevelopmentSpecifics(IIAPLogger logger, IProducts products)
    {
        var initializer = new DevelopmentStoreInitializer();
        var purchases = new DevelopmentPurchaseRequest(logger);
        var listener = new DevelopmentStoreEventListener();
        // The command handler gets the same purchase request and listener that the returned
        // specifics use, so both work on the same objects.
        DevelopmentStoreCommandHandler.Connect(purchases, listener, products);
        initializer.Initialize();
        return new PlatformSpecifics(
            "development",
            new DevelopmentRequestFactory(new DevelopmentProductsRequest(products), purchases),
            listener,
            initializer
        );
    }

    /// <summary>
    /// The local store takes its texts, price and currency from the configured product, so it sells
    /// what the catalogue states.
    /// </summary>
    private static BillingProduct ToBillingProduct(InAppProduct product) =>
        new(
            product.Identifier,
            product.Title,
            product.Description,
            (decimal)product.CorvaneInfo.Price,
            product.CorvaneInfo.CurrencyCode,
            product.CorvaneInfo.FormattedPrice
        );

    // The local store answers like a store's callbacks do, a little later, between frames.
    private static IEnumerator Pump(LocalBilling billing)
    {
        // Never ends by itself: it pumps once per step for as long as the fiber runs. Unscaled
        // time keeps the store's answers coming when the game's clock is slowed or stopped.
        while (true)
        {
            billing.Pump(Time.UnscaledDelta);
            yield return null;
        }
    }
}
