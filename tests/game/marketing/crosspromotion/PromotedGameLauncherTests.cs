/*
 * Tests how PromotedGameUtilityAndroid sends a player to the store for a game. SendToStore first
 * requests the click tracker's URL through the web factory and opens the store page afterwards,
 * either on the answer or when the clock passes the time limit. The work runs on the shared fiber
 * pool, so nothing moves until the test calls Step, and the time limit is reached by setting the
 * clock, not by waiting.
 */
using System.Reflection;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.SystemInformation;
using CorvaneModules.UrlCaching;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing.CrossPromotion;

/// <summary>A game that is not installed opens its store page once its click tracker has answered or given up.</summary>
public sealed class PromotedGameLauncherTests : FreshStaticState
{
    private static readonly DateTime Now = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    private readonly SetClock clock = new(Now);
    private readonly Stores store = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStorePageOpensAfterTheClickTrackerAnswersOrAfterTenSilentSeconds(bool answers)
    {
        var web = new Trackers(answers);
        var utility = new PromotedGameUtilityAndroid(
            "OV",
            PromotedGameUtilityFactory.GetAdvertisementPlatform(),
            store,
            DispatchProxy.Create<ISystemInfo, Device>(),
            web,
            clock
        );
        var done = false;
        utility.SendToStore(
            new HubGameData { PackageName = "com.orvelind.tidewell", TrackerToken = "tw1" },
            AdGroupContext.CORVANE_HUB,
            null,
            () => done = true
        );
        // When the tracker answers, its wait ends without yielding, so this one step takes the
        // routine through to the store; otherwise it stops at the wait.
        FiberCtrl.Pool.Step();

        var url = Assert.Single(web.Asked);
        // The ids stay in the URL as empty parameters, because the device gives empty texts and no
        // additional data is passed.
        Assert.EndsWith(
            "/tw1?campaign=OV&adgroup=CorvaneHub&creative=&gps_adid=&request_id=&campaign_id=&package_name=&device_id=",
            url
        );
        if (!answers)
        {
            // Half a second short of the ten-second limit the store must still be closed; moving
            // the clock has no effect until the pool is stepped again.
            clock.UtcNow = Now.AddSeconds(9.5);
            FiberCtrl.Pool.Step();
            Assert.Empty(store.Opened);
            Assert.False(done);
            clock.UtcNow = Now.AddSeconds(PromotedGameUtilityBase.TrackerTimeoutSeconds);
            FiberCtrl.Pool.Step();
        }

        Assert.Equal(["com.orvelind.tidewell"], store.Opened);
        Assert.True(done);
        // The request must be disposed on both paths, also when it was given up unanswered.
        Assert.True(web.Released);
    }

    private sealed class Trackers(bool answers) : IWWWFactory
    {
        public List<string> Asked { get; } = [];
        public bool Released { get; private set; }

        public IWWW CreateWWW(string url)
        {
            Asked.Add(url);
            return new Request(answers, () => Released = true);
        }

        private sealed class Request(bool answers, Action released) : IWWW
        {
            public string? Error => null;
            public byte[]? Bytes => [];

            /// <summary>
            /// A silent tracker yields forever, so only the caller's time limit can end the wait.
            /// </summary>
            public IEnumerator WaitForCompletion()
            {
                while (!answers)
                    yield return null;
            }

            public void Dispose() => released();
        }
    }

    private sealed class Stores : IStoreLauncher
    {
        public List<string> Opened { get; } = [];

        public void OpenCurrentStore() { }

        public void OpenStoreForGameId(string gameId) => Opened.Add(gameId);

        public void OpenStoreForUserReview() { }
    }

    /// <summary>A device that knows no ids: every text it is asked for is empty.</summary>
    public class Device : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType == typeof(string) ? "" : null;
    }
}
