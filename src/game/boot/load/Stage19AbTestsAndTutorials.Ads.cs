using CorvaneModules.AbTests;
using CorvaneModules.AdjustIo;
using CorvaneModules.AdMob;
using CorvaneModules.Ads;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppTracking;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage19AbTestsAndTutorials
{
    /// <summary>This build has no interstitial ad unit: the game shows none.</summary>
    private const string InterstitialAdUnit = "";

    /// <summary>
    /// The ads: the A/B test first, whose getter puts its group's cooldown and level into the ads' configuration;
    /// the ad network only for a player in its group at this start; the game's level rule last.
    /// </summary>
    private AdsSystem LoadAds(IAbTestModel abTests)
    {
        var mainLevels = storyAndMap.MainLevels.MainLevelsManager;
        var userSettingsProvider = new AdsUserSettingsProvider(Result<IUserSettings>(), mainLevels);
        var abTest = new AdsAbTestSystemBuilder(abTests, Result<IConfigurationGetterFactory>()).Build();
        var ads = new AdsSystemBuilder(
            new CrossPromotionMusicControlProvider(shared.AudioToggle),
            Result<IAnalytics>(),
            Result<IConfigurationManager>(),
            abTest.AdsConfigurationGetterFactory,
            Result<IAccount>(),
            Result<IAdjustIoEvents>(),
            Result<IInstallTime>(),
            userSettingsProvider
        ).Build();
        if (abTest.AdMobAdAvailabilityProvider.AreAdsEnabled())
            new AdMobSystemBuilder(
                ads.interstitialPresenter,
                ads.rewardedVideoPresenter,
                new AdMobData(InterstitialAdUnit, abTest.AdUnitIDsProvider.GetAdUnitId() ?? "", 0, 0),
                abTest.AdMobAdAvailabilityProvider,
                Result<ITrackingStatus>(),
                Boot.LifeCycleEvents
            ).Build();
        new AdsRequirementsSystemBuilder(
            ads.adConfigurationProvider,
            mainLevels,
            ads.rewardedVideoPresenter,
            ads.interstitialPresenter
        ).Build();
        return ads;
    }
}
