using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Analytics.Data;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.Cloud.RequestState;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameSession;

namespace CorvaneModules.CrossPromotion.General.Ads;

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

    /// <param name="cloudFor">The type's own ad cloud, over the request state made here.</param>
    public static CrossPromotionAdPipeline Create(
        AdType type,
        string requestStateStorageKey,
        string metadataStorageKey,
        Func<IRequestStateHandler, ICrossPromotionAdCloud> cloudFor,
        ICrossPromotionAdFactory crossPromotionAdFactory,
        IGeneralDataRetriever generalDataRetriever,
        IGameSessionManager gameSessionManager,
        ICorvaneDateTime dateTimeGetter,
        ICrossPromotionAnalyticsDataFactory analyticsDataFactory,
        IUserProgressProvider userProgressProvider
    )
    {
        var requestState = new RequestStateHandler(
            LocalStorageJSONObject.Signed<RequestState>(CROSS_PROMOTION_DOMAIN, requestStateStorageKey)
        );
        var storage = LocalStorageJSONObject.Signed<CrossPromotionAdRetrieverData>(
            CROSS_PROMOTION_DOMAIN,
            metadataStorageKey
        );
        var events = new CrossPromotionAnalyticsEventFactory(type, analyticsDataFactory);
        var retriever = new CrossPromotionAdRetriever(
            crossPromotionAdFactory,
            new AdSession(type, generalDataRetriever, gameSessionManager),
            cloudFor(requestState),
            storage,
            generalDataRetriever,
            events,
            dateTimeGetter,
            userProgressProvider
        );
        var updater = new CrossPromotionAdUpdater(retriever, generalDataRetriever, dateTimeGetter, requestState);
        return new(requestState, events, retriever, updater);
    }
}
