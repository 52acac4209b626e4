/*
 * Builds the object graph of cross promotion by hand, each service after those it needs. Storage
 * and caches come first, then the ad server client and the general data, then the ad factory and
 * the bundle of services that both ad types share. The interstitial and rewarded video builders
 * take that bundle and register with their presenters. Because they share it, both types use the
 * same client, clock, parser and cachers. The returned record keeps just the parts needed after
 * the boot.
 */
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Analytics.Data;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataInterfaces;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.General.LimitedUrlCaching;
using CorvaneModules.CrossPromotion.General.LimitedUrlCaching.Data;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.CrossPromotion.Hub;
using CorvaneModules.CrossPromotion.Interstitials;
using CorvaneModules.CrossPromotion.Interstitials.ViewControllers;
using CorvaneModules.CrossPromotion.RewardedVideo;
using CorvaneModules.CrossPromotion.RewardedVideo.Players;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameSession;
using CorvaneModules.Requests;
using CorvaneModules.RuntimeTools;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UrlCaching;

namespace CorvaneModules.CrossPromotion;

/// <summary>What cross promotion keeps of itself after the boot.</summary>
public sealed record CrossPromotionSystem(
    ICrossPromotionAdRetriever InterstitialRetriever,
    IInterstitialControllerFactory InterstitialControllerFactory,
    IRewardedVideoProvider RewardedVideoProvider,
    IGeneralDataRetriever GeneralDataRetriever
) : ISystem;

