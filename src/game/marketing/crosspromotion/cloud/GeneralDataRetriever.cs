using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.CrossPromotion.Hub;
using CorvaneModules.UrlCaching;

namespace CorvaneModules.CrossPromotion.Cloud.DataRetrievers;

/// <summary>The configuration of cross promotion: its limits, the maker's games installed here, the hub's games.</summary>
public interface IGeneralDataRetriever
{
    CrossPromotionGeneralData GetGeneralData();

    /// <summary>The hub's games whose icons are downloaded, in the server's order.</summary>
    List<IHubGame> GetAllCachedHubGames();

    string[] GetAllInstalledGames();

    int GetMaxAdsPerSession(AdType type);
}

/// <summary>
/// Fetches the configuration once a run, from its construction, and keeps the last one received, so that it applies
/// from the first frame of the next start. Until one was ever received every limit is 0: no ad of either type shows.
/// </summary>
public sealed class GeneralDataRetriever : IGeneralDataRetriever
{
    private readonly ICrossPromotionGeneralDataCloud crossPromotionGeneralDataCloud;
    private readonly ILocalStorageObject<CrossPromotionGeneralData> localStorage;
    private readonly IUrlCacher textureCacher;
    private readonly IHubGameFactory hubGameFactory;
    private readonly IPromotedGameLauncher promotedGameLauncher;
    private readonly Fiber requestFiber = new();
    private readonly Fiber cachingFiber = new();
    private CrossPromotionGeneralData? cachedStorage;

    public GeneralDataRetriever(
        ICrossPromotionGeneralDataCloud crossPromotionGeneralDataCloud,
        ILocalStorageObject<CrossPromotionGeneralData> localStorage,
        IUrlCacher textureCacher,
        IHubGameFactory hubGameFactory,
        IPromotedGameLauncher promotedGameLauncher
    )
    {
        this.crossPromotionGeneralDataCloud = crossPromotionGeneralDataCloud;
        this.localStorage = localStorage;
        this.textureCacher = textureCacher;
        this.hubGameFactory = hubGameFactory;
        this.promotedGameLauncher = promotedGameLauncher;
        RequestData();
    }

    public CrossPromotionGeneralData GetGeneralData() => cachedStorage ??= localStorage.Load();

    public List<IHubGame> GetAllCachedHubGames() =>
        [
            .. localStorage
                .Load()
                .HubGames.Where(game => !string.IsNullOrEmpty(game.IconUrl) && textureCacher.IsCached(game.IconUrl))
                .Select(game => hubGameFactory.Create(game, textureCacher.GetCachePath(game.IconUrl))),
        ];

    public string[] GetAllInstalledGames() =>
        [.. GetGeneralData().AvailableApps.Where(promotedGameLauncher.IsGameInstalled).Select(app => app.PackageName)];

    public int GetMaxAdsPerSession(AdType type) =>
        type == AdType.Interstitial
            ? GetGeneralData().CrossPromotionClientConfiguration.MaxInterstitialAdsPerSession
            : GetGeneralData().CrossPromotionClientConfiguration.MaxRewardedAdsPerSession;

    private void RequestData()
    {
        if (requestFiber.IsTerminated)
            requestFiber.Start(RequestDataCoroutine());
    }

    private IEnumerator RequestDataCoroutine()
    {
        var result = new EnumeratorResult<CrossPromotionGeneralData?>();
        yield return crossPromotionGeneralDataCloud.GetCrossPromotionGeneralData(result);
        // Without an answer the last configuration received stays for the run; there is no retry.
        if (result.value is not { } received)
            yield break;
        SaveGeneralData(received);
        CacheAllUncachedHubIcons();
    }

    private void SaveGeneralData(CrossPromotionGeneralData data)
    {
        cachedStorage = data;
        localStorage.Save(data);
    }

    /// <summary>One icon after another; a failed one is the cache's to report and does not stop the rest.</summary>
    private void CacheAllUncachedHubIcons()
    {
        var downloads = localStorage
            .Load()
            .HubGames.Where(game => !string.IsNullOrEmpty(game.IconUrl) && !textureCacher.IsCached(game.IconUrl))
            .Select(game => textureCacher.Cache(game.IconUrl, new EnumeratorResult<bool>()))
            .ToList();
        if (downloads.Count > 0)
            cachingFiber.Start(FiberHelper.RunSerial(downloads));
    }
}
