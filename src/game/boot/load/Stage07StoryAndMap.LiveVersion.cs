using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.BrowseTasks;
using Moravel.LevelPlay;
using Moravel.Map;
using Moravel.Props;
using Moravel.Providers;
using Moravel.RequiredDownloads;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>Whether a newer version is out, and the prompt to update among the placements.</summary>
    private LiveVersionSystem LoadLiveVersion(MainLevelsForRurezeSystem mainLevels)
    {
        var liveVersion = new LiveVersionSystemBuilder(
            Result<IConfigurationManager>(),
            mainLevels.MainLevelsManager,
            Result<IStoreLauncher>(),
            Result<ISystemInfo>()
        ).Build();
        new LiveVersionForPlacementsSystemBuilder(
            liveVersion.LiveVersionManager,
            liveVersion.AssetModel,
            Result<IPlacementRunnableRegistry>(),
            Result<ApplicationLifeCycleEvents>()
        ).Build();
        return liveVersion;
    }
}
