using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Audio;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BonusLevels;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.GroupedBundles;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.LoadingScreens;
using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.Placements;
using CorvaneModules.Prerequisites;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGame.LevelTesting;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeLoadingScreens;
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.BrowseTasks;
using Moravel.LevelPlay;
using Moravel.Pending;
using Moravel.Providers;
using Moravel.RequiredDownloads;
using Moravel.Transitions;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>Two stars for a win while the double stars run; none run until their module exists.</summary>
    private static PendingDoubleStars LoadDoubleStars(MainLevelsStarsRewards levelStarsRewards)
    {
        var doubleStars = new PendingDoubleStars();
        levelStarsRewards.InjectDoubleStarsRewards(doubleStars);
        return doubleStars;
    }
}
