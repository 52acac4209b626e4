namespace Orvelind.Platform.Ads;

/// <summary>The only road from the game to the mobile ad network: it starts the network and makes its ad objects.</summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; calls back with the state of each of its adapters.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> initCompleteAction);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IInterstitialAd CreateInterstitialAd(string adUnitId);
}

/// <summary>One full-screen ad object of the network: loaded once, shown once.</summary>
public interface IFullScreenAd
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdError>? OnAdFailedToLoad;
    event EventHandler? OnAdOpening;
    event EventHandler? OnAdClosed;

    string AdUnitId { get; }

    bool IsLoaded();

    void LoadAd(AdRequest request);

    void Show();
}

/// <summary>A rewarded video: the network says when its reward is earned, or that it could not be shown.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event EventHandler<AdError>? OnAdFailedToShow;
    event EventHandler? OnUserEarnedReward;
}

/// <summary>An interstitial, let go of once it is done with.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Destroy();
}
