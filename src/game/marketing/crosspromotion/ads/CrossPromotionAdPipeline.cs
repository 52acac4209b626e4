using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.RequestState;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;

namespace CorvaneModules.CrossPromotion.General.Ads;

/// <summary>Makes one ad type's cloud over the shared ad server, parser and clock and the type's own request state.</summary>
public delegate ICrossPromotionAdCloud CrossPromotionAdCloudMaker(
    IAdServerCloudInterface cloudInterface,
    ICloudResponseParser cloudResponseParser,
    IRequestStateHandler requestState,
    ICorvaneDateTime dateTimeGetter
);

/// <summary>
/// What every ad type builds alike: its request state and stored ad under keys of its own, its session and events, the
/// retriever that holds its current ad and the updater that fetches the next.
/// </summary>
public sealed record CrossPromotionAdPipeline(
    RequestStateHandler RequestState,
    CrossPromotionAnalyticsEventFactory Events,
    CrossPromotionAdRetriever Retriever,
    CrossPromotionAdUpdater Updater
)
{
    public const string CROSS_PROMOTION_DOMAIN = "CrossPromotion";

    /// <param name="makeCloud">The type's own ad cloud, over the request state made here.</param>
    public static CrossPromotionAdPipeline Create(
        AdType type,
        string requestStateStorageKey,
        string metadataStorageKey,
        CrossPromotionAdCloudMaker makeCloud,
        CrossPromotionAdServices services
    )
    {
        var requestState = new RequestStateHandler(
            LocalStorageJSONObject.Signed<RequestState>(CROSS_PROMOTION_DOMAIN, requestStateStorageKey)
        );
        var storage = LocalStorageJSONObject.Signed<CrossPromotionAdRetrieverData>(
            CROSS_PROMOTION_DOMAIN,
            metadataStorageKey
        );
        var events = new CrossPromotionAnalyticsEventFactory(type, services.AnalyticsDataFactory);
        var cloud = makeCloud(
            services.CloudInterface,
            services.CloudResponseParser,
            requestState,
            services.DateTimeGetter
        );
        var retriever = new CrossPromotionAdRetriever(
            services.CrossPromotionAdFactory,
            new AdSession(type, services.GeneralDataRetriever, services.GameSessionManager),
            cloud,
            storage,
            services.GeneralDataRetriever,
            events,
            services.DateTimeGetter,
            services.UserProgressProvider
        );
        var updater = new CrossPromotionAdUpdater(
            retriever,
            services.GeneralDataRetriever,
            services.DateTimeGetter,
            requestState
        );
        return new(requestState, events, retriever, updater);
    }
}
