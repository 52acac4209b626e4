using CorvaneModules.BriskUi;
using Orvelind.Platform.Ads;

namespace CorvaneModules.AdMob;

/// <summary>One ad object of the network: loaded once, shown once.</summary>
public interface IAd
{
    void Load();

    bool IsConsumed();

    bool IsAvailable();

    bool IsLoading();

    IEnumerator Show();
}

public interface IInterstitial : IAd;

public interface IRewardedVideo : IAd
{
    bool GainedReward { get; }
}

/// <summary>
/// The life of an ad object: made, loading, then loaded or failed; once opened or failed it is consumed and the next
/// request makes a new one. While it is on screen the game's own input is held, so that its back key does not act on
/// the views under the ad.
/// </summary>
public abstract class AdBase(AdRequest adRequest) : IAd
{
    protected const string Category = "Admob";

    protected readonly AdRequest adRequest = adRequest;
    protected bool loading;
    protected bool consumed;
    protected bool open;

    public abstract void Load();

    public bool IsConsumed() => consumed;

    public abstract bool IsAvailable();

    public bool IsLoading() => loading;

    public abstract IEnumerator Show();

    protected void Subscribe(IFullScreenAd ad, string loadFailure)
    {
        ad.OnAdLoaded += (_, _) =>
        {
            Log.Info(Category, () => "Ad load succeeded");
            loading = false;
        };
        ad.OnAdFailedToLoad += (_, error) =>
        {
            // A network that has no ad to give is no fault of the game's: a warning, not an error.
            Log.Warning(Category, () => loadFailure + error.GetMessage());
            (loading, consumed) = (false, true);
        };
        ad.OnAdOpening += (_, _) =>
        {
            Log.Info(Category, () => "Ad opened");
            consumed = true;
        };
        ad.OnAdClosed += (_, _) =>
        {
            Log.Info(Category, () => "Ad closed");
            open = false;
        };
    }

    protected IEnumerator ShowAndWait(IFullScreenAd ad)
    {
        Log.Info(Category, () => "Ad opening");
        open = true;
        UICamera.DisableInput();
        yield return new Fibers.Fiber.OnExit(UICamera.EnableInput);
        ad.Show();
        while (open)
            yield return null;
    }
}

/// <summary>A full-screen interstitial of the network.</summary>
public sealed class Interstitial : AdBase, IInterstitial
{
    private readonly IInterstitialAd ad;

    public Interstitial(IInterstitialAd ad, AdRequest adRequest)
        : base(adRequest)
    {
        this.ad = ad;
        Subscribe(ad, "Failed to load interstitial: ");
    }

    public override void Load()
    {
        Log.Info(Category, () => "Ad loading...");
        loading = true;
        ad.LoadAd(adRequest);
    }

    public override bool IsAvailable() => ad.IsLoaded();

    public override IEnumerator Show()
    {
        yield return ShowAndWait(ad);
        ad.Destroy();
    }
}

/// <summary>A rewarded video of the network; its reward is earned when the network says so.</summary>
public sealed class RewardedVideo : AdBase, IRewardedVideo
{
    private readonly IRewardedAd ad;

    public RewardedVideo(IRewardedAd ad, AdRequest adRequest)
        : base(adRequest)
    {
        this.ad = ad;
        Subscribe(ad, "");
        // A show that fails ends the wait with no reward: nothing else would ever close it.
        ad.OnAdFailedToShow += (_, error) =>
        {
            Log.Warning(Category, () => error.GetMessage());
            (loading, consumed, open) = (false, true, false);
        };
        ad.OnUserEarnedReward += (_, _) => GainedReward = true;
    }

    public bool GainedReward { get; private set; }

    public override void Load()
    {
        Log.Info(Category, () => "Ad loading...");
        loading = true;
        ad.LoadAd(adRequest);
    }

    public override bool IsAvailable() => ad.IsLoaded();

    public override IEnumerator Show() => ShowAndWait(ad);
}

/// <summary>Makes the ad objects, of the network that the boot wired.</summary>
public interface IAdsFactory
{
    IInterstitial CreateInterstitial();

    IRewardedVideo CreateRewardedVideo();
}

public sealed class AdsFactory(IAdNetwork network, AdMobData data) : IAdsFactory
{
    public IInterstitial CreateInterstitial() =>
        new Interstitial(network.CreateInterstitialAd(data.interstitialAdUnit), new AdRequest.Builder().Build());

    public IRewardedVideo CreateRewardedVideo() =>
        new RewardedVideo(network.CreateRewardedAd(data.rewardedVideoAdUnit), new AdRequest.Builder().Build());
}
