using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.GameCore.AdsForRureze;

namespace CorvaneModules.CrossPromotion.General.Ads;

/// <summary>Holds the current ad of one type, kept across starts, and fetches the next.</summary>
public interface ICrossPromotionAdRetriever
{
    ICrossPromotionAd? GetPromotion();

    /// <summary>The current ad when its files are in, it has not expired and the session may show it.</summary>
    ICrossPromotionAd? GetPresentablePromotion();

    bool IsRequesting();

    /// <summary>Drops the current ad and asks for another, unless a request runs.</summary>
    void RequestNewPromotion();
}

/// <inheritdoc cref="ICrossPromotionAdRetriever"/>
public sealed class CrossPromotionAdRetriever : ICrossPromotionAdRetriever
{
    private readonly ICrossPromotionAdFactory crossPromotionAdFactory;
    private readonly IAdSession session;
    private readonly ICrossPromotionAdCloud cloud;
    private readonly ILocalStorageObject<CrossPromotionAdRetrieverData> storage;
    private readonly IGeneralDataRetriever generalDataRetriever;
    private readonly ICrossPromotionAnalyticsEventFactory analyticsEventFactory;
    private readonly ICorvaneDateTime dateTimeGetter;
    private readonly IUserProgressProvider userProgressProvider;
    private readonly Fiber cloudFiber = new();
    private ICrossPromotionAd? crossPromotionAd;
    private CrossPromotionAdRetrieverData? cachedAdRetrieverData;

    public CrossPromotionAdRetriever(
        ICrossPromotionAdFactory crossPromotionAdFactory,
        IAdSession session,
        ICrossPromotionAdCloud cloud,
        ILocalStorageObject<CrossPromotionAdRetrieverData> storage,
        IGeneralDataRetriever generalDataRetriever,
        ICrossPromotionAnalyticsEventFactory analyticsEventFactory,
        ICorvaneDateTime dateTimeGetter,
        IUserProgressProvider userProgressProvider
    )
    {
        this.crossPromotionAdFactory = crossPromotionAdFactory;
        this.session = session;
        this.cloud = cloud;
        this.storage = storage;
        this.generalDataRetriever = generalDataRetriever;
        this.analyticsEventFactory = analyticsEventFactory;
        this.dateTimeGetter = dateTimeGetter;
        this.userProgressProvider = userProgressProvider;
        LoadPromotionAd();
    }

    public ICrossPromotionAd? GetPromotion() => crossPromotionAd;

    public ICrossPromotionAd? GetPresentablePromotion() =>
        crossPromotionAd is { } ad && ad.IsCached() && !ad.HasExpired() && ad.CanShowInThisSession() ? ad : null;

    public bool IsRequesting() => !cloudFiber.IsTerminated;

    public void RequestNewPromotion()
    {
        if (IsRequesting())
            return;
        // The stored ad stays until another arrives: after a restart it comes back.
        crossPromotionAd = null;
        cloudFiber.Start(RefreshCrossPromotionsInternal());
    }

    private IEnumerator RefreshCrossPromotionsInternal()
    {
        var installedGames = generalDataRetriever.GetAllInstalledGames();
        var userProgress = userProgressProvider.GetUserProgress();
        var result = new EnumeratorResult<CrossPromotionAdMetaData?>();
        yield return cloud.GetCrossPromotionAd(installedGames, userProgress, result);
        if (result.value is { } ad)
            SetPromotion(ad);
    }

    private void SetPromotion(CrossPromotionAdMetaData ad)
    {
        var record = storage.Load();
        (record.AdMetaData, record.RequestTimestamp) = (ad, dateTimeGetter.UtcNow);
        storage.Save(record);
        cachedAdRetrieverData = record;
        LoadPromotionAd();
    }

    private void LoadPromotionAd()
    {
        cachedAdRetrieverData ??= storage.Load();
        if (cachedAdRetrieverData.AdMetaData is not { } metaData)
            return;
        crossPromotionAd = crossPromotionAdFactory.Create(
            metaData,
            cachedAdRetrieverData.RequestTimestamp,
            session,
            analyticsEventFactory
        );
        crossPromotionAd.EnsureIsCached();
    }
}
