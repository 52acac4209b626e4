using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.Analytics.Data;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.RewardedVideo.Players;
using CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;
using CorvaneModules.CrossPromotion.RewardedVideo.Views;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameSession;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CrossPromotion.RewardedVideo;

/// <summary>The rewarded video ads' provider, registered with the presenter.</summary>
public sealed record RewardedVideoSystem(RewardedVideoProvider Provider) : ISystem;

/// <summary>Wires the rewarded video ad type and registers its provider with the presenter.</summary>
public sealed class RewardedVideoSystemBuilder(
    RewardedVideoPlayerTypeSelector rewardedVideoPlayerTypeSelector,
    IRewardedVideoPresenter rewardedVideoPresenter,
    IAdServerCloudInterface cloudInterface,
    ICloudResponseParser cloudResponseParser,
    ICrossPromotionAdFactory crossPromotionAdFactory,
    IGeneralDataRetriever generalDataRetriever,
    IGameSessionManager gameSessionManager,
    ICorvaneDateTime dateTimeGetter,
    IViewFactory viewFactory,
    IViewPresenter uiViewManager,
    ICrossPromotionAnalyticsDataFactory analyticsDataFactory,
    IAnalytics analytics,
    ISpinnerViewController spinnerViewController,
    IBasicDialogViewController basicDialogViewController,
    IUserProgressProvider userProgressProvider,
    ISystemInfo systemInfo,
    ICrossPromotionAdAvailabilityProvider adAvailabilityProvider
) : SystemBuilder<RewardedVideoSystem>
{
    public const string CROSS_PROMOTION_DOMAIN = CrossPromotionAdPipeline.CROSS_PROMOTION_DOMAIN;
    public const string REQUEST_STATE_STORAGE_KEY = "RewardedVideoRequestStateDataStorage";
    public const string METADATA_STORAGE_KEY = "RewardedVideoMetaDataStorage";

    /// <summary>How much shorter than its declared length a playback may be and still earn its reward.</summary>
    public const int VideoDurationVarianceMilliseconds = 5000;

    /// <summary>The cross promotion's one way in: wires the rewarded videos and registers their provider.</summary>
    public static RewardedVideoSystem InitializeAndRegisterRewardedVideoProvider(
        RewardedVideoPlayerTypeSelector rewardedVideoPlayerTypeSelector,
        IRewardedVideoPresenter rewardedVideoPresenter,
        IAdServerCloudInterface cloudInterface,
        ICloudResponseParser cloudResponseParser,
        ICrossPromotionAdFactory crossPromotionAdFactory,
        IGeneralDataRetriever generalDataRetriever,
        IGameSessionManager gameSessionManager,
        ICorvaneDateTime dateTimeGetter,
        IViewFactory viewFactory,
        IViewPresenter uiViewManager,
        ICrossPromotionAnalyticsDataFactory analyticsDataFactory,
        IAnalytics analytics,
        ISpinnerViewController spinnerViewController,
        IBasicDialogViewController basicDialogViewController,
        IUserProgressProvider userProgressProvider,
        ISystemInfo systemInfo,
        ICrossPromotionAdAvailabilityProvider adAvailabilityProvider
    ) =>
        new RewardedVideoSystemBuilder(
            rewardedVideoPlayerTypeSelector,
            rewardedVideoPresenter,
            cloudInterface,
            cloudResponseParser,
            crossPromotionAdFactory,
            generalDataRetriever,
            gameSessionManager,
            dateTimeGetter,
            viewFactory,
            uiViewManager,
            analyticsDataFactory,
            analytics,
            spinnerViewController,
            basicDialogViewController,
            userProgressProvider,
            systemInfo,
            adAvailabilityProvider
        ).Build();

    public override RewardedVideoSystem Build()
    {
        var ads = CrossPromotionAdPipeline.Create(
            AdType.Rewarded,
            REQUEST_STATE_STORAGE_KEY,
            METADATA_STORAGE_KEY,
            requestState => new RewardedVideoCloud(cloudInterface, cloudResponseParser, requestState, dateTimeGetter),
            crossPromotionAdFactory,
            generalDataRetriever,
            gameSessionManager,
            dateTimeGetter,
            analyticsDataFactory,
            userProgressProvider
        );
        var (_, events, retriever, updater) = ads;
        var rewardedVideoViewFactory = new RewardedVideoViewFactory(
            viewFactory,
            spinnerViewController,
            basicDialogViewController
        );
        var controllerFactory = new RewardedVideoControllerFactory(rewardedVideoViewFactory, uiViewManager);
        var playerFactory = new RewardedVideoPlayerFactory(
            VideoDurationVarianceMilliseconds,
            rewardedVideoPlayerTypeSelector,
            systemInfo,
            new AnalyticsReporter(events, analytics)
        );
        var commands = new RewardedVideosCommandFactory(
            retriever,
            updater,
            controllerFactory,
            playerFactory,
            rewardedVideoViewFactory
        );
        var provider = new RewardedVideoProvider(retriever, updater, commands, adAvailabilityProvider);
        rewardedVideoPresenter.RegisterRewardedVideoProvider(provider);
        return new(provider);
    }
}
