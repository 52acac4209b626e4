using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.RewardedVideo.Players;
using CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;
using CorvaneModules.CrossPromotion.RewardedVideo.Views;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CrossPromotion.RewardedVideo;

/// <summary>The rewarded video ads' provider, registered with the presenter.</summary>
public sealed record RewardedVideoSystem(RewardedVideoProvider Provider) : ISystem;

/// <summary>
/// What the rewarded videos are wired with, in the order that the cross promotion hands it over: their player and
/// presenter, what the interstitials are wired with too, and the analytics, dialog, device and availability services
/// that only a video needs.
/// </summary>
public sealed record RewardedVideoServices(
    RewardedVideoPlayerTypeSelector RewardedVideoPlayerTypeSelector,
    IRewardedVideoPresenter RewardedVideoPresenter,
    CrossPromotionAdServices Ads,
    IAnalytics Analytics,
    IBasicDialogViewController BasicDialogViewController,
    ISystemInfo SystemInfo,
    ICrossPromotionAdAvailabilityProvider AdAvailabilityProvider
);

/// <summary>Wires the rewarded video ad type and registers its provider with the presenter.</summary>
public sealed class RewardedVideoSystemBuilder(RewardedVideoServices services) : SystemBuilder<RewardedVideoSystem>
{
    public const string CROSS_PROMOTION_DOMAIN = CrossPromotionAdPipeline.CROSS_PROMOTION_DOMAIN;
    public const string REQUEST_STATE_STORAGE_KEY = "RewardedVideoRequestStateDataStorage";
    public const string METADATA_STORAGE_KEY = "RewardedVideoMetaDataStorage";

    /// <summary>How much shorter than its declared length a playback may be and still earn its reward.</summary>
    public const int VideoDurationVarianceMilliseconds = 5000;

    /// <summary>The cross promotion's one way in: wires the rewarded videos and registers their provider.</summary>
    public static RewardedVideoSystem InitializeAndRegisterRewardedVideoProvider(RewardedVideoServices services) =>
        new RewardedVideoSystemBuilder(services).Build();

    public override RewardedVideoSystem Build()
    {
        var ads = CrossPromotionAdPipeline.Create(
            AdType.Rewarded,
            REQUEST_STATE_STORAGE_KEY,
            METADATA_STORAGE_KEY,
            (cloud, parser, requestState, clock) => new RewardedVideoCloud(cloud, parser, requestState, clock),
            services.Ads
        );
        var (_, events, retriever, updater) = ads;
        var rewardedVideoViewFactory = new RewardedVideoViewFactory(
            services.Ads.ViewFactory,
            services.Ads.SpinnerViewController,
            services.BasicDialogViewController
        );
        var controllerFactory = new RewardedVideoControllerFactory(
            rewardedVideoViewFactory,
            services.Ads.UiViewManager
        );
        var playerFactory = new RewardedVideoPlayerFactory(
            VideoDurationVarianceMilliseconds,
            services.RewardedVideoPlayerTypeSelector,
            services.SystemInfo,
            new AnalyticsReporter(events, services.Analytics)
        );
        var commands = new RewardedVideosCommandFactory(
            retriever,
            updater,
            controllerFactory,
            playerFactory,
            rewardedVideoViewFactory
        );
        var provider = new RewardedVideoProvider(retriever, updater, commands, services.AdAvailabilityProvider);
        services.RewardedVideoPresenter.RegisterRewardedVideoProvider(provider);
        return new(provider);
    }
}
