using Corvane.GameCore.ButtonArea;
using CorvaneModules.AbTests;
using CorvaneModules.AdjustIo;
using CorvaneModules.AdMob;
using CorvaneModules.Ads;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.AppTracking;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion;
using CorvaneModules.CrossPromotion.RewardedVideo.Players;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameCore.CrossPromotion.Assets;
using CorvaneModules.GameSession;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Requests;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Orvelind.Platform.Ads;

namespace Moravel.Booting;

internal sealed partial class Stage19AbTestsAndTutorials
{
    /// <summary>This build has no interstitial ad unit: the game shows none.</summary>
    private const string InterstitialAdUnit = "";

    /// <summary>
    /// The ads: the A/B test first, whose getter puts its group's cooldown and level into the ads' configuration;
    /// the ad network once the player is in its group, at this start or when the test's answer comes later; the
    /// game's level rule last. The desktop's network
    /// is the local one, made here once; the console can force its outcomes whichever group the player is in.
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
        var adNetwork = new LocalAdNetwork();
        LocalAdsCommandHandler.Wire(adNetwork);
        var adNetworkBuilt = false;
        BuildAdNetworkOnceInItsGroup();
        // A new profile learns its group only after the boot, from the first session's tests: built then, the
        // network serves that very run, which would otherwise offer no video at all, as its group turns cross
        // promotion off. Once built it stays; a group that changes later only switches its videos off or on.
        abTest.AdMobAdAvailabilityProvider.AvailabilityChanged += BuildAdNetworkOnceInItsGroup;
        new AdsRequirementsSystemBuilder(
            ads.adConfigurationProvider,
            mainLevels,
            ads.rewardedVideoPresenter,
            ads.interstitialPresenter
        ).Build();
        LoadCrossPromotion(ads, abTest, userSettingsProvider);
        return ads;

        void BuildAdNetworkOnceInItsGroup()
        {
            if (adNetworkBuilt || !abTest.AdMobAdAvailabilityProvider.AreAdsEnabled())
                return;
            adNetworkBuilt = true;
            new AdMobSystemBuilder(
                adNetwork,
                ads.interstitialPresenter,
                ads.rewardedVideoPresenter,
                new AdMobData(InterstitialAdUnit, abTest.AdUnitIDsProvider.GetAdUnitId() ?? "", 0, 0),
                abTest.AdMobAdAvailabilityProvider,
                Result<ITrackingStatus>(),
                Boot.LifeCycleEvents
            ).Build();
        }
    }

    /// <summary>
    /// The maker's other games: their videos for the players whom the ads test leaves to cross promotion, and the
    /// games hub's button on the garden, which shows once an icon of theirs is on the device.
    /// </summary>
    private void LoadCrossPromotion(AdsSystem ads, AdsAbTestSystem abTest, AdsUserSettingsProvider userSettingsProvider)
    {
        new CrossPromotionSystemBuilder(
            Result<ConstantsProvider>(),
            ads.interstitialPresenter,
            ads.rewardedVideoPresenter,
            new RewardedVideoPlayerTypeSelector
            {
                DefaultPlayerType = VideoPlayerType.EMBEDDED,
                PlayerTypeForEditor = VideoPlayerType.EMBEDDED,
                PlayerTypeForAndroid = VideoPlayerType.EMBEDDED,
                PlayerTypeForFireOS = VideoPlayerType.EMBEDDED,
                PlayerTypeForIOS = VideoPlayerType.EMBEDDED,
            },
            Result<IGameSessionManager>(),
            Result<IUIViewManager>(),
            Result<IAnalytics>(),
            Result<SpinnerViewController>(),
            Result<BasicDialogViewController>(),
            userSettingsProvider,
            Result<ICorvaneRequest>(),
            Result<ISystemInfo>(),
            abTest.CrossPromotionAdAvailabilityProvider,
            Result<IStoreLauncher>(),
            Result<IDeviceTier>()
        ).Build();
        Result<IButtonAreaModel>()
            .RegisterButton(ButtonAreaCategory.MapLeft, new AssetsModel().GetHubButton(), null, null, null);
    }
}
