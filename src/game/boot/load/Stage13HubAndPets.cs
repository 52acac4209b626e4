using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocationHub;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Pending;
using Moravel.Story.ThemedStory;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>The main storyline's hub, its buttons and the zone switch; chapter rating hooks into its flows.</summary>
    private LocationHubSystem LocationHub { get; set; } = null!;

    /// <summary>Stage 13: the tasks hub, the map's buttons, the end of content and pets.</summary>
    private void LoadHubAndPets()
    {
        LoadLocationHub();
        _ = new ThemedChapterLimitReasonLabelController(
            new PendingThemedStorylineSetups(), // >> the themed story event's setups
            Story.StorylineProgressionCollection
        );

        // >> StarButtonAnimationsComponentController

        // >> TasksButtonVisualsController, TasksViewAnimationsController

        // >> EndOfContentWidgetLifecycleHandler

        // >> browse-tasks hook

        // >> EndOfContentSystemBuilder

        // >> CommonRewardFlowsSystemBuilder

        // >> PetInventorySystemBuilder, MapPetSystemBuilder, PetPendingMigrationUnlocker
    }

    /// <summary>The location hub over the story and the tasks hub's list; the themed stories are not there yet.</summary>
    private void LoadLocationHub()
    {
        var themedStories = new PendingThemedStoryHubServices(); // >> the themed story event's services
        LocationHub = LocationHubSystemBuilder.Build(
            Result<IUIController>(),
            BrowseTasks.StoryRewardsFactory,
            Story.Events,
            Story.EventNotifier,
            Result<IButtonAreaModel>(),
            Result<IFlowStack>(),
            Story.StorylineProgressionCollection,
            themedStories,
            themedStories,
            themedStories,
            Result<IConfigurationManager>(),
            Result<IAnalytics>(),
            themedStories,
            Result<IFullScreenManager>(),
            Result<IInventoryManager>(),
            Result<IViewPresenter>(),
            Result<IContentManifestTransition>(),
            Result<IContentManifestChangeInfo>(),
            Release.AvailableChapters,
            Release.ReleasedChapters,
            new StoryArcs(),
            TaskList.BrowseTasksDisplayControllerFactory,
            MapSystem.MapStreamingQuery
        );
        LocationHub.BrowseTasksFactory.OnCreated += flow =>
        {
            if (flow.StorylineProgression.StorylineId == StorylineDatabase.Main)
                flow.PlayLevelClicked += mainLevels.MainLevelsManager.StartNextLevel;
        };
    }
}
