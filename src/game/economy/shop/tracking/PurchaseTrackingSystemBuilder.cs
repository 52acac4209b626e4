/*
 * Builds one tracker over the account's settings and shares it between the store listener, the
 * targeting provider and the returned system, so all three work on the same records.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PurchaseTracking;

public sealed record PurchaseTrackingSystem(IPurchaseTracking purchaseTracking) : ISystem;

public sealed class PurchaseTrackingSystemBuilder(
    IStore store,
    IUserSettingsGetterFactory settings,
    ITargetingParametersHandler targeting
) : SystemBuilder<PurchaseTrackingSystem>
{
    public override PurchaseTrackingSystem Build()
    {
        var tracking = new PurchaseTracking(settings.GetUserSettings<PurchaseTrackingPersistableState>());
        // The reference is dropped, but the handler it puts on the store's event keeps the tracker
        // in use.
        _ = new PurchaseListener(store, tracking);
        targeting.RegisterTargetingParametersProvider(new PurchaseTrackingTargetingParametersProvider(tracking));
        return new(tracking);
    }
}
