using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Audio;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.Localization;
using CorvaneModules.Placements;
using CorvaneModules.Prerequisites;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.BrowseTasks;
using Moravel.LevelPlay;
using Moravel.Map;
using Moravel.Providers;
using Moravel.RequiredDownloads;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>What a task or a part of the garden needs downloaded before it starts, task icons among it.</summary>
    private RurezeRequiredDownloadsSystem LoadRequiredDownloads(
        StreamingAssetsSystem streamingAssets,
        StorySystem story,
        RurezeMapSystem mapSystem
    )
    {
        var taskIcons = new ClientRequiredDownloadsSystemBuilder(
            streamingAssets.DownloadController,
            Result<IRurezeAssetLoader>()
        ).Build();
        return new RurezeRequiredDownloadsSystemBuilder(
            Result<IUIController>(),
            mapSystem.MapAreaDownloader,
            streamingAssets.DownloadController,
            Result<IDownloadRequestFactory>(),
            Result<ISynchronousAssetBundleLoader>(),
            Result<IExistenceQuerier>(),
            story.TaskRunner,
            Result<IRurezeAssetLoader>(),
            Result<ILocalizationRuntime>(),
            [taskIcons.RequiredTaskIconDownloads]
        ).Build();
    }
}
