/*
 * Builds event objects and leaves logging them to the caller. The four events of a showing take
 * the same path: the ad type fixed in the constructor goes with the metadata and context to the
 * data factory, and the resulting values are wrapped in the event's class. Those values are read
 * anew for each event, so an impression and a click can name different creatives if the screen
 * turned in between. The freeze event bypasses the data factory and fills a general client error
 * instead.
 */
using System.Globalization;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Analytics;
using CorvaneModules.CrossPromotion.Analytics.AnalyticsEvents;
using CorvaneModules.CrossPromotion.Analytics.Data;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;

namespace CorvaneModules.CrossPromotion.Analytics;

/// <summary>Makes the events of one ad type.</summary>
public interface ICrossPromotionAnalyticsEventFactory
{
    object CreateImpressionEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext);

    object CreateClickEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext);

    object CreateCompletedEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext);

    object CreateClosedEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext);

    /// <summary>
    /// Takes the ad model instead of its metadata, because the video's id comes from the ad's own
    /// choice of creative.
    /// </summary>
    object CreateCrossPromotionRewardedVideoFreezeEvent(ICrossPromotionAd crossPromotionAd, int videoFrame);
}

/// <inheritdoc cref="ICrossPromotionAnalyticsEventFactory"/>
public sealed class CrossPromotionAnalyticsEventFactory(AdType type, ICrossPromotionAnalyticsDataFactory dataFactory)
    : ICrossPromotionAnalyticsEventFactory
{
    public object CreateImpressionEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext) =>
        new CrossPromotionImpressionEvent(dataFactory.CreateData(type, data, adGroupContext));

    public object CreateClickEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext) =>
        new CrossPromotionClickEvent(dataFactory.CreateData(type, data, adGroupContext));

    public object CreateCompletedEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext) =>
        new CrossPromotionCompletedEvent(dataFactory.CreateData(type, data, adGroupContext));

    public object CreateClosedEvent(CrossPromotionAdMetaData data, AdGroupContext adGroupContext) =>
        new CrossPromotionClosedEvent(dataFactory.CreateData(type, data, adGroupContext));

    /// <summary>
    /// The stack trace is taken here, so it shows the way to this call and is useful only if the
    /// event is made where the freeze is noticed. The video's id is null when no video creative is
    /// picked. The invariant culture keeps the frame number's text the same on every device.
    /// </summary>
    public object CreateCrossPromotionRewardedVideoFreezeEvent(ICrossPromotionAd crossPromotionAd, int videoFrame) =>
        new ClientErrorEvent(
            "CrossPromotionRewardedVideoFreeze",
            System.Environment.StackTrace,
            null,
            crossPromotionAd.GetVideoCreative()?.Id,
            videoFrame.ToString(CultureInfo.InvariantCulture)
        );
}
