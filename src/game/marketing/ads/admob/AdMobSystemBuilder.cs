using System.Globalization;
using CorvaneModules.AdMob.RewardedVideos;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.AppTracking;
using CorvaneModules.Foundation;
using Orvelind.Platform.Ads;

namespace CorvaneModules.AdMob;

/// <summary>What the ad network's adapter leaves: nothing but its registrations.</summary>
public sealed record AdMobSystem : ISystem;

/// <summary>Makes the ad network one interstitial and one rewarded video provider of the presenters, and starts it.</summary>
public sealed class AdMobSystemBuilder(
    IAdNetwork network,
    IInterstitialPresenter interstitialPresenter,
    IRewardedVideoPresenter rewardedVideoPresenter,
    AdMobData adMobData,
    IAdAvailabilityProvider adAvailabilityProvider,
    ITrackingStatus trackingStatus,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : SystemBuilder<AdMobSystem>
{
    public override AdMobSystem Build()
    {
        var factory = new AdsFactory(network, adMobData);
        interstitialPresenter.Register(new AdMobInterstitialProvider(adMobData, factory));
        rewardedVideoPresenter.RegisterRewardedVideoProvider(
            new AdMobRewardedVideoProvider(factory, adMobData, adAvailabilityProvider)
        );
        _ = new TrackingStatusListener(trackingStatus, applicationLifeCycleEvents);
        AdMobWrapper.Initialize(network);
        return new();
    }
}

/// <summary>Starts the network and logs how each of its adapters came up.</summary>
public static class AdMobWrapper
{
    public static void Initialize(IAdNetwork network) =>
        network.Initialize(adapters =>
        {
            foreach (var (adapter, state) in adapters)
                Log.Info(
                    "Admob",
                    () =>
                        state == AdapterState.Ready
                            ? string.Format(CultureInfo.InvariantCulture, "Adapter: {0} is initialized.", adapter)
                            : string.Format(CultureInfo.InvariantCulture, "Adapter: {0} not ready.", adapter)
                );
        });
}

/// <summary>Reads the tracking answer once the boot is over; the network asks nothing more of it here.</summary>
public sealed class TrackingStatusListener
{
    public TrackingStatusListener(
        ITrackingStatus trackingStatus,
        IApplicationLifeCycleEvents applicationLifeCycleEvents
    )
    {
        applicationLifeCycleEvents.BootCompleted += () =>
            Log.Info("Admob", () => $"Tracking status {trackingStatus.GetTrackingAuthorizationStatus()}");
        trackingStatus.OnStatusChanged += _ => { };
    }
}
