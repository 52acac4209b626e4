/*
 * Supplies the builder types from which the game's modules are made, as one fixed list that is
 * filled when the class is first used and then handed out unchanged. The entries are type tokens,
 * so reading the list constructs no builder and starts no module. BootBase shows how such types
 * are consumed: it wraps what GetTypesToBoot returns in a SystemBuilderRepository, gives the
 * AutomaticBootstrapper the default and initialization objects, and only then calls Boot, whose
 * results GetBuildResult reads. Nothing here searches the assemblies for builders, so a module
 * takes part through this list only if its builder is named in it.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AbTests;
using CorvaneModules.AgeInfo;
using CorvaneModules.Analytics;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.AppTracking;
using CorvaneModules.AssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.ChapterRating;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DebuggingTools;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.ExternalAssets;
using CorvaneModules.FeatureManager;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.GameSession;
using CorvaneModules.GroupedBundles;
using CorvaneModules.InAppPurchase;
using CorvaneModules.Inbox;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.LocalNotifications;
using CorvaneModules.ManagedAssetBundles;
using CorvaneModules.Placements;
using CorvaneModules.PlatformAuthentication;
using CorvaneModules.PlayerConsent;
using CorvaneModules.Prerequisites;
using CorvaneModules.Privacy;
using CorvaneModules.ProfileInbox;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RequestDiagnostics;
using CorvaneModules.Requests;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.TimeTracking;
using CorvaneModules.Tooltips;
using CorvaneModules.UnusedAssetBundles;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSynchronization;
using Kelvarn.Prerequisites;
using Moravel.PersonalData;
using Moravel.Providers;
using Moravel.Shop;
using Moravel.UserSettings;
using Orvelind.Inventory;

namespace Moravel.Booting;

/// <summary>The modules that the bootstrapper builds. Their needs decide the order; this list only breaks ties.</summary>
public static class SystemBuilders
{
    /// <summary>
    /// The initializer runs once, so each read gives the same list; written with an arrow instead,
    /// the property would build a new one per read. To add a module, add its builder's typeof here;
    /// to drop one, first check which other builders need what it builds, because the list itself
    /// records no such needs. Each type stands here once, and nothing in the list guards against a
    /// second entry. Some names are written in full because the short name is ambiguous:
    /// InventorySystemBuilder exists in both CorvaneModules.Inventory and
    /// CorvaneModules.GameCore.Inventory, and both are listed, so removing one as a duplicate would
    /// lose a module.
    /// </summary>
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(SystemInfoHelperSystemBuilder),
        typeof(AppCenterCrashesSystemBuilder),
        typeof(CorvaneModules.MobileMeasurementPartner.AttributionSystemBuilder),
        typeof(CorvaneModules.AdjustIo.AdjustIoSystemBuilder),
        typeof(CorvaneRequestSystemBuilder),
        typeof(CorvaneCloudSystemBuilder),
        typeof(InstallTimeTrackingSystemBuilder),
        typeof(CloudSynchronizableSystemBuilder),
        typeof(GameSessionManagerProviderSystemBuilder),
        typeof(GameSessionSystemBuilder),
        typeof(ConfigurationSystemBuilder),
        typeof(UserSettingsInitializationSystemBuilder),
        typeof(UserSettingsProviderSystemBuilder),
        typeof(UserSettingsSystemBuilder),
        typeof(UserSettingsCompatibilitySystemBuilder),
        typeof(AssetBundleSystemBuilder),
        typeof(ManagedAssetBundleSystemBuilder),
        typeof(LocalizationSystemBuilder),
        typeof(CorvaneModules.Facebook.FacebookSystemBuilder),
        typeof(CorvaneModules.FacebookPortraits.FacebookPortraitsSystemBuilder),
        typeof(CorvaneRequestDiagnosticsSystemBuilder),
        typeof(CorvaneAnalyticsSystemBuilder),
        typeof(FeatureManagerSystemBuilder),
        typeof(FeatureManagerSyncPointsSystemBuilder),
        typeof(PuzzleCoreCommonSystemBuilder),
        typeof(BriskUISystemBuilder),
        typeof(AccountSystemBuilder),
        typeof(DeviceSynchronizationSystemBuilder),
        typeof(FriendsSynchronizationSystemBuilder),
        typeof(ExternalAccountsSynchronizationSystemBuilder),
        typeof(CorvaneModules.AppleSignin.AppleSigninSystemBuilder),
        typeof(CorvaneModules.AppleSynchronization.AppleSynchronizationSystemBuilder),
        typeof(UserSynchronizationSystemBuilder),
        typeof(CorvaneModules.FacebookAppRequests.FacebookAppRequestsSystemBuilder),
        typeof(PlatformAuthenticationSystemBuilder),
        typeof(OneSignalSystemBuilder),
        typeof(ProfileSynchronizationSystemBuilder),
        typeof(CorvaneModules.FacebookSynchronization.FacebookSynchronizationSystemBuilder),
        typeof(CorvaneModules.FacebookSynchronizerProvider.FacebookSynchronizerProviderSystemBuilder),
        typeof(PlacementSystemBuilder),
        typeof(CorvaneModules.UrlCaching.UrlCachingSystemBuilder),
        typeof(DebuggingToolsClientSystemBuilder),
        typeof(DebuggingToolsSystemBuilder),
        typeof(InboxSystemBuilder),
        typeof(ProfileInboxSystemBuilder),
        typeof(CorvaneModules.FacebookInbox.FacebookInboxSystemBuilder),
        typeof(RurezeUISystemBuilder),
        typeof(ButtonAreaSystemBuilder),
        typeof(InventoryClientSystemBuilder),
        typeof(CorvaneModules.Inventory.InventorySystemBuilder),
        typeof(CorvaneModules.GameCore.Inventory.InventorySystemBuilder),
        typeof(BuildSupportSystemBuilder),
        typeof(TouchConsoleSystemBuilder),
        typeof(EffectPoolSystemBuilder),
        typeof(TieredPerformanceSystemBuilder),
        typeof(ShopSystemBuilder),
        typeof(InAppPurchaseSystemBuilder),
        typeof(UserImagesSystemBuilder),
        typeof(GroupedBundlesSystemBuilder),
        typeof(RuntimeConsoleSystemBuilder),
        typeof(AbTestProviderSystemBuilder),
        typeof(AbTestSystemBuilder),
        typeof(CorvaneModules.SideMapButtons.SideMapButtonsSystemBuilder),
        typeof(CorvaneModules.ShopItemPurchasing.ShopItemPurchasingSystemBuilder),
        typeof(Moravel.SpecialOffers.SpecialOffersClientSystemBuilder),
        typeof(CorvaneModules.BehaviourEnabler.BehaviourEnablerSystemBuilder),
        typeof(GameItemsSystemBuilder),
        typeof(LivesSystemBuilder),
        typeof(TimeTrackingSystemBuilder),
        typeof(AutomaticAssetBundlesSystemBuilder),
        typeof(UnusedAssetBundlesSystemBuilder),
        typeof(CorvaneModules.ViewAssetBundles.ViewAssetBundlesSystemBuilder),
        typeof(CorvaneModules.PurchaseTracking.PurchaseTrackingSystemBuilder),
        typeof(AppTrackingSystemBuilder),
        typeof(PlayerConsentSystemBuilder),
        typeof(ChapterRatingSystemBuilder),
        typeof(AgeInfoProviderSystemBuilder),
        typeof(AgeInfoManagerSystemBuilder),
        typeof(RurezeContentManifestSystemBuilder),
        typeof(ExternalAssetsSystemBuilder),
        typeof(ClientUnusedAssetBundlesSystemBuilder),
        typeof(ContentManifestClientSystemBuilder),
        typeof(LocalNotificationsSystemBuilder),
        typeof(AccountSynchronizationAnalyticsSystemBuilder),
        typeof(Moravel.QuickShop.QuickShopClientSystemBuilder),
        typeof(CorvaneModules.QuickShop.QuickShopSystemBuilder),
        typeof(ShopViewAnimationSystemBuilder),
        typeof(DeviceUtilsSystemBuilder),
        typeof(AppStoreLauncherSystemBuilder),
        typeof(CorvaneModules.ProfileAvatars.ProfileAvatarsSystemBuilder),
        typeof(RewardsFactorySystemBuilder),
        typeof(CorvaneModules.PuzzleGames.LevelRush.LevelRushRurezeClientSystemBuilder),
        typeof(CorvaneModules.ViewTutorials.ViewTutorialsSystemBuilder),
        typeof(ExternalAnalyticsSystemBuilder),
        typeof(Moravel.CustomRewardFlows.CustomRewardFlowsSystemBuilder),
        typeof(PersonalPropertiesProviderSystemBuilder),
        typeof(PersonalDataSystemBuilder),
        typeof(CorvaneModules.Singular.SingularSystemBuilder),
        typeof(CloudConfigurationSystemBuilder),
        typeof(TooltipsSystemBuilder),
        typeof(PrerequisitesSystemBuilder),
        typeof(PrerequisiteClientSystemBuilder),
        typeof(GameItemAssetsSystemBuilder),
    ];
}
