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
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.LoadingScreens;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.Prerequisites;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGame.LevelTesting;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeLoadingScreens;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.BrowseTasks;
using Moravel.LevelPlay;
using Moravel.Map;
using Moravel.Props;
using Moravel.Providers;
using Moravel.RequiredDownloads;
using Moravel.Transitions;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>The pictures that cover a change of screen, chosen by the story's day and the player's level.</summary>
    private void BuildLoadingScreens(IStorySystem story, MainLevelsForRurezeSystem mainLevels)
    {
        var mapLoadingScreens = new RurezeLoadingScreensSystemBuilder(
            Result<IBundlesContainerFactory>(),
            Result<IBundlesDownloaderFactory>(),
            Result<IBundleObjectLoaderFactory>(),
            story.StorylineProgressionCollection.GetMainStorylineProgression,
            mainLevels.MainLevelsManager,
            Result<IDeviceTier>(),
            new LoadingScreensSetupData(OnlyUseClientLoadingScreens: true)
        ).Build();
        var loadingScreens = new LoadingScreensSystemBuilder(mapLoadingScreens.ContentControllerFactory).Build();
        Boot.FullScreenTransition.InjectDependencies(loadingScreens.LoadingScreenFactory, Result<IDeviceTier>());
    }
}
