/*
 * Tests the rewarded video showing from the provider down to the player, and the rule that decides
 * whether a playback counts as complete. Show builds the provider over the fakes, starts its
 * coroutine on a manual fiber and steps it once; the test then ends the video or closes the view
 * and steps on. The fakes record what they were told, so the order of reports and the presenter's
 * answers can be checked. The playback rule is tested on RewardedVideoTimeTracking directly, with
 * a clock set by hand.
 */
using CorvaneModules.Ads.Analytics;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.CrossPromotion.RewardedVideo;
using CorvaneModules.CrossPromotion.RewardedVideo.Players;
using CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;
using CorvaneModules.GameCore.AdsForRureze;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Video;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing.CrossPromotion;

/// <summary>
/// A showing ends only once its view is gone and its result is set, and every way of ending gives the presenter one
/// answer or none: a watched video earns, no ad calls back nothing, a view closed during playback earns nothing.
/// </summary>
public sealed class RewardedVideoCommandTests : FreshStaticState
{
    private readonly Ad ad = new();
    private readonly Retriever retriever = new();
    private readonly Controller controller = new();
    private readonly Players players = new();

    /// <summary>
    /// Each test starts with an ad at hand; the one about a missing ad sets it back to null before
    /// Show.
    /// </summary>
    public RewardedVideoCommandTests() => retriever.Ad = ad;

    [Fact]
    public void AWatchedVideoEarnsOnceTheEndCardIsClosedAndTheNextAdIsAskedForAtTheStart()
    {
        var (fiber, completions) = Show();
        // Show has stepped the fiber just once, so the next ad is requested as this one opens and
        // not after it closes.
        Assert.Equal(1, retriever.Requests);
        players.Last!.End(complete: true);
        // The video has ended but the view is still open as its end card, so the showing must go
        // on waiting and may not answer yet, however many frames pass.
        Step(fiber, 3);
        Assert.Empty(completions);
        controller.Open = false;
        Step(fiber, 2);

        Assert.True(fiber.IsTerminated);
        Assert.Equal([true], completions);
        Assert.Equal(["shown", "completed", "closed"], ad.Reports);
    }

    [Fact]
    public void AViewClosedDuringPlaybackEndsTheShowingWithoutAReward()
    {
        var (fiber, completions) = Show();
        // Closing the view without ending the video stands for a player who leaves early. The
        // showing has to stop the player itself, and the fake's Stop leaves its playback marked
        // incomplete, so the answer is false.
        controller.Open = false;
        Step(fiber, 2);

        Assert.True(fiber.IsTerminated);
        Assert.Equal([false], completions);
        Assert.True(players.Last!.Stopped);
        Assert.Equal(["shown", "closed"], ad.Reports);
    }

    [Fact]
    public void WithoutAPresentableAdNothingOpensNothingCallsBackAndAnUpdateIsAskedFor()
    {
        retriever.Ad = null;
        var (fiber, completions) = Show();

        // The routine must end within the single step that Show makes, with no frame spent waiting
        // for a view that never opens.
        Assert.True(fiber.IsTerminated);
        Assert.Empty(completions);
        Assert.False(controller.Shown);
        Assert.Equal(1, retriever.Updates);
    }

