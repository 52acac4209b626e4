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
public sealed class CrossPromotionAdRetriever(
    ICrossPromotionAdFactory crossPromotionAdFactory,
    IAdSession session,
    ICrossPromotionAdCloud cloud,
    ILocalStorageObject<CrossPromotionAdRetrieverData> storage,
    IGeneralDataRetriever generalDataRetriever,
    ICrossPromotionAnalyticsEventFactory analyticsEventFactory,
    ICorvaneDateTime dateTimeGetter,
    IUserProgressProvider userProgressProvider
) : ICrossPromotionAdRetriever
{
    private readonly Fiber cloudFiber = new();

    // The ad stored by an earlier run comes back with the retriever, and its files are fetched again if they are gone.
    private ICrossPromotionAd? crossPromotionAd = Restore(
        storage.Load(),
        crossPromotionAdFactory,
        session,
        analyticsEventFactory
    );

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
        crossPromotionAd = Restore(record, crossPromotionAdFactory, session, analyticsEventFactory);
    }

    private static ICrossPromotionAd? Restore(
        CrossPromotionAdRetrieverData record,
        ICrossPromotionAdFactory factory,
        IAdSession session,
        ICrossPromotionAnalyticsEventFactory analyticsEventFactory
    )
    {
        if (record.AdMetaData is not { } metaData)
            return null;
        var ad = factory.Create(metaData, record.RequestTimestamp, session, analyticsEventFactory);
        ad.EnsureIsCached();
        return ad;
    }
}
