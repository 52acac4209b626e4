/*
 * Builds the story first, then three things that depend on it: the tasks with their rewards, the
 * task list, and the chapter rules for content manifests. The story's events tie them together,
 * going to both the browse-tasks system and the chapter rules. Load receives the first three as a
 * tuple and shares the story with the wardrobe, the map and the downloads.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using Moravel.BrowseTasks;
using Moravel.Map;
using Moravel.Props;
using Moravel.Providers;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>The story, its tasks and their rewards, and when a downloaded chapter may be played.</summary>
    private (StorySystem Story, RurezeBrowseTasksSystem BrowseTasks, BrowseTasksSystem TaskList) LoadStory(
        PropsSystem props,
        RurezeReleaseSystem release,
        IRurezeMapFullScreenTransition mapTransition
    )
    {
        // The chapters come from the release system, the same object that Load gives to the level
        // limiter and the map, so the three don't work from separate lists of chapters.
        var story = new StorySystemBuilder(
            Result<IUserSettings>(),
            props.Model,
            mapTransition,
            Result<ISynchronousAssetBundleLoader>(),
            new SplitIntroTaskProgressPatcher(),
            new DebugStoryDetailsController(),
            Result<IRurezeAssetLoader>(),
            release.AvailableChapters,
            Result<ILocalizationRuntime>(),
            Result<IInventoryManager>(),
            new StorylineIntroInfoFactory()
        ).Build();

        var browseTasks = new RurezeBrowseTasksSystemBuilder(
            Result<IConfigurationManager>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>(),
            Result<IUserSettings>(),
            shared.GiftRewardFlows,
            Result<IRurezeAssetLoader>(),
            story.Events,
            Result<IContentManifestTransition>()
        ).Build();
        // Takes its rewards factory from the browse-tasks system and its event notifier from the
        // story, so it has to be built after both.
        var taskList = new BrowseTasksSystemBuilder(
            browseTasks.StoryRewardsFactory,
            Result<IVisualInventory>(),
            Result<IFlowStack>(),
            story.EventNotifier,
            Result<IInventoryManager>(),
            Result<ITooltipListener>()
        ).Build();

        // The object is discarded because nothing here calls it again; its work hangs on what its
        // constructor receives, the story's events and the main storyline's progression among
        // them.
        _ = new ContentManifestTransitionChapterRules(
            Result<IDownloadedManifestsEnabler>(),
            story.StorylineProgressionCollection.GetMainStorylineProgression(),
            QuillmereSetup.Get.StreamingSettings,
            story.Events,
            Result<IUserSettings>()
        );
        return (story, browseTasks, taskList);
    }
}