    /// <summary>
    /// The limit is the declared length less the variance: 15000 - 5000 = 10000, so 9999 ms is too
    /// short and 10000 ms is just enough. A declared length of 0 puts the limit below zero, so any
    /// elapsed time passes.
    /// </summary>
    [Theory]
    // declared length, wall-clock milliseconds, complete
    [InlineData(15000, 9999, false)]
    [InlineData(15000, 10000, true)]
    [InlineData(0, 1, true)]
    public void APlaybackIsCompleteOnceItLastedItsLengthLessFiveSeconds(int duration, int elapsed, bool complete)
    {
        var clock = new SetClock(new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc));
        var tracking = new RewardedVideoTimeTracking(
            RewardedVideoSystemBuilder.VideoDurationVarianceMilliseconds,
            clock
        );
        tracking.StartTracking(duration);
        clock.UtcNow = clock.UtcNow.AddMilliseconds(elapsed);
        tracking.EndTracking();
        Assert.Equal(complete, tracking.DidCompleteFullPlayback());
    }

    /// <summary>
    /// The view opens and playback starts within the one step made here, so a test can act on
    /// players.Last at once. Completions is a list and not a single value, so that a missing answer
    /// and a double answer both show.
    /// </summary>
    private (Fiber Fiber, List<bool> Completions) Show()
    {
        var provider = new RewardedVideoProvider(
            retriever,
            retriever,
            new RewardedVideosCommandFactory(retriever, retriever, controller, players, null!),
            new Always()
        );
        var completions = new List<bool>();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(provider.ShowVideo(AdGroupContext.POPUP, () => { }, completions.Add));
        fiber.Step();
        return (fiber, completions);
    }

    private static void Step(Fiber fiber, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            fiber.Step();
    }

    private sealed class Always : ICrossPromotionAdAvailabilityProvider
    {
        public bool AreCrossPromotionAdsEnabled() => true;
    }

    /// <summary>
    /// Plays both the source of ads and the updater, counting the two kinds of call apart: Requests
    /// for a new ad as a showing starts, Updates when there was none to present.
    /// </summary>
    private sealed class Retriever : ICrossPromotionAdRetriever, ICrossPromotionAdUpdater
    {
        public ICrossPromotionAd? Ad { get; set; }
        public int Requests { get; private set; }
        public int Updates { get; private set; }

        public ICrossPromotionAd? GetPromotion() => Ad;

        public ICrossPromotionAd? GetPresentablePromotion() => Ad;

        public bool IsRequesting() => false;

        public void RequestNewPromotion() => Requests++;

        public void UpdateCrossPromotionAd() => Updates++;
    }

    /// <summary>
    /// Acts as its own factory, so the view that the command opens is the same object the test
    /// closes.
    /// </summary>
    private sealed class Controller : IRewardedVideoViewController, IRewardedVideoControllerFactory
    {
        public bool Open { get; set; }
        public bool Shown { get; private set; }

        public IRewardedVideoViewController CreateViewController(
            AdGroupContext adGroupContext,
            ICrossPromotionAd crossPromotionAd
        ) => this;

        public bool IsViewOpen => Open;

        /// <summary>
        /// Shown stays true after the view is closed, so a test can tell a view that never opened
        /// from one that has closed.
        /// </summary>
        public void ShowView() => (Shown, Open) = (true, true);

        public void CloseView() => Open = false;

        public FileVideoPlayer AddAndGetVideoPlayer() => throw new NotSupportedException();

        public void RemoveVideoPlayer() { }

        public void SetVideoPlaying() { }

        public void SetVideoEnded() { }

        public void SetTimeRemaining(float secondsRemaining) { }
    }

    private sealed class Players : IRewardedVideoPlayerFactory
    {
        public Player? Last { get; private set; }

        public IRewardedVideoPlayer CreateRewardedVideoPlayer(
            ICrossPromotionAd crossPromotionAd,
            IRewardedVideoViewController rewardedVideoViewController
        ) => Last = new Player();
    }

    /// <summary>
    /// VideoEnded starts with an empty handler, so raising it needs no null check. Both End and
    /// Stop raise it, and only DidLastPlaybackComplete tells a watched video from a stopped one.
    /// </summary>
    private sealed class Player : IRewardedVideoPlayer
    {
        private bool complete;

        public event Action VideoEnded = delegate { };

        public bool Stopped { get; private set; }

        public void End(bool complete)
        {
            // The result is set before the event is raised, because a listener may read
            // DidLastPlaybackComplete from inside its handler.
            this.complete = complete;
            VideoEnded();
        }

        public void Setup() { }

        public void TearDown() { }

        public void Play() { }

        public void Stop()
        {
            Stopped = true;
            VideoEnded();
        }

        public bool DidLastPlaybackComplete() => complete;
    }

    /// <summary>
    /// Always presentable: cached, not expired and allowed in this session. Each report adds a word
    /// to one shared list, so tests can check the order of reports as well as their number.
    /// </summary>
    private sealed class Ad : ICrossPromotionAd
    {
        public List<string> Reports { get; } = [];

        public CrossPromotionAdMetaData Data { get; } = new();

        public string GetVideoPath() => "";

        public Texture GetImage() => new(1, 1);

        public Texture GetButtonImage() => new(1, 1);

        public CrossPromotionVideoAdCreative? GetVideoCreative() => new() { Duration = 8000 };

        public void EnsureIsCached() { }

        public bool IsCached() => true;

        public void ReportAsShown(AdGroupContext adGroupContext) => Reports.Add("shown");

        public void ReportAsClicked(AdGroupContext adGroupContext) => Reports.Add("clicked");

        public void ReportAsCompletedWatching(AdGroupContext adGroupContext) => Reports.Add("completed");

        public void ReportAsClosed(AdGroupContext adGroupContext) => Reports.Add("closed");

        public bool CanShowInThisSession() => true;

        public bool HasExpired() => false;

        public void OpenEmbeddedStoreIfPossible(AdGroupContext adGroupContext, Action? onComplete) =>
            onComplete?.Invoke();

        public void SendToStoreOrLaunchGame(AdGroupContext adGroupContext, Action? onComplete) => onComplete?.Invoke();
    }
}
