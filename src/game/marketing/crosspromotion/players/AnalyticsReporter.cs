/*
 * Turns a frozen or failed rewarded video into an analytics event and logs it; the embedded player
 * reports freezes and the engine wrapper reports errors.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Analytics.AnalyticsEvents;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Players;

/// <summary>What the video players report of their troubles.</summary>
public interface IAnalyticsReporter
{
    /// <summary>
    /// The embedded player passes the wrapper's current frame, which is -1 when the engine's player
    /// is no longer alive.
    /// </summary>
    void ReportVideoFrozen(ICrossPromotionAd crossPromotionAd, int videoFrame);

    void ReportVideoError(string error);
}

/// <inheritdoc cref="IAnalyticsReporter"/>
public sealed class AnalyticsReporter(ICrossPromotionAnalyticsEventFactory analyticsEventFactory, IAnalytics analytics)
    : IAnalyticsReporter
{
    public void ReportVideoFrozen(ICrossPromotionAd crossPromotionAd, int videoFrame) =>
        analytics.LogEvent(
            analyticsEventFactory.CreateCrossPromotionRewardedVideoFreezeEvent(crossPromotionAd, videoFrame)
        );

    public void ReportVideoError(string error) => analytics.LogEvent(new RewardedVideoPlayerErrorEvent(error));
}
