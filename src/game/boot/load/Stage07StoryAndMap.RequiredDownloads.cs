/*
 * Builds the required-downloads system in two steps: first the downloads for task icons, then the
 * system that takes them beside the map's area downloader and the story's task runner. Both steps
 * use the download controller of the same streaming assets system.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using Moravel.Map;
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
        // Needs a finished map and story, so Load calls this after both. The last argument is a
        // list, now holding one entry for the task icons; a further kind of download can be added
        // there.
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
