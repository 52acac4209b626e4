/*
 * Splits what an ad needs in two: the services are taken once by the constructor, and the values
 * of the single ad come with each call to Create. CrossPromotionAdRetriever uses it both for an ad
 * restored from storage and for one just received, so both behave alike. Creating an ad starts no
 * download; the retriever calls EnsureIsCached on it afterwards.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataInterfaces;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.CrossPromotion.General.LimitedUrlCaching;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.CrossPromotion.General.Ads;

/// <summary>Makes ad models with the services that all of them share.</summary>
public interface ICrossPromotionAdFactory
{
    /// <summary>
    /// The ad's age counts from requestTime, so a restored ad needs its stored timestamp; the
    /// current time would make it look fresh. The session must be the one its type shares, or the
    /// count would not carry over from ad to ad.
    /// </summary>
    ICrossPromotionAd Create(
        CrossPromotionAdMetaData metaData,
        DateTime requestTime,
        IAdSession session,
        ICrossPromotionAnalyticsEventFactory analyticsEventFactory
    );
}

/// <inheritdoc cref="ICrossPromotionAdFactory"/>
public sealed class CrossPromotionAdFactory(
    ILimitedUrlCacherRetriever adCacherRetriever,
    IAdCreativeSelector adCreativeSelector,
    IPromotedGameLauncher promotedGameLauncher,
    IGeneralDataRetriever generalDataRetriever,
    ICorvaneDateTime dateTimeGetter,
    ITextureLoader textureLoader,
    IAnalytics analytics
) : ICrossPromotionAdFactory
{
    public ICrossPromotionAd Create(
        CrossPromotionAdMetaData metaData,
        DateTime requestTime,
        IAdSession session,
        ICrossPromotionAnalyticsEventFactory analyticsEventFactory
    ) =>
        new CrossPromotionAd(
            metaData,
            requestTime,
            adCacherRetriever,
            adCreativeSelector,
            promotedGameLauncher,
            textureLoader,
            session,
            generalDataRetriever,
            dateTimeGetter,
            analyticsEventFactory,
            analytics
        );
}
