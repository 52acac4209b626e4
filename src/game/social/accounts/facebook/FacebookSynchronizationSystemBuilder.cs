/*
 * Wires the whole Facebook account module together in one call to Build. A single cache, cache
 * updater and event object are created and shared by the commands, the controllers, the account
 * and the returned system, so they all see the same data. Build also registers with analytics,
 * cloud synchronization and the account registry and subscribes to the Facebook events, so a
 * second call would register everything twice.
 */
using CorvaneModules.Analytics;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>What the Facebook account module offers: its controllers, its events and the cached Facebook data.</summary>
public sealed record FacebookSynchronizationSystem(
    IControllersFactory controllersFactory,
    IFacebookSynchronizerEvents facebookSynchronizerEvents,
    IFacebookCache facebookCache,
    IFacebookCacheUpdater facebookCacheUpdater
) : ISystem;

/// <summary>Makes Facebook an external account: its cache, controllers, error dialogs and synchronization.</summary>
public sealed class FacebookSynchronizationSystemBuilder(
    IFacebookSDK facebookSdk,
    IFacebookRequestFactory requestFactory,
    IFacebookEvents facebookEvents,
    ISpinnerViewController spinnerViewController,
    IBasicDialogViewController basicDialogViewController,
    IExternalAccountRegistry externalAccountRegistry,
    ICloudSynchronizer cloudSynchronizer,
    IConstantsProvider constantsProvider,
    IExternalAnalytics externalAnalytics
) : SystemBuilder<FacebookSynchronizationSystem>
{
    /// <summary>
    /// Names the storage slot of the cached data together with PERSISTED_STATE_KEY. Keep both
    /// spellings as they are: a changed one would point to a different slot.
    /// </summary>
    public const string DOMAIN = "FacebookSyncronization";
    public const string PERSISTED_STATE_KEY = "PersistedStateKey";

    public override FacebookSynchronizationSystem Build()
    {
        externalAnalytics.RegisterListener(new FacebookExternalAnalyticsListener(facebookSdk));
        var slot = LocalStorageJSONObject.Signed<PersistedState>(DOMAIN, PERSISTED_STATE_KEY);
        var cache = new PersistedStateHandler(slot, facebookSdk);
        var cacheUpdater = new FacebookCacheUpdater(cache, facebookSdk, requestFactory);
        // The commands raise login and logout on this same object that the returned system
        // exposes; a second instance would leave its listeners without any event.
        var events = new FacebookSynchronizerEvents();
        var commands = new CommandFactory(requestFactory, cacheUpdater, events);
        // The display name is read once, here, and put into the error text. TargetPlatformInfo
        // answers STANDALONE, so the handler factory picks AndroidConnectionErrorHandler, which
        // drops a message such as "User canceled login" and lets other errors reach the dialog.
        var connectionErrors = new ConnectionErrorController(
            constantsProvider.GetConstantValue("FACEBOOK_APP_DISPLAY_NAME"),
            basicDialogViewController,
            new ConnectionErrorHandlerFactory(new TargetPlatformInfo()),
            new InternetConnectionStatus()
        );
        var controllers = new ControllersFactory(
            cache,
            cacheUpdater,
            requestFactory,
            commands,
            spinnerViewController,
            basicDialogViewController,
            connectionErrors,
            new ApplicationLifeCycleEvents()
        );
        // Nothing keeps a reference to the handler here; its subscriptions do. It subscribes to
        // OnLogout before the FacebookAccount made below does.
        new FacebookEventHandler(requestFactory, cacheUpdater).Subscribe(facebookEvents);
        new FacebookCloudSynchronizable(cache, cacheUpdater, cloudSynchronizer).Register();
        // Registered last, when everything the account works with has been built.
        externalAccountRegistry.RegisterExternalAccount(
            new FacebookAccount(cache, facebookSdk, controllers, commands, facebookEvents)
        );
        return new(controllers, events, cache, cacheUpdater);
    }
}
