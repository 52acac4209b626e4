using CorvaneModules.CloudSynchronization;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Providers;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 7: level progression, the story, the map and their downloads.</summary>
    private void LoadStoryAndMap()
    {
        // >> StreamingAssetsSystemBuilder

        // >> AudioSystemBuilder, StoryAudio

        // >> FeatureActiveInstantiatorController

        // >> MainLevelVisualsProvider, MainLevelsStarsRewards

        // >> RurezeReleaseSystemBuilder

        // >> PropsSystemBuilder

        // >> BonusProgressionModel, NextLevelProxyProvider, LevelLimiterSystemBuilder, MainLevelsForRurezeSystemBuilder, BonusLevelsSystemBuilder

        // >> PlayLevelButtonInitializer

        // >> StorySystemBuilder

        // >> RurezeBrowseTasksSystemBuilder, BrowseTasksSystemBuilder

        // >> main storyline progression

        // >> ContentManifestTransitionChapterRules

        // >> double stars (pending)

        // >> LevelAttemptTrackingSystemBuilder

        // >> ClientTargetingParametersProvider

        // >> LiveVersionSystemBuilder, LiveVersionForPlacementsSystemBuilder

        // >> ask for notifications (pending)

        // >> StoryTaskMapRestorer

        // >> VideoForRurezeSystemBuilder

        // >> WardrobeSystemBuilder, WardrobeRurezeBuilder

        // >> BonusPropThemeSystemBuilder

        // >> RurezeMapSystemBuilder

        // >> ClientRequiredDownloadsSystemBuilder, RurezeRequiredDownloadsSystemBuilder

        // >> RurezeLoadingScreensSystemBuilder, LoadingScreensSystemBuilder

        // >> AnimationSystemBuilder

        _ = new CloudSynchronizationController(
            Result<ICloudSynchronizer>(),
            Result<IFullScreenManager>(),
            boot.LifeCycleEvents,
            Result<ICloudSynchronizableDataDistributor>(),
            Result<IDeviceRegistrator>()
        );

        // >> ExternalAnalyticsProgressionEventsLogger
    }
}
