/*
 * Builds the location hub from the story and map of stage 7 and the themed story of stage 12, then
 * sets up the preloader of its templates. Load calls this before its other builders, since the
 * star button, the tasks button, the Halloween prop switch and the end of content all take members
 * of the hub that it returns.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocationHub;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.SocialConfiguration;
using EndOfContentAssets = CorvaneModules.GameCore.EndOfContentForRureze.AssetModel;

namespace Moravel.Booting;

internal sealed partial class Stage13HubAndPets
{
    /// <summary>The location hub over the story and the tasks hub's list; with the themed storylines' locations.</summary>
    private LocationHubSystem LoadLocationHub(IConfigGetter<SocialConfig> endOfContentSocialConfig)
    {
        var story = storyAndMap.Story;
        var themed = mapHooks.ThemedStory;
        var liveVersion = storyAndMap.LiveVersion;
        // Main storyline and themed storylines meet in this one hub: progress and events come from
        // the story, while completion, setups, availability, the location switch and the teaser
        // come from the themed system. The social configuration getter is passed in by Load, which
        // gives the same one to the end-of-content widget handler and views, so all of them read
        // one source.
        var locationHub = new LocationHubSystemBuilder(
            Result<IUIController>(),
            storyAndMap.BrowseTasks.StoryRewardsFactory,
            story.Events,
            story.EventNotifier,
            Result<IButtonAreaModel>(),
            Result<IFlowStack>(),
            story.StorylineProgressionCollection,
            themed.StorylineCompletionModel,
            themed.SetupCollection,
            themed.Availability,
            Result<IConfigurationManager>(),
            Result<IAnalytics>(),
            themed.LocationSwitch,
            Result<IFullScreenManager>(),
            themed.Teaser,
            Result<IInventoryManager>(),
            Result<IViewPresenter>(),
            Result<IContentManifestTransition>(),
            Result<IContentManifestChangeInfo>(),
            storyAndMap.Release.AvailableChapters,
            storyAndMap.Release.ReleasedChapters,
            new StoryArcs(),
            storyAndMap.TaskList.BrowseTasksDisplayControllerFactory,
            storyAndMap.MapSystem.MapStreamingQuery,
            new EndOfContentDisplayControllerFactory(
                new EndOfContentAssets(),
                liveVersion.LiveVersionManager,
                storyAndMap.Notifications,
                endOfContentSocialConfig
            )
        ).Build();
        // Takes the main map's state factory and the hub's own template list, not the hub built
        // above. The result is discarded, as no later step needs to reach it.
        _ = new LocationHubPreloader(storyAndMap.MapSystem.MainMapStateFactory, LocationHubPreloader.HubTemplates);
        return locationHub;
    }
}
