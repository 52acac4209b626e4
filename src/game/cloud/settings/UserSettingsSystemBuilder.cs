/*
 * Wires the settings store, its cloud synchronizer and their helpers together, and hands out the
 * parts that other systems use. The store and the synchronizer need each other, so Build creates
 * the synchronizer first, passes it to the store, and then gives it the store through
 * InjectDependencies. Only after that are the listeners and the synchronizable registered.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.RuntimeTools;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSettings;

/// <summary>The player's saved progress and its link to the game service.</summary>
public sealed record UserSettingsSystem(
    IUserSettings UserSettings,
    IUserSettingsCloudSynchronizer UserSettingsCloudSynchronizer,
    IUserSettingsGetterFactory UserSettingsGetterFactory,
    IUserSettingsStatus UserSettingsStatus
) : ISystem;

/// <summary>Builds the settings store and everything that keeps it in step with the service.</summary>
public sealed class UserSettingsSystemBuilder(
    IRequestFactory requests,
    IFriendsCache friendsCache,
    IAccount account,
    IApplicationLifeCycleEvents lifeCycle,
    ICloudSynchronizer cloudSynchronizer,
    UserSettingsInitializationData initialization,
    IUserSettingsProvider provider,
    ISystemInfo systemInfo,
    IAnalytics analytics
) : SystemBuilder<UserSettingsSystem>
{
    private const int DataVersion = 0;

    public override UserSettingsSystem Build()
    {
        // This one instance goes to both the compatibility handler and the synchronization
        // blocker, so the two work on the same record.
        var compatibilityStore = new CompatabilityStore(SignedRecord<CompatabilityData>("CompatibilityStore"));
        var compatibility = new CompatibilityHandler(provider, compatibilityStore, systemInfo, lifeCycle);
        var userStore = new UserStore(SignedRecord<UserStore.Data>("Store"));
        // Still without its dependencies here; it must not be asked to synchronize before
        // InjectDependencies below.
        var synchronizer = new UserSettingsCloudSynchronizer(account.HasValidCloudUser);
        var store = new UserSettingsManager(
            DataVersion,
            friendsCache,
            synchronizer,
            initialization.DefaultSettingsHandler,
            initialization.VersionConverter
        );
        // The store fills two parameters here and several more below: one object in different
        // roles, so all of them act on the same settings.
        var selector = new UserSettingsSelector(store, store, account, userStore, provider, new EngineApplication());
        // The selector goes in wrapped by the analytics decorator, so the synchronizer reaches it
        // only through that wrapper. The userStore is the same instance that the selector holds.
        synchronizer.InjectDependencies(
            new PatchRequestRunner(requests, store, store),
            new CreateRequestRunner(requests, store, store),
            new GetRequestRunner(requests, store, lifeCycle),
            store,
            new SynchronizationBlocker(compatibilityStore),
            userStore,
            new UserSettingsSelectorAnalyticsDecorator(selector, new AnalyticsReporter(analytics)),
            store,
            compatibility
        );
        // Registration comes last, when the synchronizer is complete, so that nothing registered
        // here can reach a half-built one.
        new UserMonitor(account, store).Register();
        cloudSynchronizer.RegisterCloudSynchronizable(new UserSettingsSynchronizer(synchronizer), 0);
        new LogoutListener(account, compatibility).Register();
        return new(store, synchronizer, new UserSettingsGetterFactory(store), new UserSettingsStatus(compatibility));
    }

    /// <summary>
    /// The key names the record under "UserSettings". Each record needs its own key, or two would
    /// share one entry; a changed key no longer finds what was saved under the old one.
    /// </summary>
    private static LocalStorageJSONObject<T> SignedRecord<T>(string key)
        where T : class, new() => new(new PlayerPrefsSignedString("UserSettings", key));
}
