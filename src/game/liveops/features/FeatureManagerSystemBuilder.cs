/*
 * Wires the feature manager by hand: Build makes the helpers first, passes them to one
 * FeatureManager, and only then connects that object to the outside. One FeatureManagerAnalytics
 * is shared by the availability model, the merge helper, the manager and the link on the
 * persistable state, so they all report through the same received-event state. The returned record
 * shows the same manager under two interfaces.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager.Analytics;
using CorvaneModules.FeatureManager.Cloud;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Foundation;
using CorvaneModules.LocalNotifications;
using CorvaneModules.Prerequisites;
using CorvaneModules.TimeTracking;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSettings;
using Shared.FeatureManager.Module.Merging;

namespace CorvaneModules.FeatureManager;

/// <summary>What the feature manager offers: the manager, seen whole and unfiltered.</summary>
public sealed record FeatureManagerSystem(IFeatureManager FeatureManager, IUnfilteredFeatures UnfilteredFeatures)
    : ISystem;

/// <summary>Builds the feature manager with its helpers, once at boot, and hooks it to the service's replies and the safe moments.</summary>
public sealed class FeatureManagerSystemBuilder(
    ITimeTracker timeTracker,
    IUserSettingsGetterFactory userSettingsGetterFactory,
    ITargetingParametersHandler targetingParametersHandler,
    IAnalytics analytics,
    IAssetBundleDownloader assetBundleDownloader,
    IAvailableAssetBundleHandler availableAssetBundleHandler,
    IUserSettings userSettings,
    IFeatureSyncPoints featureSyncPoints,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IRequestFactory requestFactory,
    ICloudResponseEvents cloudResponseEvents,
    ICloudSynchronizer cloudSynchronizer,
    IScheduler localNotificationScheduler,
    IPrerequisites prerequisites
) : SystemBuilder<FeatureManagerSystem>
{
    /// <summary>
    /// Each call makes a new manager and adds another set of subscriptions, which nothing here
    /// removes, so a second call would leave two managers answering the same events.
    /// </summary>
    public override FeatureManagerSystem Build()
    {
        var assetBundles = new FeatureAssetBundles(assetBundleDownloader, availableAssetBundleHandler);
        var urlFiles = new FeatureUrlFileCaching(new FeatureTypeUrlFileCachingFactory(), new UrlCacherFactory());

        var receivedEvents = new FeatureReceivedEventLoggingStateHandler(
            LocalStorageJSONObject.Signed<FeatureReceivedEventLoggingState>("FeatureManager", "ReceivedFeatureEvents")
        );
        var featureAnalytics = new FeatureManagerAnalytics(analytics, receivedEvents);
        var availability = new FeatureAvailabilityModel(featureAnalytics);
        // The manager and the synchronization below must get this same instance.
        var cloud = new FeaturesCloud(requestFactory, targetingParametersHandler);
        var stateGetter = userSettingsGetterFactory.GetUserSettings<FeatureManagerPersistableState>();
        var mergeUtil = new FeatureMergeUtil(featureAnalytics);

        var manager = new FeatureManager(
            stateGetter,
            userSettings,
            timeTracker,
            assetBundles,
            urlFiles,
            availability,
            featureAnalytics,
            cloud,
            localNotificationScheduler,
            prerequisites
        );
        // The link is made on the type, not on one state object, and it needs the finished
        // manager, so it cannot move above the constructor. It is also the only place where
        // mergeUtil is handed over.
        FeatureManagerPersistableState.Link(mergeUtil, featureAnalytics, manager);

        analytics.RegisterDecorator(new FeatureManagerBasicEventDecorator(manager));
        // These handlers keep the manager reachable for as long as the event sources live.
        applicationLifeCycleEvents.ApplicationWillEnterForeground += manager.ApplicationWillEnterForeground;
        cloudResponseEvents.ServerTimeUpdated += manager.ServerTimeUpdated;
        featureSyncPoints.SafeForFeaturesToSync += manager.FadedToBlack;

        // The manager fills two roles here, hence the repeated argument.
        new FeatureSynchronization(cloud, manager, manager, cloudSynchronizer).Register();
        return new(manager, manager);
    }
}