/// <summary>
/// Makes every service of cross promotion once, in order, and registers its providers with the presenters. The
/// configuration's fetch starts here, and the stored ads of both types come back, asking for their missing files.
/// </summary>
public sealed class CrossPromotionSystemBuilder(
    IConstantsProvider constantsProvider,
    IInterstitialPresenter interstitialPresenter,
    IRewardedVideoPresenter rewardedVideoPresenter,
    RewardedVideoPlayerTypeSelector rewardedVideoPlayerTypeSelector,
    IGameSessionManager gameSessionManager,
    IUIViewManager uiViewManager,
    IAnalytics analytics,
    ISpinnerViewController spinnerViewController,
    IBasicDialogViewController basicDialogViewController,
    IUserProgressProvider userProgressProvider,
    ICorvaneRequest corvaneRequest,
    ISystemInfo systemInfo,
    ICrossPromotionAdAvailabilityProvider adAvailabilityProvider,
    IStoreLauncher storeLauncher,
    IDeviceTier deviceTier
) : SystemBuilder<CrossPromotionSystem>
{
    /// <summary>
    /// Together with a storage key this names a place in the player prefs. Changing the domain or a
    /// key means that data already stored on a device is no longer found.
    /// </summary>
    public const string CROSS_PROMOTION_DOMAIN = "CrossPromotion";
    public const string TEXTURE_STORAGE_KEY = "TextureCacherStorage";
    public const string VIDEO_STORAGE_KEY = "VideoCacherStorage";
    public const string GENERAL_DATA_STORAGE_KEY = "GeneralDataStorage";
    /// <summary>
    /// The two caches get separate paths, so that pictures and videos stay apart.
    /// </summary>
    public const string CROSS_PROMOTION_TEXTURE_PATH = "CrossPromotion/Texture";
    public const string CROSS_PROMOTION_VIDEO_PATH = "CrossPromotion/Video";

    /// <summary>Pictures are small and many; two videos are enough for the ads of both types.</summary>
    private const int TextureCacheLimit = 5;
    /// <summary>
    /// Counts for both ad types together, since interstitials and rewarded videos reach their files
    /// through the same cacher.
    /// </summary>
    private const int VideoCacheLimit = 2;

    public override CrossPromotionSystem Build()
    {
        // One launcher for the hub's games, the ads and the general data, so they act on the same
        // promoted game utility, made for the id in the constants.
        var launcher = new PromotedGameLauncher(
            new PromotedGameUtilityFactory(storeLauncher, systemInfo).Create(
                constantsProvider.GetConstantValue("CROSS_PROMOTION_GAME_ID")
            )
        );
        var urlCacherFactory = new UrlCacherFactory(analytics);
        var clock = new CorvaneDateTime();
        // Kept in a variable because it has two users: the limited cacher below wraps it, while
        // the general data retriever gets it bare, so its calls do not pass through the limit of
        // 5.
        var textureCache = urlCacherFactory.Create(CROSS_PROMOTION_TEXTURE_PATH);
        var textureCacher = new LimitedUrlCacher(
            textureCache,
            TextureCacheLimit,
            Storage<LimitedUrlCacherData>(TEXTURE_STORAGE_KEY),
            clock
        );
        // Stores the same type of data as the texture cacher, so the separate key is what keeps
        // their records from overwriting each other.
        var videoCacher = new LimitedUrlCacher(
            urlCacherFactory.Create(CROSS_PROMOTION_VIDEO_PATH),
            VideoCacheLimit,
            Storage<LimitedUrlCacherData>(VIDEO_STORAGE_KEY),
            clock
        );
        var cacherRetriever = new LimitedUrlCacherRetriever(textureCacher, videoCacher);
        var client = new AdServerCloudInterface(corvaneRequest, deviceTier, systemInfo);
        // Gives the console commands the very client that the game uses, not a second one.
        AdServerCommandHandler.Client = client;
        var textureLoader = new TextureLoader();
        var parser = new CloudResponseParser(analytics);
        var generalDataCloud = new GeneralDataCloud(client, parser);
        var hubGameFactory = new HubGameFactory(launcher, textureLoader, spinnerViewController);
        var generalData = new GeneralDataRetriever(
            generalDataCloud,
            Storage<CrossPromotionGeneralData>(GENERAL_DATA_STORAGE_KEY),
            textureCache,
            hubGameFactory,
            launcher
        );
        // Needs the general data made just above. The result is dropped, as nothing later in this
        // method uses it.
        _ = new CorvaneHubSystemBuilder(generalData, uiViewManager).Build();
        var orientation = new ScreenOrientationGetter();
        // Shared by the ad factory and the analytics data, so that both choose a creative by the
        // same rule and the same orientation getter.
        var creativeSelector = new AdCreativeSelector(orientation);
        var analyticsData = new CrossPromotionAnalyticsDataFactory(orientation, creativeSelector);
        var adFactory = new CrossPromotionAdFactory(
            cacherRetriever,
            creativeSelector,
            launcher,
            generalData,
            clock,
            textureLoader,
            analytics
        );
        var viewFactory = new ViewFactory();
        // Made once and passed to both builders below; a service added here reaches interstitials
        // and rewarded videos alike.
        var ads = new CrossPromotionAdServices(
            client,
            parser,
            adFactory,
            generalData,
            gameSessionManager,
            clock,
            viewFactory,
            uiViewManager,
            analyticsData,
            spinnerViewController,
            userProgressProvider
        );
        // Registers with the interstitial presenter as part of the call, so the shared services
        // must be complete by now.
        var interstitials = InterstitialSystemBuilder.InitializeAndRegisterRewardedInterstitialProvider(
            new(interstitialPresenter, ads)
        );
        // Takes the same bundle, plus what only rewarded videos need here, such as the player type
        // selector and the dialog.
        var rewarded = RewardedVideoSystemBuilder.InitializeAndRegisterRewardedVideoProvider(
            new(
                rewardedVideoPlayerTypeSelector,
                rewardedVideoPresenter,
                ads,
                analytics,
                basicDialogViewController,
                systemInfo,
                adAvailabilityProvider
            )
        );
        return new(
            interstitials.InterstitialRetriever,
            interstitials.InterstitialControllerFactory,
            rewarded.Provider,
            generalData
        );
    }

    /// <summary>
    /// Each call makes a new storage object, so two calls with one key would give two objects over
    /// the same stored text. For example, VIDEO_STORAGE_KEY leads to "VideoCacherStorage" in the
    /// domain "CrossPromotion".
    /// </summary>
    private static LocalStorageJSONObject<T> Storage<T>(string key)
        where T : new() => new(new PlayerPrefsSignedString(CROSS_PROMOTION_DOMAIN, key));
}
