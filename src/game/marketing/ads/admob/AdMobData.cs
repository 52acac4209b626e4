namespace CorvaneModules.AdMob;

/// <summary>The ad units and priorities the ad network's providers are made with.</summary>
public sealed record AdMobData(
    string interstitialAdUnit,
    string rewardedVideoAdUnit,
    int interstitialAdPriority,
    int rewardedVideoAdPriority
);
