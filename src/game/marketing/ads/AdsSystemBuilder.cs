/*
 * Wires the ad services together and returns the ones other modules use. Attribution goes into the
 * ad configuration, which in turn goes into the rewarded videos' cool-downs and the interstitials'
 * time rule, so Build creates them in that order. It registers rules but no ad providers; those
 * have to be added to the presenters by whoever receives them.
 */
using CorvaneModules.AdjustIo;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Ads;

/// <summary>What the other ad modules are given: the two presenters, the configuration in force and the attribution.</summary>
public sealed record AdsSystem(
    IRewardedVideoPresenter rewardedVideoPresenter,
    IInterstitialPresenter interstitialPresenter,
    IAdConfigurationProvider adConfigurationProvider,
    IAnalyticsAdjustAttribution analyticsAdjustAttribution
) : ISystem;

/// <summary>Builds the ad configuration, the rewarded video and interstitial presenters and their common rules.</summary>
public sealed class AdsSystemBuilder(
    IMusicControlProvider musicControlProvider,
    IAnalytics analytics,
    IConfigurationManager configurationManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IAccount account,
    IAdjustIoEvents adjustIoEvents,
    IInstallTime installTime,
    IPayingUserProvider payingUserProvider
) : SystemBuilder<AdsSystem>
{
    public override AdsSystem Build()
    {
        // The configuration and the returned system share this one object, so both work from the
        // same attribution.
        var attributionStorage = new AttributionStorage(adjustIoEvents);
        var configurationProvider = new AdConfigurationProvider(
            configurationManager,
            configurationGetterFactory.GetConfiguration<AdConfigContainer>(),
            attributionStorage,
            account
        );

        var coolDowns = new RewardedVideoCoolDowns(configurationProvider, new RewardedVideoStoreFactory());
        var rewardedVideoPresenter = new RewardedVideoPresenter(
            musicControlProvider,
            coolDowns,
            new RewardedVideoAnalytics(analytics)
        );

        // Shared by the presenter and its time rule, so that both take the time from one source.
        var clock = new CorvaneDateTime();
        var interstitialPresenter = new InterstitialPresenter(
            LocalStorageJSONObject.Signed<InterstitialProviderManagerData>("Interstitial", "ProviderManagerData"),
            clock
        );
        // Both rules are in place before the presenter is handed to the console commands or the
        // caller, so no request can come ahead of them.
        interstitialPresenter.RegisterRequirement(
            new InterstitialTimeRequirement(configurationProvider, installTime, clock)
        );
        interstitialPresenter.RegisterRequirement(new InterstitialNotPayingUserRequirement(payingUserProvider));

        // The handlers keep their presenter in static state, so building a second time points the
        // console commands at the newer presenters.
        RewardedVideoCommandHandler.InjectDependencies(rewardedVideoPresenter);
        InterstitialCommandHandler.InjectDependencies(interstitialPresenter);
        return new(rewardedVideoPresenter, interstitialPresenter, configurationProvider, attributionStorage);
    }
}
