/*
 * Plays a rewarded video against a fake network whose ads stay quiet until the test raises an
 * event on them. AdsFactory asks the network for an ad, and the network keeps it in Rewarded,
 * where the test finds it to report the load and later the ending. The show itself is a Fiber
 * stepped by hand, which lets the test act between its start and its end. The console test instead
 * covers the static command handler that forces the local network's outcome.
 */
using CorvaneModules.AdMob;
using Orvelind.Platform.Ads;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>The game's ad objects over the network that the boot wires, here a fake that answers as told.</summary>
public sealed class AdNetworkTests : FreshStaticState
{
    private readonly FakeAdNetwork network = new();

    /// <summary>
    /// The three endings are a reward followed by a close, a close alone, and a failure to show;
    /// the last two must end the show without a reward.
    /// </summary>
    [Theory]
    [InlineData("reward", true)]
    [InlineData("close", false)]
    [InlineData("failshow", false)]
    public void ARewardedVideoEndsItsShowWithTheRewardOnlyWhenTheNetworkGaveIt(string ending, bool rewarded)
    {
        var video = new AdsFactory(network, new AdMobData("", "unit", 0, 0)).CreateRewardedVideo();
        video.Load();
        // Single also checks that loading asked the network for exactly one ad.
        var ad = network.Rewarded.Single();
        Assert.Equal(("unit", true), (ad.AdUnitId, video.IsLoading()));
        // The flag is set before the event, so code that asks IsLoaded during or after it gets
        // true.
        ad.Loaded = true;
        ad.Raise("loaded");
        Assert.True(video.IsAvailable());

        var show = new Fiber(video.Show());
        // The first step opens the ad and then waits, because the fake does not close it by
        // itself.
        show.Step();
        Assert.False(show.IsTerminated);
        ad.Raise(ending);
        // Allows up to five steps for the ending to be noticed. A show that hangs then fails the
        // assertion below instead of looping forever.
        for (var step = 0; step < 5 && show.Step(); step++) { }

        Assert.True(show.IsTerminated);
        // The video counts as consumed whatever the ending, even when nothing was shown.
        Assert.Equal((rewarded, true), (video.GainedReward, video.IsConsumed()));
    }

    [Fact]
    public void TheConsoleForcesTheLocalNetworksOutcomeAlsoBeforeTheBootWiredIt()
    {
        // No network is wired yet, so the handler must remember the mode and pass it on in Wire;
        // the later "late" reaches the wired network directly.
        LocalAdsCommandHandler.Mode("nofill");
        var local = new LocalAdNetwork();
        LocalAdsCommandHandler.Wire(local);
        Assert.Equal(LocalAdOutcome.NoFill, local.Forced);
        LocalAdsCommandHandler.Mode("late");
        Assert.Equal(LocalAdOutcome.Late, local.Forced);
    }

    private sealed class FakeAdNetwork : IAdNetwork
    {
        public List<FakeRewardedAd> Rewarded { get; } = [];

        /// <summary>
        /// Answers before returning, with no adapters to report.
        /// </summary>
        public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> initCompleteAction) =>
            initCompleteAction(new Dictionary<string, AdapterState>());

        public IRewardedAd CreateRewardedAd(string adUnitId)
        {
            var ad = new FakeRewardedAd(adUnitId);
            Rewarded.Add(ad);
            return ad;
        }

        public IInterstitialAd CreateInterstitialAd(string adUnitId) => throw new NotSupportedException();
    }

    private sealed class FakeRewardedAd(string adUnitId) : IRewardedAd
    {
        public event EventHandler? OnAdLoaded;
        public event EventHandler<AdError>? OnAdFailedToLoad
        {
            add { }
            remove { }
        }
        public event EventHandler? OnAdOpening;
        public event EventHandler? OnAdClosed;
        public event EventHandler<AdError>? OnAdFailedToShow;
        public event EventHandler? OnUserEarnedReward;

        public bool Loaded { get; set; }

        public string AdUnitId => adUnitId;

        public bool IsLoaded() => Loaded;

        /// <summary>
        /// Raises nothing, so the video stays in its loading state until the test raises "loaded".
        /// </summary>
        public void LoadAd(AdRequest request) { }

        /// <summary>
        /// Reports just the opening; how the show ends is left to Raise.
        /// </summary>
        public void Show() => OnAdOpening?.Invoke(this, EventArgs.Empty);

        /// <summary>
        /// Plays the network's part by name; a name not listed raises nothing.
        /// </summary>
        public void Raise(string what)
        {
            switch (what)
            {
                case "loaded":
                    OnAdLoaded?.Invoke(this, EventArgs.Empty);
                    break;
                case "reward":
                    // The reward comes before the close, so it is already known when the close
                    // ends the show.
                    OnUserEarnedReward?.Invoke(this, EventArgs.Empty);
                    OnAdClosed?.Invoke(this, EventArgs.Empty);
                    break;
                case "close":
                    OnAdClosed?.Invoke(this, EventArgs.Empty);
                    break;
                case "failshow":
                    OnAdFailedToShow?.Invoke(this, new AdError(LocalAdNetwork.ErrorInternal, "Could not show."));
                    break;
            }
        }
    }
}
