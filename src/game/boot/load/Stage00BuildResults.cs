/*
 * Checks the bootstrapper's results before any later stage runs, so that a gap in the build shows
 * up here and not halfway through wiring the game. Load walks two static tables: the first lists
 * types that are only asked for, the second pairs an interface with the class its result has to
 * be. Nothing is kept or returned; later stages ask Boot again through Result<T>(), so the two
 * tables have to be kept in step by hand with what those stages use. Load has to run ahead of the
 * other stages for the check to be of use.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AbTests;
using CorvaneModules.AgeInfo;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.AppTracking;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.ExternalAssets;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.GameSession;
using CorvaneModules.GroupedBundles;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.Inbox;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocalNotifications;
using CorvaneModules.ManagedAssetBundles;
using CorvaneModules.Placements;
using CorvaneModules.PlatformAuthentication;
using CorvaneModules.PlayerConsent;
using CorvaneModules.Prerequisites;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileInbox;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.QuickShop;
using CorvaneModules.Requests;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.TimeTracking;
using CorvaneModules.Tooltips;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.ViewTutorials;
using Moravel.CustomRewardFlows;

namespace Moravel.Booting;

/// <summary>Stage 0: fails at once, naming the type, when a module that a later stage needs was not built.</summary>
internal sealed class Stage00BuildResults(Boot boot) : BootStage(boot)
{
    /// <summary>What the later stages take from the bootstrapper, in the order in which it is fetched.</summary>
    /// <remarks>The results of modules that this build does not have yet are left out until those modules exist.</remarks>
    private static readonly Type[] FetchedBuildResults =
    [
        typeof(ICrashReporter),
        typeof(IUIViewManager),
        typeof(ISystemInfo),
        typeof(ICorvaneRequest),
        typeof(CorvaneModules.CorvaneCloud.Api.IRequestFactory),
        typeof(ICloudResponseEvents),
        typeof(ITargetingParametersHandler),
        typeof(IInstallTime),
        typeof(ICloudSynchronizer),
        typeof(IFlowStack),
        typeof(IFullScreenManager),
        typeof(IUIController),
        typeof(IFacebookCache),
        typeof(IPortraitLoader),
        typeof(IConfigurationManager),
        typeof(IConfigurationGetterFactory),
        typeof(IPlacementRunner),
        typeof(IPlacementRunnableRegistry),
        typeof(IAnalytics),
        typeof(ITimeTracker),
        typeof(IInventoryManager),
        typeof(IUnlimitedItems),
        typeof(IAgeInfoManager),
        typeof(IDeviceTier),
        typeof(IUserSettingsGetterFactory),
        typeof(IProfileAccess),
        typeof(IUserSettings),
        typeof(IPublicDataProvider),
        typeof(IProducts),
        typeof(IPersistedCompletedDeferredPurchases),
        typeof(IStore),
        typeof(IAssetsDownloaderFactory),
        typeof(IUserImagesUpdater),
        typeof(IStoreLauncher),
        typeof(IButtonAreaModel),
        typeof(IVisualInventory),
        typeof(IShopManager),
        typeof(IBuyShopItemFlowFactory),
        typeof(IShopViewFlowFactory),
        typeof(IAccount),
        typeof(ILivesManager),
        typeof(IUnlimitedLivesStateController),
        typeof(IScheduler),
        typeof(IRewardsFactory),
        typeof(IRurezeAssetLoader),
        typeof(IContentManifestTransition),
        typeof(IManifestAnalyticsData),
        typeof(IDownloadedManifestsEnabler),
        typeof(IContentManifestChangeInfo),
        typeof(IAppRequestSender),
        typeof(ISendableAppRequestFactory),
        typeof(IControllersFactory),
        typeof(IExternalAccountRepository),
        typeof(IAuthenticationControllerFactory),
        typeof(CorvaneModules.AssetBundles.Downloading.IAssetBundleDownloader),
        typeof(IAvailableAssetBundleHandler),
        typeof(IDownloadRequestFactory),
        typeof(IUrlDatabaseRegistry),
        typeof(IExistenceQuerier),
        typeof(ISynchronousAssetBundleLoader),
        typeof(IManagedAssetBundleManager),
        typeof(IAssetLocatorFactory),
        typeof(INormalAssetBundles),
        typeof(IInbox),
        typeof(IInboxItemSynchronizer),
        typeof(IUserImageWidgetInstantiator),
        typeof(IFeatureManager),
        typeof(ConstantsProvider),
        typeof(IPushNotification),
        typeof(IProfileAvatars),
        typeof(ITutorialPersistence),
        typeof(IShop),
        typeof(ISupportedGameItemsRegistry),
        typeof(IAbTestModel),
        typeof(IBundlesContainerFactory),
        typeof(IBundlesDownloaderFactory),
        typeof(IBundleObjectLoaderFactory),
        typeof(IDeviceRegistrator),
        typeof(IProducts),
        typeof(IDeferredPurchaseNotifier),
        typeof(IAvatarFrameRequirementRepository),
        typeof(ITutorialConditionRegistry),
        typeof(ITutorials),
        typeof(IGameSessionManager),
        typeof(IAvatarFrameAccessibility),
        typeof(IQuickShopLocationFlowFactory),
        typeof(IShopViewItemDataFactory),
        typeof(ICompletedPurchases),
        typeof(ICooldownRepository),
        typeof(IAppRequestSynchronizer),
        typeof(IAppRequestConsumer),
        typeof(IProfileInboxSynchronizer),
        typeof(IAppRequestRepository),
        typeof(IPlayerConsentsPresenter),
        typeof(ICloudSynchronizableDataDistributor),
        typeof(IInboxItemProvider),
        typeof(IProfileInboxConsumer),
        typeof(CorvaneModules.PuzzleGames.LevelRush.ILevelRushRurezeInitialization),
        typeof(IQuickShopInitialization),
        typeof(ICustomRewardControllerFactory),
        typeof(ITooltipListener),
        typeof(IPrerequisites),
        typeof(ITrackingStatus),
        typeof(IUnfilteredFeatures),
        typeof(IGameItemAssetsProviderRegistry),
        typeof(IGameItemAssetsProvider),
        typeof(IGameItemAssetsFactory),
        typeof(IGameItemAssetsPrerequisitesProvider),
    ];

    /// <summary>
    /// Runs the two passes in a fixed order, presence first and class second. Each interface in the
    /// second table is also in the first, so by the time its class is tested it has already been
    /// asked for once. Both passes stop at the first failure, so one run reports one problem, and a
    /// second one appears only after the first is solved. Unlike the stages that return a Built
    /// record, this one hands nothing on: finishing without an exception is its whole result. Both
    /// tables are static and are filled before this method reads them, although one is declared
    /// below it.
    /// </summary>
    public void Load()
    {
        // The result is discarded because only the request matters: this pass relies on
        // GetBuildResult itself to throw for a type that it cannot supply, and looks at no
        // returned value. The overload that takes a Type is used since the types are array
        // elements, not type arguments known at compile time. A new Result<T>() call in a later
        // stage does not widen this check by itself; its type has to be added to
        // FetchedBuildResults, or it is first asked for when that stage runs. The array's order is
        // the order of the requests, so it also decides which missing type is reported first.
        foreach (var type in FetchedBuildResults)
            _ = Boot.GetBuildResult(type);
        // IsInstanceOfType accepts the named class and classes derived from it, and returns false
        // for null, so a null result also ends in the exception below. For example, the pair
        // IStore and Store passes when the result is a Store, and throws with both full names in
        // the message when it is some other implementation of IStore. Without this pass such a
        // mismatch would surface only at the place where a later stage treats the interface's
        // result as its class. When a stage starts to depend on another concrete class, add its
        // pair to ResultsKeptAsClasses; the first table alone does not look at classes.
        foreach (var (result, kind) in ResultsKeptAsClasses)
            if (!kind.IsInstanceOfType(Boot.GetBuildResult(result)))
                throw new InvalidOperationException($"The build result {result.FullName} must be a {kind.FullName}.");
    }

    /// <summary>Later stages hand these on as their classes as well as their interfaces.</summary>
    private static readonly (Type Result, Type Kind)[] ResultsKeptAsClasses =
    [
        (typeof(IUserSettings), typeof(UserSettingsManager)),
        (typeof(IProducts), typeof(Products)),
        (typeof(IPersistedCompletedDeferredPurchases), typeof(PersistedCompletedDeferredPurchases)),
        (typeof(IStore), typeof(Store)),
        (typeof(IShopManager), typeof(ShopManager)),
        (typeof(IBuyShopItemFlowFactory), typeof(BuyShopItemFlowFactory)),
        (typeof(IShopViewFlowFactory), typeof(ShopViewFlowFactory)),
        (typeof(IFeatureManager), typeof(FeatureManager)),
    ];
}
