/*
 * Tests cross-promotion ads from request to presentation, with the network, clock, sessions and
 * file stores held in memory. Retriever assembles the chain: a cloud over the scripted server
 * fetches an ad's metadata, the retriever stores it, and Factory supplies ads whose files go
 * through two size-limited caches. The shared fields tie the parts together, so moving the clock,
 * filling a cache or starting a session affects objects already built. Requests and downloads
 * advance on fibers, so a test steps them with FiberCtrl.ForceUpdate or Drain before it looks at
 * the outcome.
 */
using System.Reflection;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Analytics.AnalyticsEvents;
using CorvaneModules.CrossPromotion.Analytics.Data;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataInterfaces;
using CorvaneModules.CrossPromotion.Cloud.RequestState;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.General.LimitedUrlCaching;
using CorvaneModules.CrossPromotion.General.LimitedUrlCaching.Data;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.CrossPromotion.Interstitials;
using CorvaneModules.CrossPromotion.RewardedVideo;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameSession;
using CorvaneModules.RuntimeTools;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing.CrossPromotion;

/// <summary>
/// An ad is presentable only with its files in, younger than the configured age and within the session's limit; the
/// updater asks again only once that age has passed since the last answer; the caches download one file at a time and
/// make room by dropping the least recently used.
/// </summary>
public sealed class CrossPromotionAdTests : FreshStaticState
{
    private static readonly DateTime Now = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);
    private const string Image = "https://files.orvelind.localhost/files/crosspromotion/a.png";
    private const string Video = "https://files.orvelind.localhost/files/crosspromotion/a.mp4";
    private const string Button = "https://files.orvelind.localhost/files/crosspromotion/b.png";

    private readonly SetClock clock = new(Now);
    private readonly MemoryUrlCache textures = new();
    private readonly MemoryUrlCache videos = new();
    private readonly RecordedAnalytics analytics = new();
    private readonly Sessions sessions = new();
    /// <summary>
    /// An hour of age and two rewarded viewings a session are the limits the tests count against,
    /// hence their 3599, 3600 and 3600.5 seconds.
    /// </summary>
    private readonly FixedGeneralData general = new(
        new()
        {
            CrossPromotionClientConfiguration = new() { MaxAdAge = 3600, MaxRewardedAdsPerSession = 2 },
        }
    );

    /// <summary>
    /// xUnit constructs the class anew for each test case, so each starts with a new preference
    /// store and does not see what another saved.
    /// </summary>
    public CrossPromotionAdTests() => PreferenceStore.Current = new();

    [Fact]
    public void TheFirstCachingDownloadsOneFileACacheAndSkipsTheButtonUntilLater()
    {
        // Held downloads start but do not finish, which lets the test see exactly what one call
        // begins.
        textures.Hold = videos.Hold = true;
        var ad = Factory().Create(AdWithFiles(), Now, new AdSession(AdType.Rewarded, general, sessions), Events());

        // Image and button share the picture cache, which takes one download at a time, so the
        // button is passed over while the image is under way. The video has its own cache and
        // starts alongside.
        ad.EnsureIsCached();
        Assert.Equal([Image], textures.Started);
        Assert.Equal([Video], videos.Started);
        Assert.False(ad.IsCached());

        textures.Hold = videos.Hold = false;
        FiberCtrl.ForceUpdate();
        // Image and video are in by now, but the button is not fetched until EnsureIsCached is
        // called again, so a caller has to repeat the call until IsCached is true.
        Assert.False(ad.IsCached());
        ad.EnsureIsCached();
        FiberCtrl.ForceUpdate();
        Assert.Equal([Image, Button], textures.Started);
        Assert.True(ad.IsCached());
    }

    [Fact]
    public void AFullCacheDropsItsLeastRecentlyUsedFileBeforeADownload()
    {
        var storage = new MemoryObject<LimitedUrlCacherData>();
        var cacher = new LimitedUrlCacher(textures, 2, storage, clock);
        foreach (var (name, minutes) in new[] { ("one", 0), ("two", 1) })
        {
            clock.UtcNow = Now.AddMinutes(minutes);
            cacher.EnsureAssetIsCached(name);
        }
        clock.UtcNow = Now.AddMinutes(2);
        // Asking again for a file already held renews its time stamp: "one" moves from minute 0 to
        // minute 2, which leaves "two", at minute 1, as the oldest when "three" needs room.
        // Without the renewal "one" would be dropped.
        cacher.EnsureAssetIsCached("one");
        cacher.EnsureAssetIsCached("three");

        Assert.Equal(["/cache/two"], textures.Deleted);
        // The dropped file's stamp goes with it. The keys are sorted because a dictionary promises
        // no order.
        Assert.Equal(["one", "three"], storage.Load().CacheTimeStamps.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("https://x/a.mp4", true)]
    [InlineData("https://x/a.MP4", false)]
    [InlineData("https://x/a.png", false)]
    public void VideosGoToTheirOwnCacheByANameEndingAsWritten(string url, bool video)
    {
        var (pictures, films) = (
            new LimitedUrlCacher(textures, 5, new MemoryObject<LimitedUrlCacherData>(), clock),
            new LimitedUrlCacher(videos, 2, new MemoryObject<LimitedUrlCacherData>(), clock)
        );
        // The ending is compared with regard to case, so a.MP4 is sent to the picture cache.
        Assert.Same(video ? films : pictures, new LimitedUrlCacherRetriever(pictures, films).GetLimitedUrlCacher(url));
    }

    [Theory]
    // seconds since the ad came, times shown this session, presentable
    [InlineData(3600, 0, true)]
    [InlineData(3600.5, 0, false)]
    [InlineData(10, 2, false)]
    public void AnAdIsPresentableWhileYoungAndWithinTheSession(double age, int shown, bool presentable)
    {
        // With the ad's three files already present, caching cannot be what holds it back; age and
        // viewings decide.
        textures.Files.UnionWith([Image, Button]);
        videos.Files.Add(Video);
        var retriever = Retriever(new ScriptedAdServer(), StoredAd(Now));
        // The stored ad was received at Now, so moving the clock sets its age. The limit is
        // inclusive: 3600 seconds passes and 3600.5 does not.
        clock.UtcNow = Now.AddSeconds(age);
        // Each completed viewing counts towards the session's two. In the third row the ad is ten
        // seconds old, so the count alone rules it out.
        for (var time = 0; time < shown; time++)
            retriever.GetPromotion()!.ReportAsCompletedWatching(AdGroupContext.POPUP);

        Assert.Equal(presentable, retriever.GetPresentablePromotion() != null);
        if (shown > 0)
        {
            // A new session clears the count, and the same ad, still young enough, can be
            // presented again.
            sessions.Start();
            Assert.NotNull(retriever.GetPresentablePromotion());
        }
    }

    [Fact]
    public void WithoutAnAdTheUpdaterWaitsTheConfiguredAgeAfterAnAnswerAndNotAfterAFailure()
    {
        var server = new ScriptedAdServer();
        // Retriever and updater must share this handler: the time of an answer is kept there by
        // the request and read by the updater. With separate handlers the updater would not know
        // that an answer had come.
        var state = new RequestStateHandler(new MemoryObject<RequestState>());
        var retriever = Retriever(server, new MemoryObject<CrossPromotionAdRetrieverData>(), state);
        var updater = new CrossPromotionAdUpdater(retriever, general, clock, state);

        server.Reply("{\"returnCode\":0}");
        updater.UpdateCrossPromotionAd();
        Drain(retriever);
        Assert.Single(server.Requests);

        // One second short of MaxAdAge since the answer, no request goes out; at exactly 3600
        // seconds one does.
        clock.UtcNow = Now.AddSeconds(3599);
        updater.UpdateCrossPromotionAd();
        Assert.Single(server.Requests);

        clock.UtcNow = Now.AddSeconds(3600);
        updater.UpdateCrossPromotionAd();
        // No reply is scripted this time, so the request fails and the stamp stays at the first
        // answer, by now an hour old.
        Drain(retriever);
        Assert.Equal(2, server.Requests.Count);

        // A time-out stamps nothing: the next update asks at once.
        updater.UpdateCrossPromotionAd();
        Drain(retriever);
        Assert.Equal(3, server.Requests.Count);
    }

    [Fact]
    public void ANewAdIsStoredAndComesBackAfterARestart()
    {
        var server = new ScriptedAdServer();
        var stored = new MemoryObject<CrossPromotionAdRetrieverData>();
        var retriever = Retriever(server, stored);
        server.Reply("{\"returnCode\":0,\"requestId\":\"r2\",\"campaignId\":\"c\",\"packageName\":\"com.a.b\"}");
        retriever.RequestNewPromotion();
        Assert.True(retriever.IsRequesting());
        // Asking again while a request is under way is ignored, so the server sees one request and
        // not two.
        retriever.RequestNewPromotion();
        Drain(retriever);

        Assert.Single(server.Requests);
        // A second retriever over the same store plays the restarted game. Its own server has no
        // reply scripted, so "r2" can come from the store alone.
        Assert.Equal("r2", Retriever(new ScriptedAdServer(), stored).GetPromotion()!.Data.RequestId);
    }

    [Fact]
    public void AnImpressionIsLoggedWithTheCreativesTheOrientationPicks()
    {
        var data = new CrossPromotionAnalyticsDataFactory(new Portrait(), new AdCreativeSelector(new Portrait()));
        var events = new CrossPromotionAnalyticsEventFactory(AdType.Rewarded, data);
        var ad = AdWithFiles();
        // An ad may lack a picture: the event is still made, with a null ImageId, while the
        // video's details come from its portrait creative.
        ad.AssetImage = null;

        var impression = (CrossPromotionImpressionEvent)events.CreateImpressionEvent(ad, AdGroupContext.POPUP);

        // The expected "pebblepost" matches the last part of the package name and not the campaign
        // id, which is spelled with a hyphen.
        Assert.Equal(
            ("pebblepost", "Rewarded", "Popup"),
            (
                impression.CrossPromotionGame.ToString(),
                impression.CrossPromotionType.ToString(),
                impression.Location.ToString()
            )
        );
        Assert.Null(impression.ImageId.GetValue());
        Assert.Equal("360x640", impression.VideoResolution.ToString());
        Assert.Equal("Portrait", impression.Orientation.ToString());
    }

    [Fact]
    public void BothAdTypesAreWiredFromOneSetOfServicesEachWithItsOwnStoredAdAndPresenter()
    {
        textures.Files.UnionWith([Image, Button]);
        videos.Files.Add(Video);
        // Saved before the builders run, under the name from which the rewarded side loads its ad.
        // The stamp equals the clock, so the ad has age zero, and its files were put in place
        // above.
        LocalStorageJSONObject
            .Signed<CrossPromotionAdRetrieverData>("CrossPromotion", "RewardedVideoMetaDataStorage")
            .Save(new() { AdMetaData = AdWithFiles(), RequestTimestamp = Now });
        var server = new ScriptedAdServer();
        var ads = new CrossPromotionAdServices(
            new AdServerCloudInterface(server, new FixedTier(), new SystemInfo()),
            new CloudResponseParser(analytics),
            Factory(),
            general,
            sessions,
            clock,
            null!,
            null!,
            new CrossPromotionAnalyticsDataFactory(new Portrait(), new AdCreativeSelector(new Portrait())),
            null!,
            new Progress()
        );
        // These lists are empty here and fill as the builders register their providers, so they
        // are to be read after the builders have run.
        var (interstitialPresenter, interstitialProviders) = Registrations.Of<IInterstitialPresenter>();
        var (rewardedPresenter, rewardedProviders) = Registrations.Of<IRewardedVideoPresenter>();

        var interstitials = InterstitialSystemBuilder.InitializeAndRegisterRewardedInterstitialProvider(
            new(interstitialPresenter, ads)
        );
        var rewarded = RewardedVideoSystemBuilder.InitializeAndRegisterRewardedVideoProvider(
            new(new(), rewardedPresenter, ads, analytics, null!, new SystemInfo(), new Enabled())
        );

        // Only the video's record was stored, so only the video has an ad; the picture asks its own endpoint.
        Assert.Null(interstitials.InterstitialRetriever.GetPromotion());
        var interstitial = Assert.IsType<InterstitialProvider>(Assert.Single(interstitialProviders));
        Assert.Equal((1, false), (interstitial.Priority, interstitial.IsInterstitialAvailable));
        // The provider handed back must be the very object that was registered, or callers and
        // presenter would work on different ones.
        Assert.Same(rewarded.Provider, Assert.Single(rewardedProviders));
        Assert.True(rewarded.Provider.IsVideoAvailable);
        interstitial.RequestInterstitial();
        Drain(interstitials.InterstitialRetriever);
        // Both ad types share this server, so a single request, to the interstitial address, also
        // shows that the rewarded side asked for nothing.
        Assert.EndsWith("/api/ad/interstitial/request-v3", Assert.Single(server.Requests).Url);
    }

    /// <summary>
    /// Built anew on each call, so a test may strip a creative from its own copy. Portrait
    /// creatives alone are filled in, to match the orientation that the Portrait fake reports.
    /// </summary>
    private static CrossPromotionAdMetaData AdWithFiles() =>
        new()
        {
            RequestId = "r1",
            CampaignId = "pebble-post",
            PackageName = "com.corvanegames.pebblepost",
            AssetImage = new()
            {
                Portrait = new() { Id = "i", Url = Image },
            },
            AssetVideo = new()
            {
                Portrait = new()
                {
                    Id = "v",
                    Url = Video,
                    Duration = 8000,
                    AssetResolution = new() { Width = 360, Height = 640 },
                },
            },
            ButtonImageUrl = Button,
        };

    private static MemoryObject<CrossPromotionAdRetrieverData> StoredAd(DateTime received)
    {
        var stored = new MemoryObject<CrossPromotionAdRetrieverData>();
        stored.Save(new() { AdMetaData = AdWithFiles(), RequestTimestamp = received });
        return stored;
    }

    /// <summary>
    /// Pass a state when an updater has to see the same request times; without one the retriever
    /// gets a handler of its own. The store belongs to the caller, so two retrievers can share it,
    /// while the viewing count starts afresh with each.
    /// </summary>
    private CrossPromotionAdRetriever Retriever(
        ScriptedAdServer server,
        MemoryObject<CrossPromotionAdRetrieverData> stored,
        RequestStateHandler? state = null
    ) =>
        new(
            Factory(),
            new AdSession(AdType.Rewarded, general, sessions),
            new RewardedVideoCloud(
                new CorvaneModules.CrossPromotion.Cloud.CloudInterface.AdServerCloudInterface(
                    server,
                    new FixedTier(),
                    new CorvaneModules.SystemInformation.SystemInfo()
                ),
                new CorvaneModules.CrossPromotion.Cloud.ResponseParsing.CloudResponseParser(analytics),
                state ?? new RequestStateHandler(new MemoryObject<RequestState>()),
                clock
            ),
            stored,
            general,
            Events(),
            clock,
            new Progress()
        );

    /// <summary>
    /// Each factory gets new cachers with empty records, laid over the shared textures and videos,
    /// so files a test puts there are found whichever factory is used. There is room for five
    /// pictures and two videos.
    /// </summary>
    private CrossPromotionAdFactory Factory() =>
        new(
            new LimitedUrlCacherRetriever(
                new LimitedUrlCacher(textures, 5, new MemoryObject<LimitedUrlCacherData>(), clock),
                new LimitedUrlCacher(videos, 2, new MemoryObject<LimitedUrlCacherData>(), clock)
            ),
            new AdCreativeSelector(new Portrait()),
            new NoLauncher(),
            general,
            clock,
            new NoTextures(),
            analytics
        );

    private static ICrossPromotionAnalyticsEventFactory Events() =>
        new CrossPromotionAnalyticsEventFactory(
            AdType.Rewarded,
            new CrossPromotionAnalyticsDataFactory(new Portrait(), new AdCreativeSelector(new Portrait()))
        );

    /// <summary>
    /// Steps the fibers until the request ends, at most 20 times, so that a stuck request cannot
    /// hang the test. Giving up is silent, and the assertions that follow have to catch it.
    /// </summary>
    private static void Drain(ICrossPromotionAdRetriever retriever)
    {
        for (var frame = 0; frame < 20 && retriever.IsRequesting(); frame++)
            FiberCtrl.ForceUpdate();
    }

    private sealed class Sessions : IGameSessionManager
    {
        /// <summary>
        /// The empty delegate lets Start raise the event even when nothing has subscribed.
        /// </summary>
        public event Action NewSessionStarted = delegate { };

        public void Start() => NewSessionStarted();

        public bool HasPendingSessionForRecipient(object recipient) => false;

        public void ConsumeSessionForRecipient(object recipient) { }
    }

    private sealed class Progress : IUserProgressProvider
    {
        public int GetUserProgress() => 12;
    }

    private sealed class Portrait : IScreenOrientationGetter
    {
        public ScreenOrientation GetOrientation() => ScreenOrientation.Portrait;

        public ScreenOrientation GetOppositeOrientation() => ScreenOrientation.LandscapeLeft;
    }

    private sealed class NoTextures : ITextureLoader
    {
        /// <summary>
        /// Gives a one-pixel texture whatever the path, so no picture has to exist on disk.
        /// </summary>
        public Texture LoadTexture(string filePath, bool mipMapsEnabled) => new(1, 1);
    }

    private sealed class NoLauncher : IPromotedGameLauncher
    {
        /// <summary>
        /// Completes at once without opening anything, so a caller that waits for onComplete can go
        /// on.
        /// </summary>
        public void SendToStoreOrLaunchGame(
            IPromotedGameUtilityData utilityData,
            AdGroupContext adGroupContext,
            IPromotedGameUtilityAdditionalData? additionalData,
            Action? onComplete
        ) => onComplete?.Invoke();

        public bool IsGameInstalled(IPromotedGameUtilityPrimaryData utilityData) => false;

        public void LogAdjustImpression(
            IPromotedGameUtilityData utilityData,
            AdGroupContext adGroupContext,
            IPromotedGameUtilityAdditionalData? additionalData
        ) { }
    }

    private sealed class Enabled : ICrossPromotionAdAvailabilityProvider
    {
        public bool AreCrossPromotionAdsEnabled() => true;
    }
}

/// <summary>A presenter that keeps what is registered with it and refuses anything else.</summary>
public class Registrations : DispatchProxy
{
    /// <summary>
    /// Providers in the order they were registered. Of hands out this same list, not a copy, so
    /// later registrations show up in it.
    /// </summary>
    private readonly List<object> registered = [];

    public static (T Presenter, List<object> Registered) Of<T>()
        where T : class
    {
        var presenter = Create<T, Registrations>();
        // The generated object implements T and derives from Registrations. C# does not allow a
        // direct cast from a type parameter to an unrelated class, so it goes by way of object.
        return (presenter, ((Registrations)(object)presenter).registered);
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        // Takes a call whose name starts with Register, compared ordinally, and which has exactly
        // one argument that is not null. Anything else, a null provider included, reaches the
        // throw below.
        if (method!.Name.StartsWith("Register", StringComparison.Ordinal) && args is [{ } provider])
        {
            registered.Add(provider);
            return null;
        }
        throw new NotSupportedException(method.Name);
    }
}
