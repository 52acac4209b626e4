using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Assets;
using Moravel.Story;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 13: the tasks hub, the map's buttons, the end of content and pets.</summary>
    private void LoadHubAndPets()
    {
        // >> LocationHubSystemBuilder, which builds the launcher and both buttons over the location hub's flow
        LoadPlainTasksHub();

        // >> StarButtonAnimationsComponentController

        // >> TasksButtonVisualsController, TasksViewAnimationsController

        // >> EndOfContentWidgetLifecycleHandler

        // >> browse-tasks hook

        // >> EndOfContentSystemBuilder

        // >> CommonRewardFlowsSystemBuilder

        // >> PetInventorySystemBuilder, MapPetSystemBuilder, PetPendingMigrationUnlocker
    }

    /// <summary>The tasks hub without a locations tab: the tasks button, the new-task bubble and the launcher behind them.</summary>
    private void LoadPlainTasksHub()
    {
        var assets = new AssetModel();
        var main = Story.StorylineProgressionCollection.GetMainStorylineProgression();
        var context = new MainBrowseTasksFlowContext(main, new MainBrowseTasksAssetFactory(assets));
        var factory = new BrowseTasksFactory(
            Result<IUIController>(),
            assets,
            BrowseTasks.StoryRewardsFactory,
            TaskList.BrowseTasksDisplayControllerFactory
        );
        factory.OnCreated += flow =>
        {
            if (flow.StorylineProgression.StorylineId == StorylineDatabase.Main)
                flow.PlayLevelClicked += mainLevels.MainLevelsManager.StartNextLevel;
        };
        var launcher = new BrowseTasksFlowLauncher(
            Story.Events,
            Story.EventNotifier,
            factory,
            Result<IFlowStack>(),
            context
        );
        _ = new TasksButtonHandler(Result<IButtonAreaModel>(), assets, launcher, Result<IInventoryManager>(), context);
        _ = new NewTaskButtonHandler(
            Result<IButtonAreaModel>(),
            assets,
            main,
            Story.Events,
            Story.EventNotifier,
            new NewTaskButtonRules(main)
        );
    }
}
