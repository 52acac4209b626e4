using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.LocalStore;
using CorvaneModules.LiveConfiguration;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase;

public sealed record InAppPurchaseSystem(
    IStore Store,
    IProducts Products,
    IPurchaseFlowFactory PurchaseFlowFactory,
    IDeferredPurchaseNotifier DeferredPurchaseNotifier,
    IPurchaseSettlement PurchaseSettlement,
    LocalBilling LocalBilling
) : ISystem;

/// <summary>Puts the purchase road together over the desktop's local store, and starts the store's initialisation.</summary>
public sealed class InAppPurchaseSystemBuilder(
    IConfigurationGetterFactory configuration,
    IAnalytics analytics,
    IUIController uiController,
    IApplicationLifeCycleEvents lifeCycle
) : SystemBuilder<InAppPurchaseSystem>
{
    public const string LedgerFolder = "store";

    public override InAppPurchaseSystem Build()
    {
        var products = new Products(configuration.GetConfiguration<IAPConfig>());
        var reporter = new PurchaseAnalyticsReporter(analytics);
        var activePurchases = new ActivePurchases();
        var answeredTokens = new HashSet<string>();
        var queue = new ConsumptionQueue(activePurchases);
        var scheduler = new DeferredPurchaseScheduler(activePurchases, answeredTokens, products, reporter, lifeCycle);

        var options = LocalStoreCommandHandler.Options = LocalBillingOptions.FromEnvironment();
        var billing = new LocalBilling(
            new LocalBillingLedger(Path.Combine(Application.PersistentDataPath, LedgerFolder)),
            options
        );
        var adapter = new LocalStoreAdapter(billing, queue, scheduler, lifeCycle, answeredTokens);
        var store = new Store(adapter, adapter, products, activePurchases, [scheduler], reporter);
        scheduler.Connect(store, queue, adapter);

        var confirmation = new LocalStoreConfirmation(uiController);
        billing.Init([.. products.GetConfigDefinedProducts().Select(ToBillingProduct)], confirmation);
        new Fiber(Pump(billing));
        // The first query brings the store's prices, and the purchases that were paid while the game was not listening.
        new Fiber(store.UpdateStoreProducts(new()));
        return new(
            store,
            products,
            new PurchaseFlowFactory(store, uiController, confirmation),
            scheduler,
            scheduler,
            billing
        );
    }

    private static BillingProduct ToBillingProduct(InAppProduct product) =>
        new(
            product.Identifier,
            product.Title,
            product.Description,
            (decimal)product.CorvaneInfo.Price,
            product.CorvaneInfo.CurrencyCode,
            product.CorvaneInfo.FormattedPrice
        );

    private static IEnumerator Pump(LocalBilling billing)
    {
        while (true)
        {
            billing.Pump(Time.UnscaledDelta);
            yield return null;
        }
    }
}
