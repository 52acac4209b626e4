/*
 * Chains two builders and hands the outcome to the full-screen transition: the map's loading
 * screens supply a content controller factory, and the general loading screens are built on it.
 */
using CorvaneModules.GroupedBundles;
using CorvaneModules.LoadingScreens;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeLoadingScreens;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>The pictures that cover a change of screen, chosen by the story's day and the player's level.</summary>
    private void BuildLoadingScreens(IStorySystem story, MainLevelsForRurezeSystem mainLevels)
    {
        // The main storyline's getter is passed as a method, not called, so the progression is
        // looked up when the loading screens ask for it.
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
        // Load gives this transition to the story and the map before this call, and it receives
        // its loading screens only here.
        Boot.FullScreenTransition.InjectDependencies(loadingScreens.LoadingScreenFactory, Result<IDeviceTier>());
    }
}
