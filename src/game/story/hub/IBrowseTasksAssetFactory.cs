using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory.Assets;

namespace CorvaneModules.RurezeStory;

/// <summary>Makes the pieces of a hub's list, so that each storyline can dress them its own way.</summary>
public interface IBrowseTasksAssetFactory
{
    StoryRewardIndicator CreateStoryRewardIndicator();
    NotEnoughStarsView CreateNotEnoughStarsView();
    TasksCheatView CreateTasksCheatView();
    TaskCompletedVisuals CreateTaskCompletedVisuals();
    TaskCompletableButton CreateTaskCompletableButton();
}

/// <summary>The main storyline's pieces, from the built-in templates.</summary>
public sealed class MainBrowseTasksAssetFactory(IAssetModel assetModel) : IBrowseTasksAssetFactory
{
    public StoryRewardIndicator CreateStoryRewardIndicator() => assetModel.CreateStoryRewardIndicator();

    public NotEnoughStarsView CreateNotEnoughStarsView() => assetModel.CreateNotEnoughStarsView();

    public TasksCheatView CreateTasksCheatView() => assetModel.CreateTasksCheatView();

    public TaskCompletedVisuals CreateTaskCompletedVisuals() => assetModel.CreateTaskCompletedVisuals();

    public TaskCompletableButton CreateTaskCompletableButton() => assetModel.CreateTaskCompletableButton();
}
