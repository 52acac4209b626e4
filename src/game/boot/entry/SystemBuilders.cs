using CorvaneModules.Analytics;
using CorvaneModules.BriskUi;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.RequestDiagnostics;
using CorvaneModules.Requests;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSynchronization;
using Moravel.Pending;
using Moravel.PersonalData;

namespace Moravel.Booting;

/// <summary>The modules that the bootstrapper builds. Their needs decide the order; this list only breaks ties.</summary>
public static class SystemBuilders
{
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(SystemInfoHelperSystemBuilder),
        typeof(PendingCrashReportingBuilder), // >> AppCenterCrashesSystemBuilder
        // >> AdjustIoSystemBuilder
        typeof(CorvaneRequestSystemBuilder),
        typeof(CorvaneCloudSystemBuilder),
        typeof(InstallTimeTrackingSystemBuilder),
        typeof(CloudSynchronizableSystemBuilder),
        // >> GameSessionManagerProviderSystemBuilder
        // >> GameSessionSystemBuilder
        typeof(ConfigurationSystemBuilder),
        // >> UserSettingsInitializationSystemBuilder
        // >> UserSettingsProviderSystemBuilder
        // >> UserSettingsSystemBuilder
        // >> UserSettingsCompatibilitySystemBuilder
        // >> AssetBundleSystemBuilder
        // >> ManagedAssetBundleSystemBuilder
        typeof(LocalizationSystemBuilder),
        // >> FacebookSystemBuilder
        // >> FacebookPortraitsSystemBuilder
        typeof(CorvaneRequestDiagnosticsSystemBuilder),
        typeof(CorvaneAnalyticsSystemBuilder),
        // >> FeatureManagerSystemBuilder
        // >> FeatureManagerSyncPointsSystemBuilder
        // >> PuzzleCoreCommonSystemBuilder
        typeof(BriskUISystemBuilder),
        typeof(AccountSystemBuilder),
        typeof(DeviceSynchronizationSystemBuilder),
        typeof(PendingSocialSystemBuilder), // >> FriendsSynchronizationSystemBuilder
        // >> ExternalAccountsSynchronizationSystemBuilder
        // >> AppleSigninSystemBuilder
        // >> AppleSynchronizationSystemBuilder
        typeof(UserSynchronizationSystemBuilder),
        // >> FacebookAppRequestsSystemBuilder
        // >> PlatformAuthenticationSystemBuilder
        // >> OneSignalSystemBuilder
        // >> ProfileSynchronizationSystemBuilder
        // >> FacebookSynchronizationSystemBuilder
        // >> FacebookSynchronizerProviderSystemBuilder
        // >> PlacementSystemBuilder
        // >> UrlCachingSystemBuilder
        // >> DebuggingToolsClientSystemBuilder
        // >> DebuggingToolsSystemBuilder
        // >> InboxSystemBuilder
        // >> ProfileInboxSystemBuilder
        // >> FacebookInboxSystemBuilder
        // >> RurezeUISystemBuilder (ready; needs IFullScreenManager)
        // >> ButtonAreaSystemBuilder
        // >> InventoryClientSystemBuilder
        // >> CorvaneModules.Inventory.InventorySystemBuilder
        // >> CorvaneModules.GameCore.Inventory.InventorySystemBuilder
        typeof(BuildSupportSystemBuilder),
        // >> DeveloperConsoleSystemBuilder
        typeof(EffectPoolSystemBuilder),
        typeof(TieredPerformanceSystemBuilder),
        // >> ShopSystemBuilder
        // >> InAppPurchaseSystemBuilder
        // >> UserImagesSystemBuilder
        // >> GroupedBundlesSystemBuilder
        // >> RuntimeConsoleSystemBuilder
        // >> AbTestProviderSystemBuilder
        // >> AbTestSystemBuilder
        // >> SideMapButtonsSystemBuilder
        // >> ShopItemPurchasingSystemBuilder
        // >> BehaviourEnablerSystemBuilder
        // >> GameItemsSystemBuilder
        // >> LivesSystemBuilder
        typeof(TimeTrackingSystemBuilder),
        // >> AutomaticAssetBundlesSystemBuilder
        // >> UnusedAssetBundlesSystemBuilder
        // >> ViewAssetBundlesSystemBuilder
        // >> PurchaseTrackingSystemBuilder
        // >> AppTrackingSystemBuilder
        // >> PlayerConsentSystemBuilder
        // >> ChapterRatingSystemBuilder
        // >> AgeInfoProviderSystemBuilder
        // >> AgeInfoManagerSystemBuilder
        // >> RurezeContentManifestSystemBuilder
        // >> ExternalAssetsSystemBuilder
        // >> ClientUnusedAssetBundlesSystemBuilder
        // >> ContentManifestClientSystemBuilder
        // >> LocalNotificationsSystemBuilder
        // >> AccountSynchronizationAnalyticsSystemBuilder (ready; needs IUserSettings)
        // >> QuickShopClientSystemBuilder
        // >> QuickShopSystemBuilder
        // >> ShopViewAnimationSystemBuilder
        typeof(DeviceUtilsSystemBuilder),
        // >> AppStoreLauncherSystemBuilder
        // >> ProfileAvatarsSystemBuilder
        // >> RewardsFactorySystemBuilder
        // >> ViewTutorialsSystemBuilder
        typeof(ExternalAnalyticsSystemBuilder),
        // >> CustomRewardFlowsSystemBuilder
        typeof(PersonalPropertiesProviderSystemBuilder),
        // >> PersonalDataSystemBuilder
        // >> SingularSystemBuilder
        // >> CloudConfigurationSystemBuilder
        // >> TooltipsSystemBuilder
        // >> PrerequisitesSystemBuilder
        // >> PrerequisiteClientSystemBuilder
        // >> GameItemAssetsSystemBuilder
    ];
}
